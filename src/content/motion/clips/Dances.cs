namespace Overvault.Content.Motion;

/// <summary>One groove, shared by the dancing emote and the racers.</summary>
public static class Dances
{
    /// <summary>In seconds.</summary>
    public const float Beat = 0.46f;

    /// <summary>Eight beats: the knees give on each, the hips go over on every second, and the fists rise for the last four.</summary>
    public const float Phrase = 8f * Beat;

    public static Posture Groove(float time)
    {
        float down = 1f - Waves.Pulse(time, Beat);
        float across = Across(time);
        float late = Across(time - 0.07f);
        float high = Scalar.SmoothStep(0.5f - 1.6f * Waves.Sine(time + Beat, Phrase));
        var body = Postures.Stand with
        {
            Hips = new(0.045f * across, -0.04f - 0.07f * down, -0.02f * down),
            Pelvis = new(4f + 5f * down, 12f * across),
            Spine = new(5f * down - 8f * high, -28f * late, 4f * late),
            Head = new(12f * (1f - Waves.Pulse(time - 0.06f, Beat)) - 6f - 8f * high, -8f * late, -4f * late),
            LeftArm = Pumping(-late, high),
            RightArm = Pumping(late, high),
        };
        return body + Idles.WeightOnRight(across);
    }

    /// <summary>A foot that stays put and lifts its heel while the weight is on the other.</summary>
    public static Foothold Tapping(Side side, Func<float, float> amount) =>
        new(side, float.NegativeInfinity, float.PositiveInfinity, Stance.AtEase.PrintOf(side))
        {
            HeelRaise = time => 26f * amount(time) * Scalar.SmoothStep(-side.Sign() * Across(time)),
        };

    private static float Across(float time) => Waves.Sine(time + Beat / 2f, 2f * Beat);

    private static Arm Pumping(float forward, float high) =>
        new(
            Swing: float.Lerp(14f + 30f * forward, 118f + 36f * forward, high),
            Elbow: float.Lerp(100f + 14f * forward, 68f - 46f * forward, high),
            Spread: 26f,
            Twist: -20f,
            Palm: 25f
        );
}
