using Overvault.Engine.Jobs;

namespace Overvault.Runtime.Tests.Jobs;

public class BlendSpaceWeightTests
{
    [Theory]
    [InlineData(0.25f, 0f, 0.75f, 0.25f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, 1f / 3f, 1f / 3f, 1f / 3f)]
    [InlineData(9f, 0f, 0f, 1f, 0f)]
    public void Weights_fall_from_each_clip_to_the_others_and_add_up_to_1(float x, float y, params float[] expected)
    {
        using var clips = new NativeArray<Vector2>([Vector2.Zero, Vector2.UnitX, Vector2.UnitY]);
        using var weights = new NativeArray<float>(clips.Length);
        new CalculateBlendSpaceWeightingsJob
        {
            Position = new(x, y),
            ClipPositions = clips,
            ClipWeights = weights,
        }.Execute();
        Assert.Equal(expected, weights.Span.ToArray(), (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void Clips_in_one_place_share_their_weight()
    {
        float[] weights = new float[2];
        CalculateBlendSpaceWeightingsJob.Weigh(Vector2.One, [Vector2.UnitX, Vector2.UnitX], weights);
        Assert.Equal([0.5f, 0.5f], weights);
    }
}
