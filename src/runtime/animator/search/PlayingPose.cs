namespace Overvault.Runtime;

/// <summary>
/// What the animator plays, in the database's terms: the chosen pose, which the newest animation started from, and the
/// pose that animation has reached; the dominant pose, which the heaviest animation started from; and the current pose,
/// the dominant animation where it stands between two database poses, which candidates are compared with.
/// </summary>
/// <remarks>
/// The chosen pose changes only when a pose is chosen, and the dominant one only when a slot becomes dominant or a database
/// is adopted. The reached pose and the current pose follow the clips, at each <see cref="Follow"/>. The current pose owns
/// its arrays, which following overwrites without allocating; it is the only copy that does not share a database pose's.
/// </remarks>
internal sealed class PlayingPose
{
    private PoseData m_chosenPose;
    private PoseData m_dominantPose;
    private PoseData m_curInterpolatedPose;
    private int m_curChosenPoseId;

    // How far the dominant animation stands from the earlier of its two enclosing poses, from 0 to 1.
    private float m_poseInterpolationValue;

    public ref readonly PoseData Chosen => ref m_chosenPose;

    public ref readonly PoseData Dominant => ref m_dominantPose;

    public ref readonly PoseData Current => ref m_curInterpolatedPose;

    /// <summary>The pose that the chosen animation has reached, as of the last <see cref="Follow"/> or choice.</summary>
    public int ReachedPoseId => m_curChosenPoseId;

    public void Choose(PoseData[] poses, int poseId) => (m_chosenPose, m_curChosenPoseId) = (poses[poseId], poseId);

    /// <summary>Makes the chosen pose the dominant and the current one too, as when a database starts on it.</summary>
    public void StartOnChosen()
    {
        m_dominantPose = m_chosenPose;
        m_curInterpolatedPose = new PoseData(m_chosenPose);
    }

    /// <summary>The pose from which the newly dominant animation started.</summary>
    public void Dominate(in PoseData pose) => m_dominantPose = pose;

    /// <summary>
    /// Brings the reached pose and the current pose up to date with the slots' clips. With <paramref name="chosenOnly"/>
    /// the current pose is the reached one, as when the dominant slot has no poses in <paramref name="poses"/>.
    /// </summary>
    public void Follow(
        PoseData[] poses,
        in KeshPlayableState chosen,
        in KeshPlayableState dominant,
        bool chosenOnly,
        ETagBlendMethod tagBlend
    )
    {
        m_curChosenPoseId = chosen.Animation.Locate(chosen.AnimationTime).Before;
        if (chosenOnly)
        {
            KeshUtility.CopyPose(poses[m_curChosenPoseId], ref m_curInterpolatedPose);
            return;
        }

        double time = dominant.AnimationTime;
        (int before, int after, m_poseInterpolationValue) = dominant.Animation.Locate(time);
        Interpolate(poses[before], poses[after], m_poseInterpolationValue, tagBlend);
        m_curInterpolatedPose.Time = dominant.Animation.Wrap(time);
    }

    private void Interpolate(in PoseData before, in PoseData after, float fraction, ETagBlendMethod tagBlend)
    {
        ref var pose = ref m_curInterpolatedPose;
        ref readonly var nearer = ref fraction < 0.5f ? ref before : ref after;
        (pose.PoseId, pose.LastPoseId, pose.NextPoseId) = (nearer.PoseId, before.PoseId, after.PoseId);
        (pose.AnimType, pose.AnimId) = (nearer.AnimType, nearer.AnimId);
        (pose.TracksId, pose.PrimaryClipId) = (nearer.TracksId, nearer.PrimaryClipId);

        pose.GenericTags = after.GenericTags;
        (pose.Tags, pose.UserTags) = tagBlend switch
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
}
