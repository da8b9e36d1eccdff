namespace Overvault.Runtime;

/// <summary>
/// One extra layer of a <see cref="KeshAnimator"/>: a port of its layer mixer with a small mixer under it, in which the
/// layer cross-fades. The layer owns every playable that it is given, and destroys it when it is replaced.
/// </summary>
public partial class KeshLayer
{
    /// <summary>The running fade of this layer's weight.</summary>
    public Routine? FadeCoroutine;

    private readonly PlayableGraph m_playableGraph;
    private readonly Playable m_layerMixer;
    private AvatarMask? m_mask;
    private float m_playbackSpeed;

    /// <summary>The layer's port in the layer mixer.</summary>
    public int Id { get; set; }

    /// <summary>Null while the layer plays, or fades to, anything but a single clip.</summary>
    public AnimationClip? PrimaryClip { get; set; }

    /// <summary>How many clips can overlap in cross-fades.</summary>
    public int MaxClips { get; set; }

    public Playable Mixer { get; set; }

    /// <summary>The input of <see cref="Mixer"/> that holds the newest content.</summary>
    public int PrimaryInputId { get; set; }

    /// <summary>Given to each clip that the layer starts from now on.</summary>
    public bool ApplyHumanoidFootIK { get; set; }

    public float PlaybackSpeed
    {
        get => m_playbackSpeed;
        set
        {
            m_playbackSpeed = value;
            if (Content is { IsValid: true } content)
                content.Speed = value;
        }
    }

    public float Weight
    {
        get => m_layerMixer.Weight(Id);
        set => m_layerMixer.SetWeight(Id, value);
    }

    /// <summary>Setting null leaves the last mask in force.</summary>
    public AvatarMask? Mask
    {
        get => m_mask;
        set
        {
            m_mask = value;
            if (value is not null)
                m_layerMixer.SetMask(Id, value);
        }
    }

    public bool Additive
    {
        get => m_layerMixer.IsAdditive(Id);
        set => m_layerMixer.SetAdditive(Id, value);
    }

    public float PrimaryClipTime
    {
        get => (float)Primary.Time;
        set => Primary.JumpTo(value);
    }

    /// <summary>Never for a loop, and always without a primary clip.</summary>
    public bool IsDone =>
        PrimaryClip is null || !PrimaryClip.IsLooping && (Primary.Clip is null || PrimaryClipTime > PrimaryClip.Length);

    /// <summary>In seconds at the layer's speed; -1 without a primary clip.</summary>
    public float TimeRemaining =>
        PrimaryClip is null || Primary.Clip is null ? -1f
        : PrimaryClip.IsLooping ? float.MaxValue
        : SecondsToPlay(Scalar.Clamp(PrimaryClip.Length - PrimaryClipTime, 0f, PrimaryClip.Length));

    /// <summary>In seconds at the layer's speed.</summary>
    public float Duration => SecondsToPlay(PrimaryClip?.Length ?? 0f);

    private Playable Primary => Mixer.Input(PrimaryInputId);
    private Playable Content => Mixer.IsValid ? Mixer : m_layerMixer.Input(Id);

    /// <summary>Cuts to a clip.</summary>
    public void SetLayerClip(AnimationClip? clip, float time = 0f)
    {
        if (clip is null)
        {
            Log.Warning("Attempting to set an KeshLayer clip with a null clip... action aborted");
            return;
        }
        SetLayerPlayable(CreateClip(clip));
        (PrimaryClip, PrimaryClipTime) = (clip, time);
    }

    /// <summary>Cuts to a playable.</summary>
    public void SetLayerPlayable(Playable playable)
    {
        if (!playable.IsValid)
        {
            Log.Warning("Attempting to set an KeshLayer playable with an invalid playable... action aborded");
            return;
        }
        Release(playable);
        ClearLayerPlayables();
        Mixer.Connect(0, playable);
        Array.Clear(SubLayerWeights);
        SubLayerWeights[0] = 1f;
        ApplySubLayerWeights();
    }

    public void ClearPlayable(Playable playable) => playable.DestroyTree();

    /// <summary>Destroys the content and keeps the layer's mixer.</summary>
    public void ClearLayerPlayables()
    {
        for (int input = 0; input < Mixer.InputCount; input++)
            ClearPlayable(Mixer.Input(input));
        (PrimaryClip, PrimaryInputId) = (null, 0);
    }

    public void ClearLayer()
    {
        ClearLayerPlayables();
        ClearPlayable(Content);
    }

    private Playable CreateClip(AnimationClip clip)
    {
        var playable = m_playableGraph.CreateClip(clip);
        playable.ApplyFootIk = ApplyHumanoidFootIK;
        return playable;
    }

    // Content that is handed in again must not be destroyed to make room for itself.
    private void Release(Playable playable)
    {
        for (int input = 0; input < Mixer.InputCount; input++)
        {
            if (Mixer.Input(input) == playable)
                Mixer.Disconnect(input);
        }
    }

    private float SecondsToPlay(float clipSeconds) =>
        clipSeconds == 0f ? 0f : MathF.Min(clipSeconds / MathF.Abs(m_playbackSpeed), float.MaxValue);
}
