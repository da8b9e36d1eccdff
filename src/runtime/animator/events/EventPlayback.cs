namespace Overvault.Runtime;

/// <summary>
/// The event that is playing: its record and course through the phases, its contacts, the warp towards the next one,
/// and a generation by which a caller can tell that the event changed under it.
/// </summary>
/// <remarks>
/// Times are clip seconds since the event's first pose, less <see cref="StartOffset"/> where the chosen wind-up lies
/// further on; <see cref="Clock"/> counts them since the chosen wind-up pose. Contact places are the character's root
/// in the world. The part moves no clip and no root, and raises no callback: the animator does, and reads here what is
/// due. <see cref="Reset"/> ends whatever played, and a listener may bring that about in the middle of an update, so the
/// animator takes a stamp of <see cref="Generation"/> before raising a callback and goes on only while it is current.
/// </remarks>
internal sealed class EventPlayback
{
    private EventData m_curEvent;
    private Generation m_generation;
    private EventContact m_currentEventRootWorld;
    private EventContact m_desiredEventRootWorld;
    private bool m_warpTimeScaling;
    private int m_contactCountToTimeScale;
    private float m_minWarpTimeScaling;
    private float m_maxWarpTimeScaling;

    /// <summary>The event that is playing, or that played last.</summary>
    public ref readonly EventData Record => ref m_curEvent;

    public EKeshEventType Type { get; set; }
    public EEventState Phase { get; set; }

    /// <summary>Seconds of the clip since the chosen wind-up pose.</summary>
    public float Clock { get; set; }

    /// <summary>Seconds of the clip from the chosen wind-up pose to the event's end.</summary>
    public float Length { get; private set; }

    /// <summary>How far into its wind-up the event started.</summary>
    public float StartOffset { get; private set; }

    /// <summary>A new event needs a higher one to interrupt this, but for a negative priority.</summary>
    public int Priority { get; set; }

    public bool ExitWithMotion { get; private set; }

    /// <summary>The contact that the event is heading for, or has reached last once its actions are over.</summary>
    public int ContactIndex { get; private set; }

    /// <summary>Where on the <see cref="Clock"/> the next contact lies.</summary>
    public float ContactTime { get; private set; }

    /// <summary>The actions after the first, up to the next contact.</summary>
    public float ActionDurations { get; private set; }

    /// <summary>The playback speed of the event's clip, against its own.</summary>
    public float SpeedMod { get; set; } = 1f;

    /// <summary>Advances whenever an event starts or ends.</summary>
    public ref readonly Generation Generation => ref m_generation;

    /// <summary>The contacts that gameplay asked for, in the world.</summary>
    public EventContact[]? Contacts { get; set; }

    /// <summary>Where the animation is taking the root at the next contact.</summary>
    public ref EventContact ActualRoot => ref m_currentEventRootWorld;

    /// <summary>Where the next contact needs the root.</summary>
    public ref EventContact DesiredRoot => ref m_desiredEventRootWorld;

    public EEventWarpType WarpType { get; set; }
    public EEventWarpType RotWarpType { get; set; }
    public EEventWarpType TimeWarpType { get; set; }

    /// <summary>The last linear warp's metres a second, and degrees a second.</summary>
    public Vector3 LinearWarpRate { get; set; }

    public float LinearWarpRotRate { get; set; }

    public int ContactCountToWarp { get; private set; } = 1;

    public bool IsWindupOver => Clock >= m_curEvent.Windup - StartOffset;
    public bool IsContactReached => Clock >= ContactTime;
    public bool IsOver => Clock >= Length;

    public bool IsFollowThroughOver => Clock >= ContactTime + m_curEvent.FollowThrough;

    /// <summary>How far the clock has run past the end of the follow-through.</summary>
    public float FollowThroughOvershoot => Clock - ContactTime - m_curEvent.FollowThrough;

    public bool NextContactIsGiven =>
        ContactIndex < Contacts?.Length && ContactIndex < m_curEvent.RootContactOffset?.Length;

    public ref EventContact NextContact => ref Contacts![ContactIndex];

    /// <summary>Where the next contact needs the root.</summary>
    public EventContact NextContactRoot => RootAt(NextContact, m_curEvent.RootContactOffset[ContactIndex]);

    public Vector3 PositionError => m_desiredEventRootWorld.Position - m_currentEventRootWorld.Position;
    public float YawError => Angle.Delta(m_currentEventRootWorld.RotationY, m_desiredEventRootWorld.RotationY);

