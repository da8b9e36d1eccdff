namespace Overvault.Runtime;

// The desired trajectory in the character's space: one point for each prediction time, the past ones first.
public partial class KeshAnimator
{
    private TrajectoryPoint[] m_desiredGoalBase = [];
    private TrajectoryPoint[] m_desiredGoal = [];
    private int m_startFutureTrajIndex;

    /// <summary>The trajectory that the search matches against.</summary>
    public ReadOnlySpan<TrajectoryPoint> DesiredGoal => m_desiredGoal;

    /// <summary>Whether the goal's future points lie more than these metres away, on average.</summary>
    public bool DetectMovement(float minMotion)
    {
        var future = m_desiredGoalBase.AsSpan(m_startFutureTrajIndex);
        float sum = 0f;
        foreach (var point in future)
            sum += point.Position.Length();
        return sum > minMotion * future.Length;
    }

    /// <summary>Whether the goal ends turned by more than these degrees.</summary>
    public bool DetectAngularMovement(float minAngle) =>
        m_desiredGoalBase is [.., var last] && MathF.Abs(Angle.Signed(last.FacingAngle)) > minAngle;

    public bool DetectMotion(float minMotion, float minAngle) =>
        DetectMovement(minMotion) || DetectAngularMovement(minAngle);

    /// <summary>Makes the desired trajectory out of a generator's goal.</summary>
    public void GenerateGoalTrajectory(TrajectoryPoint[] goalSource)
    {
        int start = m_pastTrajectoryMode == EPastTrajectoryMode.CopyFromCurrentPose ? m_startFutureTrajIndex : 0;
        CurrentInterpolatedPose.Trajectory.AsSpan(0, start).CopyTo(m_desiredGoalBase);
        goalSource.AsSpan(start).CopyTo(m_desiredGoalBase.AsSpan(start));
        if (m_transformGoal)
            Goal.SetRelativeTo(m_desiredGoalBase, Root, start);

        if (m_applyTrajectoryBlending)
            BlendGoalTowards(Database.Poses[CurrentInterpolatedPose.PoseId].Trajectory);
        else
            m_desiredGoalBase.CopyTo(m_desiredGoal, 0);
    }

    private void SetupGoal(float[] predictionTimes)
    {
        m_startFutureTrajIndex = predictionTimes.Count(time => time <= 0f);
        m_desiredGoalBase = new TrajectoryPoint[predictionTimes.Length];
        m_desiredGoal = new TrajectoryPoint[predictionTimes.Length];
        foreach (var generator in m_trajectoryGenerators)
            generator.IfPresent()?.SetGoalRequirements(predictionTimes);
    }

    private void UpdateCurrentPoseAndGoal()
    {
        ComputeCurrentPose();
        if (Generator is { } generator)
            GenerateGoalTrajectory(generator.GetCurrentGoal());
    }

    // Points near the present follow the animation, and far ones the input.
    private void BlendGoalTowards(TrajectoryPoint[] animated)
    {
        float[] times = Database.PosePredictionTimes;
        for (int i = 0; i < times.Length; i++)
        {
            float weight =
                times[i] > 0f
                    ? m_trajectoryBlendingWeight * (1f - times[i] / times[^1])
                    : 1f - m_trajectoryBlendingWeight * Scalar.InverseLerp(0f, times[0], times[i]);
            TrajectoryPoint.Lerp(m_desiredGoalBase[i], animated[i], weight, out m_desiredGoal[i]);
        }
    }
}
