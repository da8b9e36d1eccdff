namespace Overvault.Runtime;

// What gameplay can ask about events. Durations are the clip's seconds, and 0 while no event plays.
public partial class KeshAnimator
{
    public bool IsEventPlaying => CurrentState == EKeshStates.Event;
    public bool IsEventComplete => !IsEventPlaying;

    /// <summary>The event that is playing, or that played last.</summary>
    public EventData CurrentEvent => m_eventPlayback.Record;

    public EEventState CurrentEventState => m_eventPlayback.Phase;

    /// <summary>How far into its wind-up the event started.</summary>
    public float EventStartTimeOffset => m_eventPlayback.StartOffset;

    public float CurrentEventDuration =>
        IsEventPlaying ? m_eventPlayback.Record.Length - m_eventPlayback.StartOffset : 0f;

    public float CurrentEventRecovery => IsEventPlaying ? m_eventPlayback.Record.Recovery : 0f;

    /// <summary>Counted from the event's start, not from now.</summary>
    public float TimeToLastContact =>
        IsEventPlaying
            ? CurrentEventDuration - m_eventPlayback.Record.Recovery - m_eventPlayback.Record.FollowThrough
            : 0f;

    public bool CheckEventPlaying(int eventId) => IsEventPlaying && m_eventPlayback.Record.EventId == eventId;

    public bool CheckEventPlaying(string eventName) => IsEventPlaying && CheckEventPlaying(EventIdOf(eventName));

    /// <summary>The first record with the id; failing that, the database's first; failing that, an empty one.</summary>
    public EventData GetEventData(int eventId)
    {
        var events = CurrentAnimData?.Events ?? [];
        foreach (var record in events)
        {
            if (record.EventId == eventId)
                return record;
        }
        return events is [var first, ..] ? first : default;
    }

    public EventData GetEventData(string eventName) => GetEventData(EventIdOf(eventName));

    /// <summary>Where in the world the first contact would be if the event started now, from its first pose, unwarped.</summary>
    public Vector3 SampleEventContactPoint(int eventId) =>
        GetEventData(eventId).WindupPoseContactOffsets is [var offset, ..]
            ? Root.PointToWorld(offset.Position)
            : Root.Position;

    public Vector3 SampleEventContactPoint(string eventName) => SampleEventContactPoint(EventIdOf(eventName));

    private int EventIdOf(string eventName) => CurrentAnimData?.EventIdFromName(eventName) ?? -1;
}
