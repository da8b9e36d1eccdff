using Overvault.Engine.Audio;

namespace Overvault.Content.Sounds;

/// <summary>Mixes notes into a clip. Equal notes are rendered once, which is what makes minutes of music cheap.</summary>
public sealed class Synth
{
    private readonly float[] _samples;
    private readonly int _channels;
    private readonly Dictionary<Note, float[]> _rendered = [];

    private Synth(float[] samples, int channels) => (_samples, _channels) = (samples, channels);

    /// <param name="peak">The level, in 0..1, to which the loudest moment is brought.</param>
    public static AudioClip Clip(string name, float length, float peak, Action<Synth> compose, int channels = 1) =>
        new(
            name,
            length,
            samples =>
            {
                compose(new Synth(samples, channels));
                Normalise(samples, peak);
            },
            channels
        );

    /// <param name="start">In seconds. What runs past the clip's end is dropped.</param>
    /// <param name="pan">From -1, left, to 1, right.</param>
    public Synth Play(Note note, float start = 0f, float gain = 1f, float pan = 0f)
    {
        if (!_rendered.TryGetValue(note, out var sound))
            _rendered[note] = sound = note.Render();
        int first = (int)(start * AudioClip.SampleRate);
        int count = Math.Min(sound.Length, _samples.Length / _channels - first);
        for (int channel = 0; channel < _channels; channel++)
        {
            float level = gain * MathF.Sqrt(1f + (channel == 0 ? -pan : pan));
            for (int i = 0; i < count; i++)
                _samples[(first + i) * _channels + channel] += sound[i] * level;
        }
        return this;
    }

    private static void Normalise(float[] samples, float peak)
    {
        float loudest = float.Epsilon;
        foreach (float sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        foreach (ref float sample in samples.AsSpan())
            sample = sample / loudest * peak;
    }
}
