namespace Overvault.Authoring;

public enum EMotionModSmooth
{
    Linear,
}

/// <summary>A stretch of a clip, from the end of the section before it, and how fast it should play.</summary>
public sealed class MotionSection
{
    public int MotionSectionId;

    /// <summary>An index into <see cref="MotionTimingPresets"/>.</summary>
    public int MotionPresetId;

    public EMotionModType ModType = EMotionModType.PlaybackSpeed;
    public EMotionModSmooth SmoothType = EMotionModSmooth.Linear;
    public float RawModValue = 1f;

    /// <summary>Lets the preset, if it exists, stand in for <see cref="ModType"/> and <see cref="RawModValue"/>.</summary>
    public bool UsePresets = true;

    /// <summary>In seconds of the clip.</summary>
    public float EndTime;

    public MotionSection() { }

    public MotionSection(MotionSection section)
        : this(section.MotionSectionId, section, section.EndTime) { }

    public MotionSection(int id, int presetId, EMotionModSmooth smoothType, float endTime) =>
        (MotionSectionId, MotionPresetId, SmoothType, EndTime) = (id, presetId, smoothType, endTime);

    public MotionSection(int id, MotionSection section, float endTime)
        : this(id, section.MotionPresetId, section.SmoothType, endTime) =>
        (ModType, RawModValue, UsePresets) = (section.ModType, section.RawModValue, section.UsePresets);

    public bool Selected { get; set; }
    public bool Dragging { get; set; }

    public void Deselect() => Selected = false;

    /// <summary>How many times longer the section takes once retimed: the inverse of its playback speed.</summary>
    public float GetSpeedMod(float startTime, MotionTimingPresets? presets, IKeshAnim? animation)
    {
        var preset = UsePresets ? presets?.GetDefenition(MotionPresetId) : null;
        float value = preset?.MotionTiming ?? RawModValue;
        return (preset?.MotionType ?? ModType) switch
        {
            EMotionModType.PlaybackSpeed => 1f / value,
            EMotionModType.Duration => value / (EndTime - startTime),
            EMotionModType.LinearSpeed => AverageRootSpeed(animation, startTime) / value,
            _ => RawModValue,
        };
    }

    // A section that does not move, or that nothing can measure, plays at its value, as if it had no animation.
    private float AverageRootSpeed(IKeshAnim? animation, float startTime) =>
        animation?.GetAverageRootSpeed(startTime, EndTime) is > 0f and var speed ? speed : 1f;
}
