using System.Runtime.CompilerServices;

namespace Overvault.Runtime;

/// <summary>Moves the lanes of packed blocks into four-wide registers. Lanes that nothing fills hold 0.</summary>
internal static class Lanes
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Wide(Vector2 lanes) => lanes.AsVector4();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Wide(Vector3 lanes) => lanes.AsVector4();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static VectorBlock<Vector4> Wide(in VectorBlock<Vector2> block) =>
        new(Wide(block.X), Wide(block.Y), Wide(block.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static VectorBlock<Vector4> Wide(in VectorBlock<Vector3> block) =>
        new(Wide(block.X), Wide(block.Y), Wide(block.Z));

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

    /// <summary>Reads one to four floats, and nothing beyond them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Load(ref float first, int count) =>
        count switch
        {
            1 => Vector4.CreateScalar(first),
            2 => Wide(Vector2.LoadUnsafe(ref first)),
            3 => Wide(Vector3.LoadUnsafe(ref first)),
            _ => Vector4.LoadUnsafe(ref first),
        };
}
