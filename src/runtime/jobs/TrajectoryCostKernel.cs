using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Overvault.Runtime;

/// <summary>
/// Scores candidate trajectories against the desired one: over all points, the distance in metres and the shortest turn
/// in degrees, each times its weight. Both are relative to the character. Empty lanes are 0 on both sides.
/// </summary>
internal static class TrajectoryCostKernel
{
    private const float FullTurn = 360f;

    [MethodImpl(Lanes.Kernel)]
    public static void Score<TForm>(in TrajectoryCostInput<TForm> input, int startIndex, int count)
        where TForm : unmanaged, IPackedTrajectory
    {
        var forms = input.InputTrajectories.Span.Slice(startIndex, count);
        var costs = input.GoalCosts.Span.Slice(startIndex, count);
        var perMetre = Vector256.Create(input.TrajPosMultiplier);
        var perDegree = Vector256.Create(input.TrajFAngleMultiplier);
        var desired = input.DesiredTrajectory;
        var inUse = Vector256.LessThan(
            Vector256.Create(0f, 1f, 2f, 3f, 0f, 1f, 2f, 3f),
            Vector256.Create((float)TForm.Lanes)
        );

        // The count is a constant of each form, so the compiler drops the blocks that a form does not have.
        int blocks = Unsafe.SizeOf<TForm>() / (sizeof(float) * PackedTrajectory.Columns * TForm.Lanes);
        var goalA = PointPairs.Of(ref desired, ref desired, 0);
        var goalB = blocks > 1 ? PointPairs.Of(ref desired, ref desired, 1) : default;
        var goalC = blocks > 2 ? PointPairs.Of(ref desired, ref desired, 2) : default;

        for (int i = 0; i < forms.Length; i += 2)
        {
            // The last of an odd count is paired with itself.
            int j = Math.Min(i + 1, forms.Length - 1);
            ref TForm first = ref forms[i];
            ref TForm second = ref forms[j];

            var cost = PointPairs.Of(ref first, ref second, 0).Cost(goalA, perMetre, perDegree);
            if (blocks > 1)
                cost += PointPairs.Of(ref first, ref second, 1).Cost(goalB, perMetre, perDegree);
            if (blocks > 2)
                cost += PointPairs.Of(ref first, ref second, 2).Cost(goalC, perMetre, perDegree);
            LanePairs.StoreSums(cost & inUse, out costs[i], out costs[j]);
        }
    }

    /// <summary>The size of each turn, in 0..180. One that is not a number counts as 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> ShortestTurns(Vector256<float> degrees)
    {
        var fullTurn = Vector256.Create(FullTurn);
        var wrapped = degrees - Vector256.Floor(degrees * (1f / FullTurn)) * fullTurn;
        var shorter = Vector256.MinNative(wrapped, fullTurn - wrapped);
        return shorter & Vector256.GreaterThan(shorter, Vector256<float>.Zero);
    }

    private readonly record struct PointPairs(LanePairs Positions, Vector256<float> Facings)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static PointPairs Of<TForm>(ref TForm first, ref TForm second, int block)
            where TForm : unmanaged, IPackedTrajectory
        {
            int x = block * PackedTrajectory.Columns;
            return new(
                new(
                    Column(ref first, ref second, x),
                    Column(ref first, ref second, x + 1),
                    Column(ref first, ref second, x + 2)
                ),
                Column(ref first, ref second, x + 3)
            );
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> Cost(PointPairs goal, Vector256<float> perMetre, Vector256<float> perDegree) =>
            (Positions - goal.Positions).Lengths() * perMetre + ShortestTurns(Facings - goal.Facings) * perDegree;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<float> Column<TForm>(ref TForm first, ref TForm second, int column)
            where TForm : unmanaged, IPackedTrajectory =>
            LanePairs.Pair(Column(ref first, column), Column(ref second, column));

        /// <summary>Reads on into the next column where the form has room; the lanes too many are dropped at the end.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector4 Column<TForm>(ref TForm form, int column)
            where TForm : unmanaged, IPackedTrajectory
        {
            int offset = column * TForm.Lanes;
            int left = Unsafe.SizeOf<TForm>() / sizeof(float) - offset;
            return Lanes.Load(ref Unsafe.Add(ref Unsafe.As<TForm, float>(ref form), offset), left);
        }
    }
}
