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

    private bool MayInterrupt(int priority) => !IsEventPlaying || priority < 0 || priority > m_curEventPriority;

    private void StartEvent(in EventRequest request)
    {
        var definition = request.Definition;
        if (!m_animMixerConnected || FindWindup(request, definition.ExactTimeMatch) is not { } windup)
            return;

        AdoptEventSettings(definition);
        (m_curEvent, m_eventStartTimeOffset) = (windup.Event, windup.StartOffset);
        m_eventLength = m_curEvent.Length - m_eventStartTimeOffset;
        m_curEventContactTime = m_curEvent.TimeToHit - m_eventStartTimeOffset;

        var contact = windup.ContactOffset;
        AimAtContact(RootAt(contact, m_curEvent.RootContactOffset[0]), request.IsPlain ? null : Receiver);
        bool warpsTime = TimeWarpType != EEventWarpType.None && definition.DesiredDelay > 0f && windup.Delay > 0f;
        m_eventSpeedMod = warpsTime ? windup.Delay / definition.DesiredDelay : ContactTimeScale() ?? 1f;

        // The state first: leaving an idle disturbs the timer by which gameplay follows the event. Its listeners may
        // also begin something else, and then theirs is the later word.
        int serial = _eventSerial;
        if (!IsEventPlaying)
            GoTo(EKeshStates.Event);
        if (serial != _eventSerial || !IsEventPlaying)
            return;

        ChoosePose(windup.PoseId);
        TransitionToPose(m_chosenPose, m_eventSpeedMod);
    }

    private void AdoptEventSettings(KeshEventDefinition definition)
    {
        ResetEventData();
        m_curEventPriority = definition.Priority;
        m_eventType = definition.EventType;
        m_exitEventWithMotion = definition.ExitWithMotion;
        PostEventTrajectoryMode = definition.PostEventTrajectoryMode;
        CurEventContacts = definition.EventContactsArray;
        m_contactCountToWarp = definition.ContactCountToWarp;
        (WarpType, RotWarpType, TimeWarpType) = (
            definition.MotionWarpType,
            definition.RotationWarpType,
            definition.TimingWarpType
        );
        (m_warpTimeScaling, m_contactCountToTimeScale) = (
            definition.WarpTimeScaling,
            definition.ContactCountToTimeScale
        );
        (m_minWarpTimeScaling, m_maxWarpTimeScaling) = (definition.MinWarpTimeScale, definition.MaxWarpTimeScale);
    }
}
