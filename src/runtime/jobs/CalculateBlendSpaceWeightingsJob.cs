using Overvault.Authoring;

namespace Overvault.Runtime;

/// <summary>Weighs the clips of a 2D blend space for one position, just as the pre-processor does.</summary>
public struct CalculateBlendSpaceWeightingsJob : IJob
{
    public Vector2 Position;
    public NativeArray<Vector2> ClipPositions;
    public NativeArray<float> ClipWeights;

    public readonly void Execute() => Weigh(Position, ClipPositions.Span, ClipWeights.Span);

    public static void Weigh(Vector2 position, ReadOnlySpan<Vector2> clipPositions, Span<float> weights) =>
        GradientBands.Weigh(clipPositions, position, weights);
}
