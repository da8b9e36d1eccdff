/*
 * Scores how far a candidate pose or trajectory lies from the wanted one, as weighted sums of
 * straight-line distances. OfPose and OfTrajectory are separate halves that keep no state and
 * leave the adding to the caller. Their shares, (1 - ratio) * 2 and ratio * 2, make 2 together, so
 * a PoseTrajectoryRatio of 0.5 scales both by 1.
 */
using Overvault.Data;

namespace Overvault.Testing;

/// <summary>The search's costs written the obvious way, one number at a time: what the kernels are measured against.</summary>
public static class PlainCost
{
    /// <param name="poseInterval">Given for velocity costing.</param>
    public static float OfPose(in PoseData candidate, in PoseData current, CalibrationData weights, float? poseInterval)
    {
        int joints = current.JointsData.Length;
        float body = Distance(candidate.LocalVelocity, current.LocalVelocity);
        float positions = 0f;
        // With 4, 6 or 8 joints the body's term enters squared: a difference of 3 counts 9 with
        // four joints but 3 with five.
        float velocities = joints is 4 or 6 or 8 ? body * body : body;
        for (int k = 0; k < joints; k++)
        {
            var (to, from) = (candidate.JointsData[k], current.JointsData[k]);
            positions += weights.JointPositionWeights[k] * Distance(to.Position, from.Position);
            velocities += weights.JointVelocityWeights[k] * Distance(to.Velocity, from.Velocity);
            if (poseInterval is { } interval)
            {
                // Compares the candidate's velocity with the one that would carry the joint there
                // in the interval: 0.2 along X in 0.1 s needs 2, so a candidate moving at 1.5
                // misses by 0.5.
                float miss = Distance(to.Velocity, (to.Position - from.Position) / interval);
                velocities += weights.PoseResultantVelocityMultiplier * weights.JointVelocityWeights[k] * miss;
            }
        }
        float sum = positions * weights.PoseAspectMultiplier + velocities * weights.PoseVelocityWeight;
        return sum * (1f - weights.PoseTrajectoryRatio) * 2f;
    }

    public static float OfTrajectory(TrajectoryPoint[] candidate, TrajectoryPoint[] goal, CalibrationData weights)
    {
        float sum = 0f;
        for (int k = 0; k < goal.Length; k++)
        {
            sum += weights.TrajPosMultiplier * Distance(candidate[k].Position, goal[k].Position);
            sum += weights.TrajFAngleMultiplier * MathF.Abs(Angle.Delta(goal[k].FacingAngle, candidate[k].FacingAngle));
        }
        return sum * weights.PoseTrajectoryRatio * 2f;
    }

    private static float Distance(Vector3 a, Vector3 b)
    {
        var (x, y, z) = (a.X - b.X, a.Y - b.Y, a.Z - b.Z);
        return MathF.Sqrt(x * x + y * y + z * z);
    }
}
