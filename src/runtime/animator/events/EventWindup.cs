namespace Overvault.Runtime;

/// <summary>One of the poses from which an event can start.</summary>
/// <param name="Event">The event's record.</param>
/// <param name="Index">The number of poses after the event's first.</param>
/// <param name="Speed">The own playback speed of the event's animation.</param>
/// <param name="PoseInterval">The database's seconds between poses.</param>
internal readonly record struct EventWindup(EventData Event, int Index, float Speed, float PoseInterval)
{
    public int PoseId => Event.StartPoseId + Index;

    /// <summary>The clip seconds of the event that are skipped.</summary>
    public float StartOffset => PoseInterval * Speed * Index;

    /// <summary>Seconds until the first contact, at a playback speed of 1.</summary>
    public float Delay => (Event.TimeToHit - StartOffset) / Speed;

    /// <summary>Where the animation has the first contact, as seen from the character at this pose.</summary>
    public EventContact ContactOffset => Event.WindupPoseContactOffsets[Index];

    /// <summary>The first wind-up pose of a record.</summary>
    public static EventWindup Earliest(KeshAnimData data, in EventData record) =>
        new(record, 0, new PoseAnimation(data, data.Poses[record.StartPoseId]).Speed, data.PoseInterval);
}
