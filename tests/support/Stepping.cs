namespace Overvault.Testing;

/// <summary>Steps a world by hand. Times are real seconds.</summary>
public static class Stepping
{
    public const float Frame = 1f / 60f;

    public static void Step(this World world) => world.Step(Frame);

    public static void Run(this World world, float seconds, float frame = Frame, Action? afterEachFrame = null)
    {
        for (int frames = Scalar.RoundToInt(seconds / frame); frames > 0; frames--)
        {
            world.Step(frame);
            afterEachFrame?.Invoke();
        }
    }

    /// <summary>Steps until the condition holds and gives the time that took; fails when the limit passes first.</summary>
    public static float RunUntil(this World world, Func<bool> condition, float limit, float frame = Frame)
    {
        int frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames * frame < limit, $"The condition did not come true within {limit} s.");
            world.Step(frame);
        }
        return frames * frame;
    }
}
