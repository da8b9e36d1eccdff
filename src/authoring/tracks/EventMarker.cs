namespace Overvault.Authoring;

/// <summary>
/// An event on an animation: a wind-up, one action leading up to each contact, a follow-through and a recovery. Times
/// are seconds of the clip.
/// </summary>
public sealed class EventMarker
{
    private const float DefaultAction = 0.2f;

    /// <summary>The index of the name in the list that the marker was last validated against, or -1.</summary>
    public int EventId;

    /// <summary>The pre-processor finds the event by this, not by the id.</summary>
    public string? EventName;

    /// <summary>The time of the first contact.</summary>
    public float EventTime;

    /// <summary>The time before the first action.</summary>
    public float Windup;

    /// <summary>Action i ends at contact i, so the first ends at <see cref="EventTime"/>.</summary>
    public List<float> Actions = [];

    public float FollowThrough;
    public float Recovery;

    /// <summary>One for each action, in the model's space at the start of the clip.</summary>
    public List<EventContact> Contacts = [];

    /// <summary>Without contacts the marker gets one at the origin, and without actions a short one.</summary>
    public EventMarker(
        int eventId,
        float eventTime,
        EventContact[]? contacts,
        float[]? actions,
        float windup,
        float followThrough,
        float recovery
    )
    {
        (EventId, EventTime) = (eventId, eventTime);
        (Windup, FollowThrough, Recovery) = (windup, followThrough, recovery);
        Contacts = contacts is [_, ..] ? [.. contacts] : [default];
        Actions = actions is [_, ..] ? [.. actions] : [DefaultAction];
    }

    /// <summary>The copy has no name; <see cref="Validate"/> restores it from the id.</summary>
    public EventMarker(EventMarker marker)
    {
        (EventId, EventTime) = (marker.EventId, marker.EventTime);
        (Windup, FollowThrough, Recovery) = (marker.Windup, marker.FollowThrough, marker.Recovery);
        Contacts = [.. marker.Contacts];
        Actions = [.. marker.Actions];
    }

    private EventMarker() { }

    public bool Selected { get; set; }
    public bool Dragging { get; set; }

    /// <summary>Whether there are as many contacts as actions, at least one, and every time is usable.</summary>
    internal bool IsWellFormed =>
        Actions is [_, ..]
        && Contacts?.Count == Actions.Count
        && Actions.TrueForAll(action => action >= 0f)
        && float.IsFinite(EventTime + Windup + Actions.Sum() + FollowThrough + Recovery);

    public void Deselect() => Selected = false;

    /// <summary>Makes the id and the name agree with the list. The name decides, unless there is none.</summary>
    public void Validate(IList<string>? eventNames)
    {
        if (eventNames is null)
            return;

        if (!string.IsNullOrEmpty(EventName))
        {
            EventId = eventNames.IndexOf(EventName);
            if (EventId < 0)
            {
                Log.Warning(
                    $"Event marker name: '{EventName}' does not exist. Have you deleted and event Id that was being "
                        + "used by an event marker?The marker event Id and name has been set to null."
                );
            }
        }
        (EventId, EventName) = EventId >= 0 && EventId < eventNames.Count ? (EventId, eventNames[EventId]) : (-1, "");
    }

    /// <summary>Shortens whichever phases would reach outside a clip of this length.</summary>
    internal void FitInto(float clipLength)
    {
        EventTime = Scalar.Clamp(EventTime, 0f, clipLength);
        Actions[0] = MathF.Min(Actions[0], EventTime);
        Windup = MathF.Min(Windup, EventTime - Actions[0]);

        float left = clipLength - EventTime;
        for (int i = 1; i < Actions.Count; i++)
            Actions[i] = Take(Actions[i]);
        FollowThrough = Take(FollowThrough);
        Recovery = Take(Recovery);

        float Take(float wanted)
        {
            float taken = MathF.Min(wanted, left);
            left -= taken;
            return taken;
        }
    }
}
