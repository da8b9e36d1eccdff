namespace Overvault.Engine.Animation;

public enum PlayableKind : byte
{
    /// <summary>What a handle that is not valid reports.</summary>
    None,
    Clip,

    /// <summary>Averages its inputs by their weights, which need not add up to 1.</summary>
    Mixer,

    /// <summary>Lays each input over the lower ones. Root motion is that of port 0 alone.</summary>
    LayerMixer,

    /// <summary>A mixer with an <see cref="IPlayableScript"/>.</summary>
    Script,

    /// <summary>A mixer with an <see cref="IAnimationJob"/>.</summary>
    AnimationScript,
}

/// <summary>What a <see cref="Playable"/> handle stands for.</summary>
internal struct PlayableNode
{
    public const int Nothing = -1;

    public PlayableKind Kind;
    public bool IsPaused;
    public bool ApplyFootIk;
    public bool ApplyPlayableIk;

    /// <summary>The time was set since the last step, so <see cref="PreviousTime"/> already holds where the next begins.</summary>
    public bool IsRetimed;

    /// <summary>Rises each time the slot is freed, which is how stale handles are told.</summary>
    public int Generation;

    public int Parent;
    public int ParentPort;
    public PortBlock Ports;
    public double Time;
    public double PreviousTime;
    public float Speed;
    public AnimationClip? Clip;

    /// <summary>The script or the boxed job.</summary>
    public object? Behaviour;

    public readonly float EffectiveSpeed => IsPaused ? 0f : Speed;
}
