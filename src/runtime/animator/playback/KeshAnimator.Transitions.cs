namespace Overvault.Runtime;

// Every change of what plays goes through here.
public partial class KeshAnimator
{
    /// <summary>Blends to a pose of the current database, <paramref name="timeOffset"/> seconds further on.</summary>
    public void TransitionToPose(int poseId, float speedMod = 1f, float timeOffset = 0f)
    {
        if (!IsPoseId(poseId))
            return;
        if (poseId == ChosenPoseId)
        {
            Log.Info("KeshAnimator: Manual pose change - No need for correction", this);
            return;
        }

        for (int steps = Scalar.FloorToInt(timeOffset / Database.PoseInterval); steps > 0; steps--)
        {
            // The last pose of an animation links to itself.
            int next = Database.Poses[poseId].NextPoseId;
            if (next == poseId || !IsPoseId(next))
            {
                Log.Error("Pose time offset is greater than animation length.", this);
                break;
            }
            (poseId, timeOffset) = (next, timeOffset - Database.PoseInterval);
        }

        m_timeSinceMotionUpdate = 0f;
        ChoosePose(poseId);
        TransitionToPose(ChosenPose, speedMod, timeOffset);
    }

    /// <summary>Repeats a transition that another animator made <paramref name="latency"/> seconds ago.</summary>
    public void TransitionToPose(PoseChangeData poseChangeData, float latency = 0f) =>
        TransitionToPose(poseChangeData.PoseId, poseChangeData.SpeedMod, poseChangeData.TimeOffset + latency);

    /// <summary>Cuts to the database's start pose.</summary>
    public void ResetPose()
    {
        if (!HasGraph || !IsPoseId(Database.StartPoseId))
            return;
        m_timeSinceMotionUpdate = 0f;
        ChoosePose(Database.StartPoseId);
        JumpToPose(ChosenPose);
    }

    private bool IsPoseId(int poseId) => (uint)poseId < CurrentAnimData?.Poses.Length;

    private void ChoosePose(int poseId)
    {
        AbandonPoseSearch();
        m_playing.Choose(Database.Poses, poseId);
        m_timeSinceMotionChosen = 0f;
    }

    // Until there is a graph, choosing is enough: the graph starts on the chosen pose.
    private void TransitionToPose(in PoseData pose, float speedMod = 1f, float timeOffset = 0f)
    {
        if (!HasGraph)
            return;

        m_onPoseChanged.Raise(new PoseChangeData(pose.PoseId, speedMod, timeOffset));
        if (m_transitionMethod == ETransitionMethod.Blend)
            BlendToPose(pose, speedMod, timeOffset);
        else
            JumpToPose(pose, speedMod, CutsBetweenClips ? 0f : timeOffset);
    }

    private void BlendToPose(in PoseData pose, float speedMod, float timeOffset)
    {
        int slot = m_blendSlots.BeginBlend();
        SetupPoseInSlot(pose, slot, speedMod, timeOffset);
        if (slot == m_blendSlots.Dominant)
            AdoptDominantSlot(slot);
    }

    private void JumpToPose(in PoseData pose, float speedMod = 1f, float timeOffset = 0f)
    {
        if ((uint)pose.PrimaryClipId >= Database.Clips.Length)
            return;

        m_blendSlots.FreeAll();
        if (CutsBetweenClips)
        {
            SetupPose(pose, speedMod, timeOffset);
        }
        else
        {
            SetupPoseInSlot(pose, 0, speedMod, timeOffset);
            m_blendSlots.SettleChosen(pose, m_matchBlendTime);
        }
        AdoptDominantSlot(0);
    }
}
