namespace Overvault.Runtime;

/// <summary>
/// Weighs the clips of a 2D blend space for one position, by gradient bands: a clip's weight falls from 1 at its own
/// position to 0 at each other clip's, and the lowest of these counts. The weights written add up to 1.
/// </summary>
public struct CalculateBlendSpaceWeightingsJob : IJob
{
    public Vector2 Position;
    public NativeArray<Vector2> ClipPositions;
    public NativeArray<float> ClipWeights;

    public readonly void Execute() => Weigh(Position, ClipPositions.Span, ClipWeights.Span);

    public static void Weigh(Vector2 position, ReadOnlySpan<Vector2> clipPositions, Span<float> weights)
    {
        float sum = 0f;
        for (int i = 0; i < clipPositions.Length; i++)
            sum += weights[i] = RawWeight(position, clipPositions[i], clipPositions);

        // The nearest clip always keeps some weight, unless the position is infinite.
        foreach (ref float weight in weights[..clipPositions.Length])
            weight = sum > 0f ? weight / sum : 1f / clipPositions.Length;
    }

    private static float RawWeight(Vector2 position, Vector2 clip, ReadOnlySpan<Vector2> clipPositions)
    {
        float weight = 1f;
        foreach (var other in clipPositions)
        {
            // The clip itself, or another in its place, gives NaN here and so limits nothing.
            float band = 1f - Vector2.Dot(position - clip, other - clip) / Vector2.DistanceSquared(other, clip);
            if (band < weight)
                weight = MathF.Max(band, 0f);
        }
        return weight;
    }
}
