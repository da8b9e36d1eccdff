namespace Overvault.Engine.Animation;

/// <summary>A step of a figure's root, as seen from where the step begins.</summary>
/// <param name="Translation">In metres, height included.</param>
/// <param name="Yaw">In degrees, not wrapped.</param>
public readonly record struct RootMotion(Vector3 Translation, float Yaw)
{
    public static RootMotion operator +(RootMotion a, RootMotion b) =>
        new(a.Translation + b.Translation, a.Yaw + b.Yaw);

    public static RootMotion operator *(RootMotion step, float weight) =>
        new(step.Translation * weight, step.Yaw * weight);

    /// <summary>This step followed by another, taken from where this one ends.</summary>
    public RootMotion Then(RootMotion next) => new(Translation + Turned(next.Translation, Yaw), Yaw + next.Yaw);

    /// <summary>The step from where this one ends to where another, from the same beginning, ends.</summary>
    public RootMotion To(RootMotion other) => new(Turned(other.Translation - Translation, -Yaw), other.Yaw - Yaw);

    public Placement ToPlacement() => new(Translation, Yaw);

    private static Vector3 Turned(Vector3 vector, float yaw)
    {
        if (yaw == 0f)
            return vector;
        var (sin, cos) = MathF.SinCos(yaw * Angle.ToRadians);
        return new Vector3(vector.X * cos + vector.Z * sin, vector.Y, vector.Z * cos - vector.X * sin);
    }
}
