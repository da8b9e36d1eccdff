namespace Overvault.Runtime;

// Starting an event. A request that is refused or finds no wind-up leaves the playing event as it was.
public partial class KeshAnimator
{
    /// <summary>
    /// Plays the event from its best wind-up pose, unless one of the same or a higher priority is playing. A negative
    /// priority always interrupts. <c>DoNotUse</c> stands for the animator's own required tags.
    /// </summary>
    public void BeginEvent(KeshEventDefinition? eventDefinition, ETags overrideRequireTags = ETags.DoNotUse) =>
        BeginEvent(eventDefinition, eventClip: null, overrideRequireTags);

    /// <summary>As the other form, but only from wind-ups in the given clip.</summary>
    public void BeginEvent(
        KeshEventDefinition? eventDefinition,
        AnimationClip? eventClip,
        ETags overrideRequireTags = ETags.DoNotUse
    )
    {
        if (eventDefinition is not null && MayInterrupt(eventDefinition.Priority))
            StartEvent(Request(eventDefinition, overrideRequireTags) with { Clip = eventClip });
    }

    private bool MayInterrupt(int priority) => !IsEventPlaying || priority < 0 || priority > m_eventPlayback.Priority;

    private void StartEvent(in EventRequest request)
    {
        var definition = request.Definition;
        if (!HasGraph || FindWindup(request, definition.ExactTimeMatch) is not { } windup)
            return;

        var playing = m_eventPlayback;
        playing.Reset();
        playing.Adopt(definition);
        PostEventTrajectoryMode = definition.PostEventTrajectoryMode;
        playing.Begin(windup);

        var contact = windup.ContactOffset;
        AimAtContact(
            EventPlayback.RootAt(contact, windup.Event.RootContactOffset[0]),
            request.IsPlain ? null : Receiver
        );
        bool warpsTime = TimeWarpType != EEventWarpType.None && definition.DesiredDelay > 0f && windup.Delay > 0f;
        playing.SpeedMod = warpsTime
            ? windup.Delay / definition.DesiredDelay
            : playing.ContactTimeScale(Root.Position) ?? 1f;

        // The state first: leaving an idle disturbs the timer by which gameplay follows the event. Its listeners may
        // also begin something else, and then theirs is the later word.
        var stamp = playing.Generation.Now;
        if (!IsEventPlaying)
            GoTo(EKeshStates.Event);
        if (!playing.Generation.IsCurrent(stamp) || !IsEventPlaying)
            return;

        ChoosePose(windup.PoseId);
        TransitionToPose(ChosenPose, playing.SpeedMod);
    }
}
