/*
 * Chains, blends and inverts rigid frames, counting on unit rotations throughout, since the
 * inverse is only a conjugate.
 */
namespace Overvault.Engine.Maths;

/// <summary>A position and a rotation: a rigid frame inside another. <c>a * b</c> applies <c>b</c> first.</summary>
public record struct Placement(Vector3 Position, Quaternion Rotation)
{
    public static Placement Identity => new(Vector3.Zero, Quaternion.Identity);

    public Placement(Vector3 position, float yaw = 0f)
        : this(position, Maths.Rotation.FromYaw(yaw)) { }

    public static Placement operator *(Placement outer, Placement inner) =>
        new(outer * inner.Position, outer.Rotation * inner.Rotation);

    public static Vector3 operator *(Placement frame, Vector3 point) => frame.Position + frame.Rotation * point;

    public static Placement Lerp(Placement from, Placement to, float t) =>
        new(Vectors.Lerp(from.Position, to.Position, t), Maths.Rotation.Slerp(from.Rotation, to.Rotation, t));

    public readonly Placement Inverse()
    {
        var inverse = Rotation.Inverse();
        // Undoing R * p + P gives R⁻¹ * p - R⁻¹ * P, so the negated position must be turned too.
        // Position (0, 0, 5) with yaw 90 inverts to (5, 0, 0) with yaw -90.
        return new Placement(inverse * -Position, inverse);
    }

    public readonly Matrix4x4 ToMatrix() => Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Position };
}
