namespace Overvault.Engine.Audio;

/// <summary>Plays clips, in real time whatever the time scale. Disabling it stops all that it plays.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>0..1. Sounds that are already playing follow it.</summary>
    public float Volume
    {
        get;
        set => field = value > 0f ? MathF.Min(value, 1f) : 0f;
    } = 1f;

    /// <summary>The speed of sounds started from now on.</summary>
    public float Pitch { get; set; } = 1f;

    public bool IsPlaying => World.Audio.IsPlaying(this);

    /// <summary>Starts <see cref="Clip"/> afresh. One-shots play on.</summary>
    public void Play()
    {
        World.Audio.Stop(this, oneShotsToo: false);
        Start(Clip, 1f, isOneShot: false);
    }

    /// <summary>Plays a clip once, over whatever else is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f) => Start(clip, volume, isOneShot: true);

    public void Stop() => World.Audio.Stop(this, oneShotsToo: true);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Start(AudioClip? clip, float volume, bool isOneShot)
    {
        if (clip is not null && Enabled && Owner.IsActive)
            World.Audio.Start(this, clip, volume, isOneShot);
    }
}
