namespace Overvault.Engine.Audio;

/// <summary>A sound of known length. Its samples are made when they are first needed, so a silent machine never pays for them.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples;

    /// <param name="length">In seconds.</param>
    /// <param name="render">Adds the sound to a silent buffer of interleaved channels. It may run on any thread.</param>
    public AudioClip(string name, float length, Action<float[]> render, int channels = 1)
    {
        (Name, Length, Channels) = (name, length, channels);
        _samples = new Lazy<float[]>(() =>
        {
            var samples = new float[(int)(length * SampleRate) * channels];
            render(samples);
            return samples;
        });
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public int Channels { get; }

    /// <summary>Interleaved, in -1..1.</summary>
    public ReadOnlySpan<float> Samples => _samples.Value;
}
