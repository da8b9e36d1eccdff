/*
 * Converts between the stored motion and the goal points at the requested prediction times.
 * GetCurrentGoal builds the goal on demand, taking negative times from the records and the others
 * from the predicted arrays, and keeps it until m_extractedThisFrame is cleared. SetGoal goes the
 * other way, resampling the given points at the spacing of the records and of the prediction. The
 * arrays are shared with a job, so each path completes its handle before touching them.
 */
namespace Overvault.Runtime;

// Reading the goal out of history and prediction, and writing one back into them.
public abstract partial class KeshTrajectoryGeneratorBase
{
    public TrajectoryPoint[] GetCurrentGoal()
    {
        if (!m_extractedThisFrame)
            ExtractGoal();
        return p_goal;
    }

    /// <summary>The predicted offset from the character and world yaw, <paramref name="time"/> seconds ahead.</summary>
    public (Vector3 Position, float Facing) ExtractMotion(float time)
    {
        p_trajectoryGenerateJobHandle.Complete();
        if (p_trajPositions.Length == 0)
            return (Vector3.Zero, Transform.Yaw);

        // At 0.05 s per step, 0.12 s is 2.4 steps, so the result lies 0.4 of the way from point 2
        // to point 3. Predicted clamps the upper index at the end of the arrays.
        float steps = Scalar.Clamp(time, 0f, p_timeHorizon) / p_timeStep;
        int before = Scalar.FloorToInt(steps);
        var point = Between(Predicted(before), Predicted(before + 1), steps - before);
        return (point.Position, point.FacingAngle);
    }

    public virtual void CopyGoalFromPose(in PoseData pose)
    {
        if (pose.Trajectory.Length == p_goal.Length)
            SetGoal(pose.Trajectory);
    }

    public virtual void SetGoal(TrajectoryPoint[] trajectory)
    {
        p_trajectoryGenerateJobHandle.Complete();
        // The cached goal no longer matches what is about to be written.
        m_extractedThisFrame = false;

        // Record i is taken to be i recording intervals old. Only positions and facings change;
        // the recorded times stay.
        for (int i = 0; i < p_recordedPastTimes.Count; i++)
            SetRecord(i, ToWorldOrientation(Sample(trajectory, -i * p_recordingFrequency)));

        for (int i = 0; i < p_trajPositions.Length; i++)
        {
            var point = ToWorldOrientation(Sample(trajectory, i * p_timeStep));
            (p_trajPositions[i], p_trajFacingAngles[i]) = (point.Position, point.FacingAngle);
        }
    }

    /// <summary>
    /// Yaws wrap, so they need an angular blend: the plain average of 170 and -170 degrees is 0,
    /// which points the opposite way.
    /// </summary>
    private static TrajectoryPoint Between(TrajectoryPoint from, TrajectoryPoint to, float fraction) =>
        new(Vectors.Lerp(from.Position, to.Position, fraction), Angle.Lerp(from.FacingAngle, to.FacingAngle, fraction));

    private void ExtractGoal()
    {
        p_trajectoryGenerateJobHandle.Complete();
        for (int i = 0; i < p_goal.Length; i++)
        {
            float time = p_predictionTimes[i];
            p_goal[i] = time < 0f ? SamplePast(time) : SampleFuture(time);
            // Only the goal is flattened; history and prediction keep their heights.
            if (p_flattenTrajectory)
                p_goal[i].Position.Y = 0f;
        }
        m_extractedThisFrame = true;
    }

    // The first predicted point stands for the character and holds no facing; read as one, it would ask for a turn to yaw 0.
    private TrajectoryPoint SampleFuture(float time)
    {
        // With a horizon of 1 s and 20 points, 0.5 s gives index 9 and 1 s gives 19, the last.
        // Testing the time first also avoids dividing zero by a zero horizon.
        int index = time > 0f ? Scalar.RoundToInt(time / p_timeHorizon * p_trajPositions.Length) - 1 : 0;
        return index > 0 ? Predicted(index) : new TrajectoryPoint(Vector3.Zero, Transform.Yaw);
    }

    private TrajectoryPoint Predicted(int index)
    {
        index = Math.Clamp(index, 0, p_trajPositions.Length - 1);
        return new TrajectoryPoint(p_trajPositions[index], p_trajFacingAngles[index]);
    }

    /// <summary>
    /// Adds no position, because predictions are stored as offsets and SetRecord adds the
    /// character's position itself.
    /// </summary>
    private TrajectoryPoint ToWorldOrientation(TrajectoryPoint local) =>
        new(Transform.DirectionToWorld(local.Position), Angle.Signed(Transform.Yaw + local.FacingAngle));

    // Walks outwards from the character, who stands in for a point at time 0, and holds the outermost point.
    private TrajectoryPoint Sample(TrajectoryPoint[] trajectory, float time)
    {
        var (inner, innerTime) = (default(TrajectoryPoint), 0f);
        int count = Math.Min(trajectory.Length, p_predictionTimes.Count);
        for (int step = 0; step < count; step++)
        {
            int i = time < 0f ? count - 1 - step : step;
            float outerTime = p_predictionTimes[i];
            // Skips times on the other side of the character, and time 0. For 0.75 s among -0.5,
            // 0.5 and 1, the walk passes 0.5 and blends halfway towards the point at 1.
            if (outerTime * time <= 0f)
                continue;
            if (MathF.Abs(outerTime) >= MathF.Abs(time))
                return Between(inner, trajectory[i], Scalar.InverseLerp(innerTime, outerTime, time));
            (inner, innerTime) = (trajectory[i], outerTime);
        }
        return inner;
    }
}
