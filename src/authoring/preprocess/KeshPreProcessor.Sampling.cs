namespace Overvault.Authoring;

// Plays an animation's playlist at half the pose interval. Every second sample becomes a pose, and the sample after it
// gives its velocities. Steps and margins are real time, so in the clip they stretch with the playback speed.
public sealed partial class KeshPreProcessor
{
    /// <summary>An animation that ends must leave time to blend out of it, so its last poses cannot be chosen.</summary>
    private const int UnusableLastPoses = 3;

    /// <summary>Keeps a direction in the velocity of a pose that stands still, in metres a second.</summary>
    private const float MinBodySpeed = 0.0001f;

    private float PastSpan => MathF.Abs(m_data.TrajectoryPoints[0]);
    private float FutureSpan => MathF.Abs(m_data.TrajectoryPoints[^1]);

    /// <summary>The seconds of clip between two of the animation's poses.</summary>
    private double PoseSpacing(IKeshAnim animation) => (double)m_data.PoseInterval * SamplingSpeed(animation);

    private double SampleStep(IKeshAnim animation) => 0.5 * PoseSpacing(animation);

    // With a step to spare, so that the last pose's farthest point lies between two samples.
    private ClipPlaylist GenerateClipPlaylist(IKeshAnim animation)
    {
        double speed = SamplingSpeed(animation);
        return new ClipPlaylist(animation, PastSpan * speed, FutureSpan * speed + SampleStep(animation));
    }

    private void SampleAnimation(IKeshAnim animation, int clipId)
    {
        var playlist = GenerateClipPlaylist(animation);
        var samples = SamplePlaylist(animation, playlist);
        var path = new SampledPath(samples, SampleStep(animation), playlist, animation.UseExtrapolateTrajectory);
        var tags = new PoseTags(animation, m_data);

        animation.InitPoseDataList();
        for (int i = 0; i < samples.Count; i += 2)
        {
            if (samples[i].TrajectoryOnly)
                continue;

            var pose = NewPose(animation, clipId, (float)samples[i].Time);
            pose.AnimId = NextRecordId(animation.AnimType);
            pose.Tags = IsAtOpenEdge(animation, playlist, samples[i].Time) ? ETags.DoNotUse : ETags.None;
            tags.Apply(ref pose);
            MeasureBody(ref pose, samples[i], samples[Math.Min(i + 1, samples.Count - 1)]);
            MeasureTrajectory(pose.Trajectory, animation, samples[i], path);
            m_poseList.Add(pose);
            animation.AddToPoseList(pose);
        }
    }

    // A sample on a seam belongs to the clip that ends there. A step over a seam is played partly on each clip.
    private List<GlobalSpacePose> SamplePlaylist(IKeshAnim animation, ClipPlaylist playlist)
    {
        var samples = new List<GlobalSpacePose>();
        double step = SampleStep(animation);
        double now = playlist.StartTime;
        Stage.ReturnToOrigin();
        foreach (var entry in playlist.Entries)
        {
            if (animation is KeshBlendClip blendClip)
                Stage.Play(blendClip, now - entry.Start);
            else
                Stage.Play(entry.Clip, now - entry.Start);

            double end = Math.Min(entry.End, playlist.EndTime);
            while (playlist.StartTime + samples.Count * step is var due && due <= end + TimeTolerance)
            {
                AdvanceTo(Math.Min(due, end));
                bool trajectoryOnly = !entry.IsWithin(playlist.PosedLength);
                bool needsJoints = !trajectoryOnly || samples is [.., { TrajectoryOnly: false }];
                samples.Add(new GlobalSpacePose(Stage.Root, needsJoints ? ReadJoints() : [], now, trajectoryOnly));
            }
            AdvanceTo(end);
        }
        return samples;

        void AdvanceTo(double time)
        {
            Stage.Advance(time - now);
            now = time;
        }
    }

    private Vector3?[] ReadJoints() => [.. m_matchPropertyBones.Select(bone => bone?.Position)];

    /// <summary>The next pose of the database, still and untagged.</summary>
    private PoseData NewPose(IKeshAnim animation, int clipId, float time) =>
        new(
            m_poseList.Count,
            clipId,
            animation.GetTrackId(),
            time,
            Vector3.Zero,
            m_matchPropertyBones.Count,
            m_data.TrajectoryPoints.Count,
            TrackedAnimation.NeutralFavour,
            ETags.None,
            ETags.None,
            EGenericTags.None,
            EUserTags.None,
            animation.AnimType
        );

    private bool IsAtOpenEdge(IKeshAnim animation, ClipPlaylist playlist, double time)
    {
        if (animation.IsLooping)
            return false;

        float speed = SamplingSpeed(animation);
        bool lacksPast = !playlist.HasPast && time + TimeTolerance < PastSpan * speed;
        bool lacksFuture = !playlist.HasFuture && IsInLast(FutureSpan * speed);
        return IsInLast(UnusableLastPoses * PoseSpacing(animation))
            || animation.UseIgnoreEdges && (lacksPast || lacksFuture);

        bool IsInLast(double seconds) => time - TimeTolerance > playlist.PosedLength - seconds;
    }

    // The last sample of all is its own next, and so stands still.
    private void MeasureBody(ref PoseData pose, in GlobalSpacePose sample, in GlobalSpacePose next)
    {
        var toLocal = sample.Root.Inverse();
        float samplesPerSecond = 2f / m_data.PoseInterval;
        pose.LocalVelocity = Velocity(sample.Position, next.Position);
        if (pose.LocalVelocity.Length() < MinBodySpeed)
            pose.LocalVelocity = sample.Forward * MinBodySpeed;

        bool isIndependent = m_data.UseGlobalJointVelocity == EJointVelocityCalculationMethod.Independent;
        var carried = isIndependent ? Vector3.Zero : pose.LocalVelocity;
        for (int i = 0; i < pose.JointsData.Length; i++)
        {
            if ((sample.JointPositions[i], next.JointPositions[i]) is ({ } from, { } to))
                pose.JointsData[i] = new JointData(toLocal * from, Velocity(from, to) - carried);
        }

        Vector3 Velocity(Vector3 from, Vector3 to) => toLocal.Rotation * (to - from) * samplesPerSecond;
    }

    private void MeasureTrajectory(
        TrajectoryPoint[] points,
        IKeshAnim animation,
        in GlobalSpacePose sample,
        SampledPath path
    )
    {
        var toLocal = sample.Root.Inverse();
        float ownYaw = sample.Rotation.Yaw();
        double speed = SamplingSpeed(animation);
        for (int i = 0; i < points.Length; i++)
        {
            var (position, yaw) = path.At(sample.Time + m_data.TrajectoryPoints[i] * speed);
            if (animation.UseFlattenTrajectory)
                position = position.Flat();
            points[i] = new TrajectoryPoint(toLocal * position, Angle.Delta(ownYaw, yaw));
        }
    }
}
