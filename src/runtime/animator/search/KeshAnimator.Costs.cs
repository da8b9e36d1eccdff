namespace Overvault.Runtime;

// The costs of single candidates against the current pose, for the short lists of idles, events and loop blends.
public partial class KeshAnimator
{
    public float ComputePoseCost(in PoseData candidate)
    {
        var (weights, current) = (m_curCalibData, CurrentInterpolatedPose.JointsData);
        float joints = 0f;
        for (int i = 0; i < current.Length; i++)
        {
            joints +=
                Vector3.Distance(candidate.JointsData[i].Position, current[i].Position)
                * weights.JointPositionWeights[i];
            joints +=
                Vector3.Distance(candidate.JointsData[i].Velocity, current[i].Velocity)
                * weights.JointVelocityWeights[i];
        }
        float body = Vector3.Distance(candidate.LocalVelocity, CurrentInterpolatedPose.LocalVelocity);
        return body * weights.PoseVelocityWeight + joints * weights.PoseAspectMultiplier;
    }

    /// <summary>Compares with the current pose's own trajectory, not with the goal.</summary>
    public float ComputeTrajectoryCost(in PoseData candidate)
    {
        var (weights, current) = (m_curCalibData, CurrentInterpolatedPose.Trajectory);
        float cost = 0f;
        for (int i = 0; i < current.Length; i++)
        {
            var point = candidate.Trajectory[i];
            cost += Vector3.Distance(point.Position, current[i].Position) * weights.TrajPosMultiplier;
            cost += MathF.Abs(Angle.Delta(point.FacingAngle, current[i].FacingAngle)) * weights.TrajFAngleMultiplier;
        }
        return cost * (1f - weights.PoseTrajectoryRatio);
    }

    /// <summary>Lets a pose take the lead if it is strictly cheaper, so that the first of equals wins.</summary>
    private bool Contend(int poseId, ref (int PoseId, float Cost) best)
    {
        float cost = ComputePoseCost(Database.Poses[poseId]);
        bool wins = cost < best.Cost;
        if (wins)
            best = (poseId, cost);
        return wins;
    }
}