    /// <summary>The root's place at a contact, in whatever space the contact is in.</summary>
    public static EventContact RootAt(EventContact contact, EventContact rootOffset) =>
        new(
            contact.Position + Rotation.FromYaw(contact.RotationY) * rootOffset.Position,
            contact.RotationY + rootOffset.RotationY
        );

    /// <summary>Ends whatever played, and forgets the request's settings.</summary>
    public void Reset()
    {
        m_generation.Advance();
        (Type, Phase, Priority) = (EKeshEventType.Standard, EEventState.Windup, -1);
        (Clock, Length, StartOffset) = (0f, 0f, 0f);
        (ContactIndex, ContactTime, ActionDurations) = (0, 0f, 0f);
        (Contacts, ContactCountToWarp, ExitWithMotion) = (null, 0, false);
        (LinearWarpRate, LinearWarpRotRate) = (Vector3.Zero, 0f);
        (m_warpTimeScaling, m_contactCountToTimeScale, m_minWarpTimeScaling, m_maxWarpTimeScaling) = (false, 1, 1f, 1f);
        StopWarping();
    }

    /// <summary>Takes over what a request asks of the event.</summary>
    public void Adopt(KeshEventDefinition definition)
    {
        (Priority, Type, ExitWithMotion) = (definition.Priority, definition.EventType, definition.ExitWithMotion);
        (Contacts, ContactCountToWarp) = (definition.EventContactsArray, definition.ContactCountToWarp);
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

    /// <summary>Starts the event's record from a wind-up, with the clock at 0 and the first contact next.</summary>
    public void Begin(in EventWindup windup)
    {
        (m_curEvent, StartOffset) = (windup.Event, windup.StartOffset);
        Length = m_curEvent.Length - StartOffset;
        ContactTime = m_curEvent.TimeToHit - StartOffset;
    }

    /// <summary>Heads for the first contact again.</summary>
    public void BeginActions()
    {
        (ContactIndex, ActionDurations) = (0, 0f);
        ContactTime = m_curEvent.TimeToHit - StartOffset;
    }

    /// <summary>Heads for the contact after the one reached; false when that was the last.</summary>
    public bool NextAction()
    {
        int next = ++ContactIndex;
        if (next >= Math.Min(m_curEvent.Actions.Length, m_curEvent.RootContactOffset.Length))
            return false;
        ActionDurations += m_curEvent.Actions[next];
        ContactTime += m_curEvent.Actions[next];
        return true;
    }

    /// <summary>Sets out on the follow-through, after the last contact.</summary>
    public void BeginFollowThrough() => (Phase, ContactIndex) = (EEventState.FollowThrough, 0);

    /// <summary>Sets the clock of a looping event back to its first pose, <paramref name="overshoot"/> seconds in.</summary>
    public void Restart(float overshoot)
    {
        (StartOffset, Length) = (0f, m_curEvent.Length);
        Clock = overshoot;
    }

    /// <summary>Whether the contact that the event now heads for may rescale the clip's speed.</summary>
    public bool ScalesTimeAt(int contactIndex) =>
        contactIndex < ContactCountToWarp && contactIndex < m_contactCountToTimeScale;

    /// <summary>
    /// The speed at which the warped way from <paramref name="rootPosition"/> to the next contact keeps the animation's
    /// pace, if that is wanted.
    /// </summary>
    public float? ContactTimeScale(Vector3 rootPosition)
    {
        if (!m_warpTimeScaling || !NextContactIsGiven)
            return null;
        float animated = Vector3.Distance(rootPosition, m_currentEventRootWorld.Position);
        float desired = Vector3.Distance(rootPosition, m_desiredEventRootWorld.Position);
        return desired > float.Epsilon
            ? Scalar.Clamp(animated / desired, m_minWarpTimeScaling, m_maxWarpTimeScaling)
            : null;
    }

    /// <summary>The warping table's frame at <paramref name="time"/> seconds since the event's first pose.</summary>
    public EventFrameData? WarpFrameAt(float time)
    {
        float contactTime = m_curEvent.TimeToHit + ActionDurations;
        float? lastContactTime = ContactIndex > 0 ? contactTime - m_curEvent.Actions[ContactIndex] : null;
        return WarpTable.Sample(m_curEvent.WarpingLookupTable, time, lastContactTime, contactTime);
    }

    public void StopWarping() => WarpType = RotWarpType = TimeWarpType = EEventWarpType.None;
}
