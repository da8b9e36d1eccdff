using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Overvault.Engine.Physics;

/// <summary>All the space that a shape passes through on a straight move, about the centre that it starts from.</summary>
internal readonly struct SweptShape(Shape shape, Vector3 move) : ISupportMappable
{
    /// <summary>Whether a shape, shifted by <paramref name="shift"/> and moved on from there, ever meets another.</summary>
    public static bool Meets(in Shape moving, Vector3 shift, Vector3 move, in Shape still) =>
        NarrowPhase.Overlap(
            new SweptShape(moving, move),
            new SweptShape(still, Vector3.Zero),
            JQuaternion.Identity,
            still.Frame.Position - (moving.Frame.Position + shift)
        );

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        var corner = Vector3.CopySign(shape.HalfSize, shape.Frame.Rotation.Inverse() * towards);
        var rounding = towards == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(towards) * shape.Rounding;
        result = shape.Frame.Rotation * corner + rounding + (Vector3.Dot(move, towards) > 0f ? move : Vector3.Zero);
    }

    public void GetCenter(out JVector point) => point = move * 0.5f;
}
