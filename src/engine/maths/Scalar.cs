namespace Overvault.Engine.Maths;

/// <summary>Interpolation, wrapping and damping of single numbers.</summary>
public static class Scalar
{
    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, crossed limits are no error: min wins below it.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1; <see cref="float.Lerp"/> extrapolates.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where the value lies between the two ends, in 0..1. Equal ends give 0.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Eases from 0 to 1 with no slope at either end.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(1f, target - current) * maxStep;

    /// <summary>Wraps into 0..length, negative values included.</summary>
    public static float Wrap(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>The share of a gap that exponential decay at <paramref name="rate"/> per second closes in a step.</summary>
    public static float Decay(float rate, float deltaTime) => 1f - MathF.Exp(-rate * deltaTime);

    /// <summary>Follows a target on a critically damped spring that arrives in about <paramref name="smoothTime"/>.</summary>
    public static float Spring(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        float frequency = 2f / MathF.Max(smoothTime, 1e-4f);
        float offset = current - target;
        float slope = velocity + frequency * offset;
        float decay = MathF.Exp(-frequency * deltaTime);
        velocity = (velocity - frequency * slope * deltaTime) * decay;
        return target + (offset + slope * deltaTime) * decay;
    }

    /// <summary>Halves round to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilingToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Whether two numbers differ by no more than rounding error.</summary>
    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
