/*
 * Turns the older argument lists for starting an event into a KeshEventDefinition and hands it to
 * StartEvent as a plain request. The overloads that take a name look up its id and forward to
 * their counterparts by id. Plain makes the basic definition, to which Timed adds a wanted delay
 * and Aimed adds contacts. Starts with a delay or contacts pass through StartPlain and its
 * MayInterrupt check, whereas starts by pose alone go through StartByPose, which compares
 * priorities itself.
 */
namespace Overvault.Runtime;

// Starts by id or name, from before there were event definitions. Each writes the definition that it stands for.
public partial class KeshAnimator
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, hence a const.
    /// </summary>
    private const string UseDefinition = "Describe the event with a KeshEventDefinition instead.";

    /// <summary>
    /// The event type is whatever the playback holds at the time of the call, which is Standard
    /// after a Reset.
    /// </summary>
    [Obsolete(UseDefinition)]
    public void BeginEvent(int eventId, int priority = -1, bool exitWithMotion = false) =>
        StartByPose(eventId, m_eventPlayback.Type, priority, exitWithMotion);

    [Obsolete(UseDefinition)]
    public void BeginEvent(string eventName, int priority = -1, bool exitWithMotion = false) =>
        BeginEvent(EventIdOf(eventName), priority, exitWithMotion);

    [Obsolete(UseDefinition)]
    public void BeginLoopedEvent(int eventId, int priority = -1, bool exitWithMotion = false) =>
        StartByPose(eventId, EKeshEventType.Loop, priority, exitWithMotion);

    [Obsolete(UseDefinition)]
    public void BeginLoopedEvent(string eventName, int priority = -1, bool exitWithMotion = false) =>
        BeginLoopedEvent(EventIdOf(eventName), priority, exitWithMotion);

    [Obsolete(UseDefinition)]
    public void BeginLoopedSequence(int eventId, int priority = -1, bool exitWithMotion = false) =>
        StartByPose(eventId, EKeshEventType.Sequence, priority, exitWithMotion);

    [Obsolete(UseDefinition)]
    public void BeginLoopedSequence(string eventName, int priority = -1, bool exitWithMotion = false) =>
        BeginLoopedSequence(EventIdOf(eventName), priority, exitWithMotion);

    /// <summary>
    /// Two numbers after the id select this overload: BeginEvent(5, 1) reads 1 as a priority, while
    /// BeginEvent(5, 1, 2) reads a delay of 1 and a weight of 2.
    /// </summary>
    [Obsolete(UseDefinition)]
    public void BeginEvent(
        int eventId,
        float desiredDelay,
        float delayWeight,
        int priority = -1,
        EEventWarpType warpTime = EEventWarpType.None,
        bool exitWithMotion = false
    ) => StartPlain(Timed(Plain(eventId, priority, exitWithMotion), desiredDelay, delayWeight, warpTime));

    [Obsolete(UseDefinition)]
    public void BeginEvent(
        string eventName,
        float desiredDelay,
        float delayWeight,
        int priority = -1,
        EEventWarpType warpTime = EEventWarpType.None
    ) => BeginEvent(EventIdOf(eventName), desiredDelay, delayWeight, priority, warpTime);

    /// <summary>
    /// The contact becomes an array of one, so it passes the length check of the array overload and
    /// one contact is warped to.
    /// </summary>
    [Obsolete(UseDefinition)]
    public void BeginEvent(
        int eventId,
        EventContact desiredContact,
        float contactWeight,
        int priority = -1,
        EEventWarpType warp = EEventWarpType.None,
        EEventWarpType warpAngle = EEventWarpType.None,
        bool exitWithMotion = false
    ) => BeginEvent(eventId, [desiredContact], contactWeight, priority, warp, warpAngle, exitWithMotion);

    [Obsolete(UseDefinition)]
    public void BeginEvent(
        string eventName,
        EventContact desiredContact,
        float contactWeight,
        int priority = -1,
        EEventWarpType warp = EEventWarpType.None,
        EEventWarpType warpAngle = EEventWarpType.None
    ) => BeginEvent(EventIdOf(eventName), desiredContact, contactWeight, priority, warp, warpAngle);

    /// <summary>
    /// Timing and contacts have to end up in a single definition, so this composes both helpers and
    /// starts once. Calling the two simpler overloads in turn would make two separate start
    /// requests.
    /// </summary>
    [Obsolete(UseDefinition)]
    public void BeginEvent(
        int eventId,
        float desiredDelay,
        float delayWeight,
        EventContact desiredContact,
        float contactWeight,
        int priority = -1,
        EEventWarpType warp = EEventWarpType.None,
        EEventWarpType warpAngle = EEventWarpType.None,
        EEventWarpType warpTime = EEventWarpType.None,
        bool exitWithMotion = false
    )
    {
        var timed = Timed(Plain(eventId, priority, exitWithMotion), desiredDelay, delayWeight, warpTime);
        StartPlain(Aimed(timed, [desiredContact], contactWeight, warp, warpAngle));
    }

    /// <summary>
    /// There is no parameter for a rotation warp here, so it stays None. The last argument has to
    /// be named: passed by position, warpTime would land in warpAngle, which has the same type, and
    /// still compile.
    /// </summary>
    [Obsolete(UseDefinition)]
    public void BeginEvent(
        string eventName,
        float desiredDelay,
        float delayWeight,
        EventContact desiredContact,
        float contactWeight,
        int priority = -1,
        EEventWarpType warp = EEventWarpType.None,
        EEventWarpType warpTime = EEventWarpType.None
    ) =>
        BeginEvent(
            EventIdOf(eventName),
            desiredDelay,
            delayWeight,
            desiredContact,
            contactWeight,
            priority,
            warp,
            warpTime: warpTime
        );

    /// <summary>
    /// Null or empty contacts start nothing, not even the event without contacts.
    /// </summary>
    [Obsolete(UseDefinition)]
    public void BeginEvent(
        int eventId,
        EventContact[]? desiredContacts,
        float contactWeight,
        int priority = -1,
        EEventWarpType warp = EEventWarpType.None,
        EEventWarpType rotWarp = EEventWarpType.None,
        bool exitWithMotion = false
    )
    {
        if (desiredContacts is { Length: > 0 })
            StartPlain(Aimed(Plain(eventId, priority, exitWithMotion), desiredContacts, contactWeight, warp, rotWarp));
    }

    /// <summary>
    /// Fills in only the timing settings and returns the definition, so that the call can be nested
    /// with Plain and Aimed.
    /// </summary>
    private static KeshEventDefinition Timed(
        KeshEventDefinition definition,
        float delay,
        float weight,
        EEventWarpType warp
    )
    {
        (definition.MatchTiming, definition.TimingWeight) = (true, weight);
        (definition.DesiredDelay, definition.TimingWarpType) = (delay, warp);
        return definition;
    }

    /// <summary>
    /// Warping covers as many contacts as are given: with three, indices 0 to 2 lie below
    /// ContactCountToWarp. The contacts are spread into a new collection, so replacing elements of
    /// the caller's array later does not change the definition.
    /// </summary>
    private static KeshEventDefinition Aimed(
        KeshEventDefinition definition,
        EventContact[] contacts,
        float weight,
        EEventWarpType warp,
        EEventWarpType rotWarp
    )
    {
        (definition.MatchPosition, definition.PositionWeight) = (true, weight);
        (definition.MotionWarpType, definition.RotationWarpType) = (warp, rotWarp);
        (definition.EventContacts, definition.ContactCountToWarp) = ([.. contacts], contacts.Length);
        return definition;
    }

    /// <summary>
    /// Leaves trajectory matching and tag favour off. The event type and the post-event trajectory
    /// mode are the animator's values at the time of the call, so this must run before StartEvent
    /// changes the playback.
    /// </summary>
    private KeshEventDefinition Plain(int eventId, int priority, bool exitWithMotion) =>
        new()
        {
            Id = eventId,
            Priority = priority,
            ExitWithMotion = exitWithMotion,
            EventType = m_eventPlayback.Type,
            PostEventTrajectoryMode = PostEventTrajectoryMode,
            MatchTrajectory = false,
            FavourTagMethod = EFavourTagMethod.None,
        };

    /// <summary>
    /// A request that may not interrupt is dropped silently, as the callers get no result.
    /// </summary>
    private void StartPlain(KeshEventDefinition definition)
    {
        if (MayInterrupt(definition.Priority))
            StartEvent(new EventRequest(definition, ETags.None, IsPlain: true));
    }

    // Unlike every other start, this one interrupts its equals, and a negative priority is merely low.
    private void StartByPose(int eventId, EKeshEventType type, int priority, bool exitWithMotion)
    {
        // Against a playing event of priority 2, a request of 2 starts and one of 1 is dropped. A
        // request of -1 gives way to an event of priority 0 but replaces another of -1. With no
        // event playing, the priority does not matter.
        if (IsEventPlaying && priority < m_eventPlayback.Priority)
            return;
        var definition = Plain(eventId, priority, exitWithMotion);
        // Replaces the type that Plain took from the playback, which is how the looped and
        // sequence starts get theirs.
        definition.EventType = type;
        StartEvent(new EventRequest(definition, ETags.None, IsPlain: true));
    }
}
