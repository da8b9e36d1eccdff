namespace Overvault.Engine.Audio;

/// <summary>One playing of a clip. Its id is never used again.</summary>
public record struct Voice(long Id, AudioSource Source, AudioClip Clip, float Gain, float Pitch, bool IsOneShot)
{
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }

    public readonly bool Loops => !IsOneShot && Source.Loop;

    /// <summary>With its source's volume and the world's.</summary>
    public readonly float Loudness => Gain * Source.Volume * Source.World.Audio.Volume;
}

/// <summary>What a world has to be heard. It makes no sound: an output reads it between frames. It stands still while suspended.</summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly List<Voice> _voices = [];
    private long _lastId;

    /// <summary>Of everything, 0..1.</summary>
    public float Volume { get; set; } = 1f;

    public IReadOnlyList<Voice> Voices => _voices;

    internal void Start(AudioSource source, AudioClip clip, float gain, bool isOneShot) =>
        _voices.Add(new Voice(++_lastId, source, clip, gain, source.Pitch, isOneShot));

    internal void Stop(AudioSource source, bool oneShotsToo) =>
        _voices.RemoveAll(voice => voice.Source == source && (oneShotsToo || !voice.IsOneShot));

    internal bool IsPlaying(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source)
                return true;
        }
        return false;
    }

    protected internal override void OnAttach() => World.Phase(FramePhase.Audio).Add(Advance);

    private void Advance()
    {
        if (World.IsSuspended)
            return;
        foreach (ref var voice in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_voices))
            voice.Time += World.Clock.RealDeltaTime * voice.Pitch;
        _voices.RemoveAll(static voice => voice.Time >= voice.Clip.Length && !voice.Loops);
    }
}

public static class WorldAudio
{
    extension(World world)
    {
        public AudioSystem Audio => world.System<AudioSystem>();
    }
}
