namespace Overvault.Data;

/// <summary>Where the root is at one moment of the past or future, relative to the character, and its yaw in degrees.</summary>
public struct TrajectoryPoint(Vector3 position, float facingAngle)
{
    public Vector3 Position = position;
    public float FacingAngle = facingAngle;

    /// <summary>The step is clamped to 0..1. The facing takes the shortest turn and is not wrapped afterwards.</summary>
    public static void Lerp(in TrajectoryPoint from, in TrajectoryPoint to, float step, out TrajectoryPoint result) =>
        result = new(
            Vectors.Lerp(from.Position, to.Position, step),
            Angle.Lerp(from.FacingAngle, to.FacingAngle, step)
        );
}
