namespace Overvault.Data;

/// <summary>The stretches of one animation over which a tag is set.</summary>
public class GenericTagTrackData(int trackId, int tagCount)
{
    public int TrackId = trackId;

    /// <summary>Start in x and end in y, in seconds of clip time.</summary>
    public Vector2[] Tags = new Vector2[tagCount];

    public GenericTagTrackData()
        : this(0, 0) { }

    /// <summary>An index out of range is ignored.</summary>
    public void SetTag(int index, Vector2 range)
    {
        if (index >= 0 && index < Tags.Length)
            Tags[index] = range;
    }

    /// <summary>The first range that starts after the last time and no later than this one, or -1.</summary>
    public int DoesRangeTriggerStart(float lastTime, float thisTime) => FirstCrossed(lastTime, thisTime, atEnd: false);

    /// <summary>The first range that ends after the last time and no later than this one, or -1.</summary>
    public int DoesRangeTriggerEnd(float lastTime, float thisTime) => FirstCrossed(lastTime, thisTime, atEnd: true);

    private int FirstCrossed(float lastTime, float thisTime, bool atEnd)
    {
        for (int i = 0; i < Tags.Length; i++)
        {
            float edge = atEnd ? Tags[i].Y : Tags[i].X;
            if (lastTime < edge && edge <= thisTime)
                return i;
        }
        return -1;
    }
}
