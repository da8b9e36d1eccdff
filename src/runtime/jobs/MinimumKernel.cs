using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Overvault.Runtime;

/// <summary>
/// Finds the cheapest candidate. A candidate costs the sum of its two costs, times its own favour, times what the favour
/// tags make of it. The first of equals wins, a cost that is not a number never does, and with no winner the answer is 0.
/// </summary>
internal readonly ref struct MinimumKernel
{
    private const int TagBits = 32;

    private readonly ReadOnlySpan<float> _poseCosts;
    private readonly ReadOnlySpan<float> _trajectoryCosts;
    private readonly ReadOnlySpan<float> _favours;
    private readonly ReadOnlySpan<uint> _tags;
    private readonly ReadOnlySpan<int> _clipIds;
    private readonly uint _favourTags;
    private readonly int _clipToLeave;

    // Every favour rule comes down to a factor for each number of favour tags that a candidate may have.
    private readonly ReadOnlySpan<float> _factorByCount;

    private MinimumKernel(
        in MinimaInput input,
        in TagFavour favour,
        in ClipChange change,
        ReadOnlySpan<float> factorByCount
    )
    {
        _favours = input.PoseFavour.Span;
        _poseCosts = input.PoseCosts.Span[.._favours.Length];
        _trajectoryCosts = input.TrajCosts.Span[.._favours.Length];
        _tags = MemoryMarshal.Cast<ETags, uint>(favour.PoseFavourTags.Span);
        _favourTags = (uint)favour.FavourTags;
        _factorByCount = factorByCount;
        _clipIds = change.PoseClipIds.Span;
        _clipToLeave = change.CurrentClipId;
    }

    public static void Choose(
        in MinimaInput input,
        EFavourTagMethod method,
        in TagFavour favour,
        in ClipChange change = default
    )
    {
        int tagCount = BitOperations.PopCount((uint)favour.FavourTags);
        Span<float> factorByCount = stackalloc float[TagBits + 1];
        for (int count = 0; count <= tagCount; count++)
        {
            factorByCount[count] = method switch
            {
                EFavourTagMethod.Exclusive when count == tagCount => favour.FavourMultiplier,
                EFavourTagMethod.Inclusive when count > 0 => favour.FavourMultiplier,
                EFavourTagMethod.Stacking => (float)Math.Pow(favour.FavourMultiplier, count),
                _ => 1f,
            };
        }
        input.ChosenPoseId[0] = new MinimumKernel(input, favour, change, factorByCount[..(tagCount + 1)]).Cheapest();
    }

    [MethodImpl(Lanes.Kernel)]
    private int Cheapest()
    {
        var (best, chosen) = (float.MaxValue, 0);
        for (int start = 0; start < _favours.Length; start += Vector<float>.Count)
        {
            // Few vectors hold a new best, so only those few, and the tail, are gone through one by one.
            int end = Math.Min(start + Vector<float>.Count, _favours.Length);
            if (end - start == Vector<float>.Count && !Vector.LessThanAny(CostsFrom(start), new Vector<float>(best)))
                continue;

            for (int i = start; i < end; i++)
            {
                float cost = Cost(i);
                if (cost < best && (_clipIds.IsEmpty || _clipIds[i] != _clipToLeave))
                    (best, chosen) = (cost, i);
            }
        }
        return chosen;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Cost(int i)
    {
        int count = _tags.IsEmpty ? 0 : BitOperations.PopCount(_tags[i] & _favourTags);
        return (_poseCosts[i] + _trajectoryCosts[i]) * _favours[i] * _factorByCount[count];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector<float> CostsFrom(int start)
    {
        var sums = new Vector<float>(_poseCosts[start..]) + new Vector<float>(_trajectoryCosts[start..]);
        var costs = sums * new Vector<float>(_favours[start..]);
        return _tags.IsEmpty ? costs : costs * Factors(new Vector<uint>(_tags[start..]));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector<float> Factors(Vector<uint> tags)
    {
        // Clearing the lowest bit over and over leaves something in just those lanes that have at least that many.
        var shared = tags & new Vector<uint>(_favourTags);
        var factors = new Vector<float>(_factorByCount[0]);
        foreach (float factor in _factorByCount[1..])
        {
            var spent = Vector.AsVectorSingle(Vector.Equals(shared, Vector<uint>.Zero));
            factors = Vector.ConditionalSelect(spent, factors, new Vector<float>(factor));
            shared &= shared - Vector<uint>.One;
        }
        return factors;
    }
}
