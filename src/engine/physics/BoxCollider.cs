/*
 * Gives a collider the shape of a sharp-edged box.
 */
namespace Overvault.Engine.Physics;

/// <summary>A box that turns with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    /// <summary>
    /// A negative Size makes the same box as a positive one.
    /// </summary>
    private protected override Shape ShapeAt(Placement frame, Vector3 scale) =>
        new(frame, Vector3.Abs(Size) * scale * 0.5f, Rounding: 0f);
}
