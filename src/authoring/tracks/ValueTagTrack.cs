namespace Overvault.Authoring;

/// <summary>A track with one value for each range: value i belongs to range i, whatever is added or removed.</summary>
public abstract class ValueTagTrack<T> : TagTrackBase
    where T : struct
{
    protected ValueTagTrack(int id, string? name, float clipLength)
        : base(id, name, clipLength) { }

    protected ValueTagTrack(ValueTagTrack<T> track)
        : base(track) => Values.AddRange(track.Values);

    protected ValueTagTrack() { }

    public abstract List<T> Values { get; }

    protected virtual T NewValue => default;

    public override void AddTag(float start, float end) => AddTag(start, end, NewValue);

    public void AddTag(float start, float end, T value)
    {
        base.AddTag(start, end);
        Values.Add(value);
    }

    public override void RemoveTag(int id)
    {
        base.RemoveTag(id);
        if (HasValue(id))
            Values.RemoveAt(id);
    }

    public override void RemoveAllTags()
    {
        base.RemoveAllTags();
        Values.Clear();
    }

    /// <summary>Also cuts the values, or pads them with zeros, to the number of ranges.</summary>
    public override void VerifyData(AnimationClip? clip)
    {
        if (clip is null)
            return;

        base.VerifyData(clip);
        while (Values.Count > TagCount)
            Values.RemoveAt(Values.Count - 1);
        while (Values.Count < TagCount)
            Values.Add(default);
    }

    protected bool HasValue(int id) => id >= 0 && id < Values.Count;
}
