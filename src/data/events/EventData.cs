namespace Overvault.Data;

/// <summary>An event as one animation performs it. Several may share an id. Times are in seconds.</summary>
public struct EventData
{
    /// <summary>Index of the event's name in the database; -1, which matches no request, for an unregistered name.</summary>
    public int EventId;
    public float Windup;

    /// <summary>One for each contact, at which it ends. There is at least one.</summary>
    public float[] Actions;
    public float FollowThrough;
    public float Recovery;
    public float Length;

    /// <summary>From the start to the first contact.</summary>
    public float TimeToHit;
    public float TotalActionDuration;

    /// <summary>The first wind-up pose; the others have the ids that follow.</summary>
    public int StartPoseId;

    /// <summary>For each wind-up pose, the first contact's position and yaw minus the character's.</summary>
    public EventContact[] WindupPoseContactOffsets;

    /// <summary>For each contact after the first, the root's movement since the contact before.</summary>
    public EventContact[] SubEventContactOffsets;

    /// <summary>For each contact, the root in that contact's frame.</summary>
    public EventContact[] RootContactOffset;

    /// <summary>One frame every 1/60 s from the start to the last contact.</summary>
    public EventFrameData[] WarpingLookupTable;

    public EventData(
        int eventId,
        float windup,
        float[] actions,
        float followThrough,
        float recovery,
        int startPoseId,
        EventContact[] rootContactOffsets,
        EventContact[] windupPoseContactOffsets,
        EventFrameData[] warpingLookupTable,
        EventContact[] subEventContactOffsets
    )
    {
        EventId = eventId;
        Windup = windup;
        Actions = actions;
        FollowThrough = followThrough;
        Recovery = recovery;
        StartPoseId = startPoseId;
        RootContactOffset = rootContactOffsets;
        WindupPoseContactOffsets = windupPoseContactOffsets;
        WarpingLookupTable = warpingLookupTable;
        SubEventContactOffsets = subEventContactOffsets;

        TotalActionDuration = actions.Sum();
        TimeToHit = windup + actions[0];
        Length = windup + TotalActionDuration + followThrough + recovery;
    }

    /// <summary>The id -1 marks a name that was not found, in a request as in a record, and two such are not the same event.</summary>
    public readonly bool Answers(int eventId) => EventId >= 0 && EventId == eventId;
}
