namespace Overvault.Engine.Maths;

/// <summary>Arithmetic on angles in degrees that takes the shortest turn.</summary>
public static class Angle
{
    public const float ToRadians = MathF.PI / 180f;
    public const float ToDegrees = 180f / MathF.PI;

    /// <summary>The same direction in [0, 360).</summary>
    public static float Positive(float degrees)
    {
        float wrapped = Scalar.Wrap(degrees, 360f);
        return wrapped == 360f ? 0f : wrapped;
    }

    /// <summary>The same direction in (-180, 180].</summary>
    public static float Signed(float degrees)
    {
        float wrapped = Scalar.Wrap(degrees, 360f);
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }

    /// <summary>The shortest turn from one angle to another.</summary>
    public static float Delta(float from, float to) => Signed(to - from);

    public static float Lerp(float from, float to, float t) => from + Delta(from, to) * Scalar.Clamp01(t);

    public static float MoveTowards(float current, float target, float maxStep) =>
        Scalar.MoveTowards(current, current + Delta(current, target), maxStep);

    /// <summary>The level unit vector of a yaw: 0 is +Z and 90 is +X.</summary>
    public static Vector3 Direction(float yaw)
    {
        var (sin, cos) = MathF.SinCos(yaw * ToRadians);
        return new Vector3(sin, 0f, cos);
    }
}
