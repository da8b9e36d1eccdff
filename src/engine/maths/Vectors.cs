namespace Overvault.Engine.Maths;

/// <summary>What the game asks of vectors beyond <see cref="System.Numerics"/>. +X is right, +Y up and +Z forward.</summary>
public static class Vectors
{
    // Below this length a vector has no trustworthy direction.
    private const float MinLength = 1e-5f;

    /// <summary>The unit vector, or zero for a vector with no direction.</summary>
    public static Vector3 Normalized(this Vector3 vector)
    {
        float length = vector.Length();
        return length > MinLength ? vector / length : Vector3.Zero;
    }

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector)
    {
        float length = vector.Length();
        return length > MinLength ? vector / length : Vector2.Zero;
    }

    /// <summary>The vector without its height.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0f };

    /// <summary>The heading in degrees, in -180..180: 0 is +Z and 90 is +X.</summary>
    public static float Yaw(this Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Angle.ToDegrees;

    public static bool IsFinite(this Vector3 vector) => float.IsFinite(vector.X + vector.Y + vector.Z);

    public static Vector3 ClampLength(this Vector3 vector, float max) =>
        vector.LengthSquared() > max * max ? vector.Normalized() * max : vector;

    public static Vector2 ClampLength(this Vector2 vector, float max) =>
        vector.LengthSquared() > max * max ? vector.Normalized() * max : vector;

    public static Vector3 ProjectOnPlane(this Vector3 vector, Vector3 unitNormal) =>
        vector - unitNormal * Vector3.Dot(vector, unitNormal);

    /// <summary>Some unit vector at a right angle to the direction.</summary>
    public static Vector3 AnyPerpendicular(this Vector3 direction) =>
        Vector3
            .Cross(direction, MathF.Abs(direction.Normalized().Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)
            .Normalized();

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1; <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> extrapolates.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Scalar.Clamp01(t));

    /// <inheritdoc cref="Lerp(Vector3, Vector3, float)"/>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Scalar.Clamp01(t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        float distance = Vector3.Distance(current, target);
        return distance <= maxStep || distance == 0f ? target : current + (target - current) * (maxStep / distance);
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
        MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxStep).AsVector4().AsVector2();

    /// <summary>The angle between two directions in degrees, in 0..180; 0 when either is zero.</summary>
    public static float AngleBetween(Vector3 from, Vector3 to)
    {
        float sine = Vector3.Cross(from, to).Length();
        float cosine = Vector3.Dot(from, to);
        return sine == 0f && cosine == 0f ? 0f : MathF.Atan2(sine, cosine) * Angle.ToDegrees;
    }

    /// <summary>The angle between two directions, negative when the turn runs against <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(Vector3.Cross(from, to), axis) < 0f ? -AngleBetween(from, to) : AngleBetween(from, to);
}
