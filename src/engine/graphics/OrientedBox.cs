namespace Overvault.Engine.Graphics;

/// <summary>A box turned in any way: every point within <paramref name="HalfSize"/> of its frame's origin, along its axes.</summary>
public readonly record struct OrientedBox(Placement Frame, Vector3 HalfSize)
{
    public Bounds Bounds => new Bounds(-HalfSize, HalfSize).Transformed(Frame.ToMatrix());

    /// <summary>How far a point lies outside the box; zero inside it.</summary>
    public float DistanceTo(Vector3 point)
    {
        var local = Frame.Rotation.Inverse() * (point - Frame.Position);
        return Vector3.Max(Vector3.Abs(local) - HalfSize, Vector3.Zero).Length();
    }

    /// <summary>
    /// The box where a transform puts it. A scale that differs between axes is taken along the box's own axes, which
    /// is exact while they run along the transform's.
    /// </summary>
    public OrientedBox Placed(Transform transform)
    {
        var scale = transform.Scale;
        var frame = transform.Placement * new Placement(Frame.Position * scale, Frame.Rotation);
        if (scale == Vector3.One)
            return this with { Frame = frame };
        var stretch = new Vector3(
            (Frame.Rotation * Vector3.UnitX * scale).Length(),
            (Frame.Rotation * Vector3.UnitY * scale).Length(),
            (Frame.Rotation * Vector3.UnitZ * scale).Length()
        );
        return new OrientedBox(frame, HalfSize * stretch);
    }
}
