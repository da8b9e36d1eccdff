namespace Overvault.Runtime;

// Playback speed. An animation plays at playback speed × its transition's modifier × its record's speed. That product is
// set once, on the playable above all its clips, and the clips carry only their stretch against each other.
public partial class KeshAnimator
{
    private const float SpeedTolerance = 0.001f;

    /// <summary>The speed that playback approaches. Animations that are already playing keep theirs.</summary>
    public float DesiredPlaybackSpeed { get; set; } = 1f;

    /// <summary>A further factor on <see cref="DesiredPlaybackSpeed"/>.</summary>
    public float UserPlaybackSpeedMultiplier { get; set; } = 1f;

    /// <summary>Writing takes effect at once, on the chosen animation too.</summary>
    public float PlaybackSpeed
    {
        get => m_playbackSpeed;
        set
        {
            DesiredPlaybackSpeed = m_playbackSpeed = value;
            if (HasGraph)
                ApplyChosenRate();
        }
    }

    /// <summary>The chosen animation's own seconds for each second of game time.</summary>
    private float ChosenRate => ChosenRateCarrier.Speed;

    private Playable ChosenRateCarrier => CutsBetweenClips ? m_animationMixer : ChosenSlot.TargetPlayable;

    public void SetPlaybackSpeed(float speed, bool smooth = true)
    {
        DesiredPlaybackSpeed = MathF.Max(speed, 0f);
        if (!smooth)
            PlaybackSpeed = DesiredPlaybackSpeed;
    }

    private void UpdatePlaybackSpeed()
    {
        float target = DesiredPlaybackSpeed * UserPlaybackSpeedMultiplier;
        if (MathF.Abs(target - m_playbackSpeed) > SpeedTolerance)
            m_playbackSpeed = Scalar.MoveTowards(m_playbackSpeed, target, m_playbackSpeedSmoothRate * CurrentDeltaTime);
    }

    private void ApplyChosenRate()
    {
        if (ChosenRateCarrier is { IsValid: true } carrier)
            carrier.Speed = RateOf(ChosenSlot);
    }

    private float RateOf(in KeshPlayableState slot) => m_playbackSpeed * slot.SpeedMod * slot.Animation.Speed;
}
