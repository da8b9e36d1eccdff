namespace Overvault.Runtime;

/// <summary>Tells an animation's time by one of its clips.</summary>
/// <param name="Clip">The clip playable that leads.</param>
/// <param name="Stretch">The clip's seconds for each second of the animation.</param>
/// <param name="Offset">The animation's time at which the clip starts.</param>
internal readonly record struct ClipClock(Playable Clip, float Stretch = 1f, float Offset = 0f)
{
    public double Time => Clip.Time / Stretch + Offset;
}
