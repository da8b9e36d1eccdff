namespace Overvault.Content.Motion;

/// <summary>Repeating motions and envelopes for <see cref="Move.Layer"/>. Times are seconds.</summary>
public static class Waves
{
    public static float Sine(float time, float period) => MathF.Sin(MathF.Tau * time / period);

    /// <summary>0 on each beat and 1 between two.</summary>
    public static float Pulse(float time, float period) => 0.5f - 0.5f * MathF.Cos(MathF.Tau * time / period);

    /// <summary>Eases from 0 at one time up to 1, and back to 0 at another.</summary>
    public static float Window(float time, float from, float to, float ease = 0.25f) =>
        Scalar.SmoothStep((time - from) / ease) * Scalar.SmoothStep((to - time) / ease);

    /// <summary>The chest and shoulders rise and fall, and the head follows a moment later.</summary>
    public static Func<float, Posture> Breathing(float period, float depth = 1f) =>
        time =>
            new Posture { Spine = new(-1.6f), Arms = new(Swing: -1f, Elbow: 2f, Spread: 0.8f, Shrug: 2.2f) }
                * (depth * Pulse(time, period))
            + new Posture { Head = new(0.6f * depth * Sine(time, period)) };
}
