using Overvault.Engine.Audio;

namespace Overvault.Content.Sounds;

public enum Timbre
{
    Sine,
    Triangle,
    Saw,
    Noise,
}

/// <summary>A frequency in hertz that moves evenly, by ear, from one value to another over a note.</summary>
public readonly record struct Glide(float From, float To)
{
    public static implicit operator Glide(float hertz) => new(hertz, hertz);

    public static implicit operator Glide((float From, float To) hertz) => new(hertz.From, hertz.To);

    /// <summary>The pitch of a piano key, where 69 is the A above middle C.</summary>
    public static Glide Key(float number) => 440f * MathF.Pow(2f, (number - 69f) / 12f);

    public float At(float share) => From == To ? From : From * MathF.Pow(To / From, share);
}

/// <summary>One oscillator through one filter under one envelope. Times are seconds.</summary>
public sealed record Note(Timbre Timbre, float Length)
{
    private const float VibratoHertz = 6.5f;

    public Glide Pitch { get; init; } = 440f;
    public float Attack { get; init; } = 0.003f;

    /// <summary>The time in which it dies away to a third.</summary>
    public float Decay { get; init; } = float.PositiveInfinity;

    /// <summary>The fade at its end, without which it would click.</summary>
    public float Release { get; init; } = 0.02f;

    /// <summary>All above this is muffled.</summary>
    public Glide Cutoff { get; init; } = 16000f;

    /// <summary>Above 0, only a band round the cutoff passes, the narrower the higher this is.</summary>
    public float Focus { get; init; }

    /// <summary>The share by which the pitch wavers.</summary>
    public float Vibrato { get; init; }

    public float[] Render()
    {
        var samples = new float[(int)(Length * AudioClip.SampleRate)];
        var (noise, filter, phase) = (new Random(samples.Length), new Filter(Focus), 0f);
        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / AudioClip.SampleRate;
            float step =
                Pitch.At(time / Length)
                * (1f + Vibrato * MathF.Sin(MathF.Tau * VibratoHertz * time))
                / AudioClip.SampleRate;
            phase = (phase + step) % 1f;
            float level =
                MathF.Min(time / Attack, 1f) * MathF.Exp(-time / Decay) * MathF.Min((Length - time) / Release, 1f);
            samples[i] = filter.Pass(Oscillate(phase, step, noise), Cutoff.At(time / Length)) * level;
        }
        return samples;
    }

    // A saw's drop is rounded over one sample each way, or its overtones would fold back as a whistle.
    private static float RoundedDrop(float phase, float step) =>
        phase < step ? MathF.Pow(1f - phase / step, 2f)
        : phase > 1f - step ? -MathF.Pow(1f - (1f - phase) / step, 2f)
        : 0f;

    private float Oscillate(float phase, float step, Random noise) =>
        Timbre switch
        {
            Timbre.Sine => MathF.Sin(MathF.Tau * phase),
            Timbre.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
            Timbre.Saw => 2f * phase - 1f + RoundedDrop(phase, step),
            _ => noise.Range(-1f, 1f),
        };

    /// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
    private struct Filter(float focus)
    {
        private readonly float _damping = focus > 0f ? 1f / focus : 1.2f;
        private float _band;
        private float _low;

        public float Pass(float input, float cutoff)
        {
            float gain = MathF.Tan(MathF.PI * cutoff / AudioClip.SampleRate);
            float band = (_band + gain * (input - _low)) / (1f + gain * (gain + _damping));
            float low = _low + gain * band;
            (_band, _low) = (2f * band - _band, 2f * low - _low);
            return focus > 0f ? band * _damping : low;
        }
    }
}
