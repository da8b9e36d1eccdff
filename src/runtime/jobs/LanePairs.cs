using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Overvault.Runtime;

/// <summary>
/// The same block of two candidates side by side, four lanes each. Square roots are what a search waits for, and one
/// over eight lanes takes no longer than one over four.
/// </summary>
internal readonly record struct LanePairs(Vector256<float> X, Vector256<float> Y, Vector256<float> Z)
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static LanePairs Of(VectorBlock<Vector4> first, VectorBlock<Vector4> second) =>
        new(Pair(first.X, second.X), Pair(first.Y, second.Y), Pair(first.Z, second.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<float> Pair(Vector4 first, Vector4 second) =>
        Vector256.Create(first.AsVector128(), second.AsVector128());

    /// <summary>Adds up each candidate's four lanes, and stores the two sums.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void StoreSums(Vector256<float> costs, out float first, out float second)
    {
        costs += Vector256.Shuffle(costs, Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6));
        costs += Vector256.Shuffle(costs, Vector256.Create(2, 3, 0, 1, 6, 7, 4, 5));
        first = costs.ToScalar();
        second = costs.GetUpper().ToScalar();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static LanePairs operator -(LanePairs a, LanePairs b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static LanePairs operator *(LanePairs a, Vector256<float> scale) =>
        new(a.X * scale, a.Y * scale, a.Z * scale);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<float> Lengths() =>
        Vector256.Sqrt(Vector256.MultiplyAddEstimate(X, X, Vector256.MultiplyAddEstimate(Y, Y, Z * Z)));
}
