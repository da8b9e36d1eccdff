using System.Runtime.CompilerServices;

namespace Overvault.Runtime;

/// <summary>
/// Moves the lanes of packed blocks into four-wide registers. A lane that a block does not fill may hold another of its
/// numbers, since one wide read is much cheaper than an exact one; a lane that a row of weights does not fill holds 0.
/// </summary>
internal static class Lanes
{
    /// <summary>
    /// For a kernel's loop. Inlined into a hot caller, it would use up that caller's budget for inlining, and its own small
    /// methods would be left as calls: several times slower.
    /// </summary>
    public const MethodImplOptions Kernel = MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Wide(Vector2 lanes) => lanes.AsVector4();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Wide(Vector3 lanes) => lanes.AsVector4();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static VectorBlock<Vector4> Wide(in VectorBlock<Vector2> block) =>
        new(Wide(block.X), Wide(block.Y), Wide(block.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static VectorBlock<Vector4> Wide(in VectorBlock<Vector3> block) =>
        new(FourAt(block, 0), FourAt(block, 3), Vector4.Shuffle(FourAt(block, 5), 1, 2, 3, 0));

    /// <summary>The three lanes one place up, which leaves the first to the body.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static VectorBlock<Vector4> Raised(in VectorBlock<Vector3> block) =>
        new(Rolled(FourAt(block, 0)), FourAt(block, 2), FourAt(block, 5));

    /// <summary>Every lane one place up, with the last one coming round to the front.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Rolled(Vector4 lanes) => Vector4.Shuffle(lanes, 3, 0, 1, 2);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static VectorBlock<Vector4> Rolled(VectorBlock<Vector4> block) =>
        new(Rolled(block.X), Rolled(block.Y), Rolled(block.Z));

    /// <summary>Every lane one place up, behind a new first lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Behind(float first, Vector4 rest) => Rolled(rest).WithElement(0, first);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static VectorBlock<Vector4> Behind(Vector3 first, VectorBlock<Vector4> rest) =>
        new(Behind(first.X, rest.X), Behind(first.Y, rest.Y), Behind(first.Z, rest.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Last(in VectorBlock<Vector3> block) => new(block.X.Z, block.Y.Z, block.Z.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Last(in VectorBlock<Vector4> block) => new(block.X.W, block.Y.W, block.Z.W);

    /// <summary>Reads four floats, or as many as are left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Load(ref float first, int left) =>
        left switch
        {
            1 => Vector4.CreateScalar(first),
            2 => Wide(Vector2.LoadUnsafe(ref first)),
            3 => Wide(Vector3.LoadUnsafe(ref first)),
            _ => Vector4.LoadUnsafe(ref first),
        };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 FourAt(in VectorBlock<Vector3> block, nuint offset) =>
        Vector4.LoadUnsafe(ref Unsafe.As<VectorBlock<Vector3>, float>(ref Unsafe.AsRef(in block)), offset);
}
