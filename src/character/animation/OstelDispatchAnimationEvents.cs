using Overvault.Engine.Audio;

namespace Overvault.Character;

/// <summary>Sits beside the animator, turns its clips' footstep events into signals, and plays their sound events.</summary>
public class OstelDispatchAnimationEvents : Component, IMessageReceiver
{
    public const int RIGHT_FOOT = (int)FootIndex.Right;
    public const int LEFT_FOOT = (int)FootIndex.Left;

    public AudioSource? audioSource;
    public readonly Signal<OstelFootstepEvent> onRightFootstep = new();
    public readonly Signal<OstelFootstepEvent> onLeftFootstep = new();
    public readonly Signal<OstelFootstepEvent> onAnyFootstep = new();
    public bool playRawAudioEvents;

    /// <summary>In seconds. Clips that are blended report the same step more than once.</summary>
    public float minTimeBetweenSameFootEvents = 0.25f;
    public bool debugMode;

    private double lastLeft;
    private double lastRight;

    public void OnMessage(in Message message)
    {
        if (message.Name == "OstelFootstepEvent")
            OstelFootstepEvent(message);
        else if (message.Name == "OstelRawAudioEvent")
            OstelRawAudioEvent(message);
    }

    /// <summary>The event's integer is the foot, its number the duration, and its text begins with the kind of step.</summary>
    public void OstelFootstepEvent(in Message clipEvent)
    {
        if (clipEvent.Int == RIGHT_FOOT)
            Step(clipEvent, onRightFootstep, ref lastRight);
        else if (clipEvent.Int == LEFT_FOOT)
            Step(clipEvent, onLeftFootstep, ref lastLeft);
    }

    /// <summary>The event's object is the sound, and its number the volume, with 0 for full.</summary>
    public void OstelRawAudioEvent(in Message clipEvent)
    {
        if (playRawAudioEvents)
            audioSource
                .IfPresent()
                ?.PlayOneShot(
                    clipEvent.Object as AudioClip,
                    clipEvent.Float > 0f ? MathF.Min(clipEvent.Float, 1f) : 1f
                );
    }

    protected override void OnCreate()
    {
        if (debugMode && audioSource is null)
            Log.Warning($"audioSource not set in DispatchAnimationEvents GameObject( {Owner.Name} )", this);
    }

    private static FootstepType KindOf(ReadOnlySpan<char> text) =>
        text.StartsWith("scu", StringComparison.OrdinalIgnoreCase) ? FootstepType.Scuff
        : text.StartsWith("sli", StringComparison.OrdinalIgnoreCase) ? FootstepType.Slide
        : text.StartsWith("cus", StringComparison.OrdinalIgnoreCase) ? FootstepType.Custom
        : FootstepType.Step;

    private void Step(in Message clipEvent, Signal<OstelFootstepEvent> onFoot, ref double last)
    {
        float elapsed = (float)(Clock.Time - last);
        if (elapsed <= minTimeBetweenSameFootEvents)
            return;
        last = Clock.Time;
        var step = new OstelFootstepEvent(
            KindOf(clipEvent.Text),
            clipEvent.Int,
            elapsed,
            clipEvent.Float,
            clipEvent.Text
        );
        onFoot.Raise(step);
        onAnyFootstep.Raise(step);
    }
}
