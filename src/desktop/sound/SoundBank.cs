using Overvault.Engine.Audio;
using Raylib_cs;

namespace Overvault.Desktop.Sound;

/// <summary>The clips that the sound card has been given, each converted once.</summary>
internal sealed class SoundBank : IDisposable
{
    /// <summary>Seconds. A longer clip is synthesised in the background, and starts late rather than hold up a frame.</summary>
    private const float LongestAtOnce = 5f;

    private readonly Dictionary<AudioClip, Task<Raylib_cs.Sound>> _sounds = [];

    /// <summary>Null until the clip is ready.</summary>
    public Raylib_cs.Sound? Find(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var loading))
            _sounds[clip] = loading =
                clip.Length > LongestAtOnce ? LoadInBackground(clip) : Task.FromResult(Load(clip));
        return loading.IsCompleted ? loading.Result : null;
    }

    public void Dispose()
    {
        foreach (var loading in _sounds.Values)
            Raylib.UnloadSound(loading.Result);
    }

    private static Task<Raylib_cs.Sound> LoadInBackground(AudioClip clip) => Task.Run(() => Load(clip));

    private static unsafe Raylib_cs.Sound Load(AudioClip clip)
    {
        float[] samples = clip.Render();
        fixed (float* first = samples)
        {
            return Raylib.LoadSoundFromWave(
                new Wave
                {
                    SampleCount = (uint)(samples.Length / clip.Channels),
                    SampleRate = AudioClip.SampleRate,
                    SampleSize = 8 * sizeof(float),
                    Channels = (uint)clip.Channels,
                    Data = first,
                }
            );
        }
    }
}
