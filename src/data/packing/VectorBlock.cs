namespace Overvault.Data;

/// <summary>
/// Up to four vectors stored by column, so that one instruction works on all of them: the x of every lane, then the y,
/// then the z. <typeparamref name="TLanes"/> is the vector type with as many components as there are lanes.
/// </summary>
public readonly record struct VectorBlock<TLanes>(TLanes X, TLanes Y, TLanes Z)
    where TLanes : unmanaged;

/// <summary>Packs vectors into blocks, one to a lane.</summary>
public static class VectorBlock
{
    public static VectorBlock<Vector2> Of(Vector3 a, Vector3 b) => new(new(a.X, b.X), new(a.Y, b.Y), new(a.Z, b.Z));

    public static VectorBlock<Vector3> Of(Vector3 a, Vector3 b, Vector3 c) =>
        new(new(a.X, b.X, c.X), new(a.Y, b.Y, c.Y), new(a.Z, b.Z, c.Z));

    public static VectorBlock<Vector4> Of(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        new(new(a.X, b.X, c.X, d.X), new(a.Y, b.Y, c.Y, d.Y), new(a.Z, b.Z, c.Z, d.Z));
}
