namespace Overvault.Engine.Audio;

/// <summary>A sound of known length. It holds only the recipe for its samples, so a silent machine never pays for them.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44100;

    private readonly Action<float[]> _render;

    /// <param name="length">In seconds.</param>
    /// <param name="render">Adds the sound to a silent buffer of interleaved channels. It may run on any thread.</param>
    public AudioClip(string name, float length, Action<float[]> render, int channels = 1) =>
        (Name, Length, _render, Channels) = (name, length, render, channels);

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public int Channels { get; }

    /// <summary>Makes the samples afresh: interleaved, in -1..1.</summary>
    public float[] Render()
    {
        var samples = new float[(int)(Length * SampleRate) * Channels];
        _render(samples);
        return samples;
    }
}
