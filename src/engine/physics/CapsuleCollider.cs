namespace Overvault.Engine.Physics;

/// <summary>A capsule along its object's Y axis.</summary>
public sealed class CapsuleCollider : CapsuleShapedCollider;

/// <summary>The dimensions that <see cref="CapsuleCollider"/> and <see cref="CapsuleMover"/> share.</summary>
public abstract class CapsuleShapedCollider : Collider
{
    private protected CapsuleShapedCollider() { }

    /// <summary>From tip to tip. Below twice the radius, the capsule is a sphere.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2f;

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Shape ShapeAt(Placement frame, Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        return new Shape(frame, Vector3.UnitY * MathF.Max(Height * scale.Y * 0.5f - radius, 0f), radius);
    }
}
