namespace Overvault.Data;

/// <summary>Operations on whole trajectories.</summary>
public static class Goal
{
    /// <summary>
    /// Turns and scales world offsets, and turns yaws, from the start index on, into the transform's frame, whose
    /// metres are those of the clips: a character of scale 2 goes twice as far in the world. Facings are not wrapped.
    /// </summary>
    public static void SetRelativeTo(Span<TrajectoryPoint> trajectory, Transform transform, int startIndex = 0)
    {
        var (yaw, scale) = (transform.Yaw, transform.Scale);
        for (int i = startIndex; i < trajectory.Length; i++)
        {
            ref var point = ref trajectory[i];
            point = new(transform.DirectionToLocal(point.Position) / scale, point.FacingAngle - yaw);
        }
    }

    /// <summary>Turns a vector against the sense of yaw (90 degrees take +X to +Z) and drops its height.</summary>
    public static Vector3 RotateVector(Vector3 vector, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Angle.ToRadians);
        return new Vector3(vector.X * cos - vector.Z * sin, 0f, vector.X * sin + vector.Z * cos);
    }

    /// <summary>Fills the target point by point. Both goals must be at least as long as it.</summary>
    public static void LerpGoal(
        Span<TrajectoryPoint> target,
        ReadOnlySpan<TrajectoryPoint> startGoal,
        ReadOnlySpan<TrajectoryPoint> endGoal,
        float step
    )
    {
        for (int i = 0; i < target.Length; i++)
            TrajectoryPoint.Lerp(startGoal[i], endGoal[i], step, out target[i]);
    }
}
