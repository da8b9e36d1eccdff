namespace Overvault.Runtime;

/// <summary>
/// Reads an event's warping table, whose frames lie a sixtieth of a second apart and each point at the contact that
/// follows them. Frames on either side of a contact point at different places, and must never be mixed: the error would
/// read as the whole way between the two. Times are clip seconds since the event's first pose.
/// </summary>
internal static class WarpTable
{
    private const float FramesPerSecond = 60f;

    // A frame this near to a contact, in frames, could belong to either side of it.
    private const float Doubt = 0.01f;

    /// <summary>The frame on the way from the last contact, if any, to the next; null where the table has none.</summary>
    public static EventFrameData? Sample(
        ReadOnlySpan<EventFrameData> table,
        float time,
        float? lastContactTime,
        float contactTime
    )
    {
        float position = MathF.Max(time, 0f) * FramesPerSecond;
        float contact = contactTime * FramesPerSecond;
        int first = lastContactTime is { } since ? Scalar.FloorToInt(since * FramesPerSecond + Doubt) + 1 : 0;
        int last = Math.Min(Scalar.CeilingToInt(contact - Doubt), table.Length) - 1;
        if (first > last || position < first - Doubt || position >= contact)
            return null;

        int index = Math.Max((int)position, first);
        if (index < last)
            return new EventFrameData(table[index], table[index + 1], position - index);

        // At the contact itself the root has nowhere left to go, and no time.
        var arrived = new EventFrameData
        {
            Time = table[last].Time + (contact - last) / FramesPerSecond,
            WarpPosThisFrame = table[last].WarpPosThisFrame,
            WarpRotThisFrame = table[last].WarpRotThisFrame,
        };
        return new EventFrameData(table[last], arrived, Scalar.InverseLerp(last, contact, position));
    }
}
