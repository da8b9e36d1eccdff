/*
 * Holds trajectory points in blocks of up to four lanes, and builds the forms for 6, 8, 9 and 12
 * points from two or three equal blocks.
 */
using System.Runtime.CompilerServices;

namespace Overvault.Data;

/// <summary>Up to four trajectory points stored by column, like a <see cref="VectorBlock{TLanes}"/> with their facings.</summary>
public readonly record struct PointBlock<TLanes>(TLanes X, TLanes Y, TLanes Z, TLanes Facing) : IPackedTrajectory
    where TLanes : unmanaged
{
    /// <summary>
    /// Counts the floats in the lane type: Vector3 is 12 bytes, so 12 / 4 = 3.
    /// </summary>
    public static int Lanes => Unsafe.SizeOf<TLanes>() / sizeof(float);
}

public readonly record struct Trajectory6(PointBlock<Vector3> A, PointBlock<Vector3> B) : IPackedTrajectory
{
    /// <summary>
    /// Lanes of one block, not of the whole form: two blocks of 3 make 6 points.
    /// </summary>
    public static int Lanes => 3;
}

public readonly record struct Trajectory8(PointBlock<Vector4> A, PointBlock<Vector4> B) : IPackedTrajectory
{
    public static int Lanes => 4;
}

public readonly record struct Trajectory9(PointBlock<Vector3> A, PointBlock<Vector3> B, PointBlock<Vector3> C)
    : IPackedTrajectory
{
    public static int Lanes => 3;
}

public readonly record struct Trajectory12(PointBlock<Vector4> A, PointBlock<Vector4> B, PointBlock<Vector4> C)
    : IPackedTrajectory
{
    public static int Lanes => 4;
}
