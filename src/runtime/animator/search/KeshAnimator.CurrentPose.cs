namespace Overvault.Runtime;

// What is playing, in the database's terms. The chosen animation is the newest; the dominant one has the most weight, and
// gives the current pose that candidates are compared with.
public partial class KeshAnimator
{
    private PoseData m_chosenPose;
    private PoseData m_dominantPose;
    private PoseData m_curInterpolatedPose;
    private int m_curChosenPoseId;
    private float m_poseInterpolationValue;

    /// <summary>The pose that the chosen animation started from.</summary>
    public ref readonly PoseData ChosenPose => ref m_chosenPose;

    /// <summary>The pose that the dominant animation started from.</summary>
    public ref readonly PoseData DominantPose => ref m_dominantPose;

    /// <summary>The dominant animation where it stands, between two database poses.</summary>
    public ref readonly PoseData CurrentInterpolatedPose => ref m_curInterpolatedPose;

    /// <summary>The pose that the chosen animation has reached.</summary>
    public int ChosenPoseId => m_curChosenPoseId;

    public int DominantPoseId => m_dominantPose.PoseId;

    /// <summary>The animated velocity in the character's space.</summary>
    public Vector3 BodyVelocity => m_curInterpolatedPose.LocalVelocity;

    public float ChosenAnimationTime => m_chosenPose.Time + m_timeSinceMotionChosen;

    public float ChosenAnimationNormalizedTime =>
        m_animMixerConnected ? ChosenAnimationTime / ChosenSlot.Animation.Length : 0f;

    public AnimationClip? GetDominantClip() => CurrentAnimData?.Clips.ElementAtOrDefault(m_dominantPose.PrimaryClipId);

    public AnimationClip? GetChosenClip() => CurrentAnimData?.Clips.ElementAtOrDefault(m_chosenPose.PrimaryClipId);

    /// <summary>Brings <see cref="ChosenPoseId"/> and <see cref="CurrentInterpolatedPose"/> up to date with the clips.</summary>
    public void ComputeCurrentPose()
    {
        if (!m_animMixerConnected)
            return;

        var poses = Database.Poses;
        m_curChosenPoseId = ChosenSlot.Animation.Locate(ChosenSlot.AnimationTime).Before;
        if (CutsBetweenClips || !IsOfCurrentDatabase(DominantSlot))
        {
            KeshUtility.CopyPose(poses[m_curChosenPoseId], ref m_curInterpolatedPose);
            return;
        }

        double time = DominantSlot.AnimationTime;
        (int before, int after, m_poseInterpolationValue) = DominantSlot.Animation.Locate(time);
        InterpolateCurrentPose(poses[before], poses[after], m_poseInterpolationValue);
        m_curInterpolatedPose.Time = DominantSlot.Animation.Wrap(time);
    }

    private void InterpolateCurrentPose(in PoseData before, in PoseData after, float fraction)
    {
        ref var pose = ref m_curInterpolatedPose;
        ref readonly var nearer = ref fraction < 0.5f ? ref before : ref after;
        (pose.PoseId, pose.LastPoseId, pose.NextPoseId) = (nearer.PoseId, before.PoseId, after.PoseId);
        (pose.AnimType, pose.AnimId) = (nearer.AnimType, nearer.AnimId);
        (pose.TracksId, pose.PrimaryClipId) = (nearer.TracksId, nearer.PrimaryClipId);

        pose.GenericTags = after.GenericTags;
        (pose.Tags, pose.UserTags) = m_tagBlendMethod switch
        {
            ETagBlendMethod.Combine => (before.Tags | after.Tags, before.UserTags | after.UserTags),
            ETagBlendMethod.AlwaysFormer => (before.Tags, before.UserTags),
            _ => (after.Tags, after.UserTags),
        };

        pose.LocalVelocity = Vector3.Lerp(before.LocalVelocity, after.LocalVelocity, fraction);
        for (int i = 0; i < before.JointsData.Length; i++)
        {
            var (from, to) = (before.JointsData[i], after.JointsData[i]);
            pose.JointsData[i] = new JointData(
                Vector3.Lerp(from.Position, to.Position, fraction),
                Vector3.Lerp(from.Velocity, to.Velocity, fraction)
            );
        }
        Goal.LerpGoal(pose.Trajectory, before.Trajectory, after.Trajectory, fraction);
    }

    private bool CurrentPoseHas(EGenericTags tag) => (m_curInterpolatedPose.GenericTags & tag) != 0;
}
