namespace Overvault.Runtime;

// Every change of what plays goes through here.
public partial class KeshAnimator
{
    /// <summary>Blends to a pose of the current database, <paramref name="timeOffset"/> seconds further on.</summary>
    public void TransitionToPose(int poseId, float speedMod = 1f, float timeOffset = 0f)
    {
        if (!IsPoseId(poseId))
            return;
        if (poseId == m_curChosenPoseId)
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
        TransitionToPose(m_chosenPose, speedMod, timeOffset);
    }

    /// <summary>Repeats a transition that another animator made <paramref name="latency"/> seconds ago.</summary>
    public void TransitionToPose(PoseChangeData poseChangeData, float latency = 0f) =>
        TransitionToPose(poseChangeData.PoseId, poseChangeData.SpeedMod, poseChangeData.TimeOffset + latency);

    /// <summary>Cuts to the database's start pose.</summary>
    public void ResetPose()
    {
        if (!m_animMixerConnected || !IsPoseId(Database.StartPoseId))
            return;
        m_timeSinceMotionUpdate = 0f;
        ChoosePose(Database.StartPoseId);
        JumpToPose(m_chosenPose);
    }

    private bool IsPoseId(int poseId) => (uint)poseId < CurrentAnimData?.Poses.Length;

    private void ChoosePose(int poseId)
    {
        AbandonPoseSearch();
        (m_chosenPose, m_curChosenPoseId, m_timeSinceMotionChosen) = (Database.Poses[poseId], poseId, 0f);
    }

    // Until there is a graph, choosing is enough: the graph starts on the chosen pose.
    private void TransitionToPose(in PoseData pose, float speedMod = 1f, float timeOffset = 0f)
    {
        if (!m_animMixerConnected)
            return;

        m_onPoseChanged.Raise(new PoseChangeData(pose.PoseId, speedMod, timeOffset));
        if (m_transitionMethod == ETransitionMethod.Blend)
            BlendToPose(pose, speedMod, timeOffset);
        else
            JumpToPose(pose, speedMod, CutsBetweenClips ? 0f : timeOffset);
    }

    private void BlendToPose(in PoseData pose, float speedMod, float timeOffset)
    {
        ref var outgoing = ref ChosenSlot;
        outgoing.DecayAge = 0f;
        if (outgoing.BlendStatus != EBlendStatus.Dominant)
            outgoing.BlendStatus = EBlendStatus.Decaying;

        m_primaryBlendChannel = FindSlotToFill();
        SetupPoseInSlot(pose, m_primaryBlendChannel, speedMod, timeOffset);
        if (m_primaryBlendChannel == m_dominantBlendChannel)
            AdoptDominantSlot(m_primaryBlendChannel);
    }

    private void JumpToPose(in PoseData pose, float speedMod = 1f, float timeOffset = 0f)
    {
        if ((uint)pose.PrimaryClipId >= Database.Clips.Length)
            return;

        m_primaryBlendChannel = 0;
        if (CutsBetweenClips)
        {
            SetupPose(pose, speedMod, timeOffset);
        }
        else
        {
            for (int slot = 0; slot < m_animationStates.Length; slot++)
            {
                m_animationStates[slot].Free();
                m_animationMixer.SetWeight(slot, 0f);
            }
            SetupPoseInSlot(pose, 0, speedMod, timeOffset);
            ChosenSlot.SetAsChosenWithPoseNoBlend(pose, m_matchBlendTime);
            m_animationMixer.SetWeight(0, 1f);
        }
        AdoptDominantSlot(0);
    }

    /// <summary>The first free slot, or else the lightest.</summary>
    private int FindSlotToFill()
    {
        int lightest = 0;
        for (int slot = 0; slot < m_animationStates.Length; slot++)
        {
            if (m_animationStates[slot].BlendStatus == EBlendStatus.None)
                return slot;
            if (m_animationStates[slot].Weight < m_animationStates[lightest].Weight)
                lightest = slot;
        }
        return lightest;
    }
}
