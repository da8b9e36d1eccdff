namespace Overvault.Authoring;

/// <summary>
/// Ranges of time on a clip, in seconds, with the start in X and the end in Y. They stay in the order in which they
/// were added and may overlap; the earlier one then wins. A range's index is its tag id. Bad ids are ignored.
/// </summary>
public abstract class RangeTrack
{
    /// <summary>How far outside a range a time still counts as tagged.</summary>
    protected const float Tolerance = 0.0001f;

    private const float NewRangeLength = 0.25f;
    private const float ShortestNewRange = 0.05f;
    private const float RepairedRangeLength = 0.01f;

    [Stored]
    private float m_clipLength;

    public float ClipLength
    {
        get => m_clipLength;
        set => m_clipLength = value;
    }

    public int TagCount => Ranges.Count;
    public int SelectId { get; set; }
    public TagSelectType SelectType { get; set; }
    public bool DraggingSelected { get; set; }

    protected abstract List<Vector2> Ranges { get; }

    /// <summary>Adds a short range that starts at the point, or as near to it as the clip allows.</summary>
    public void AddTag(float point)
    {
        float latestStart = m_clipLength - MathF.Min(0.5f * m_clipLength, ShortestNewRange);
        float start = Scalar.Clamp(point, 0f, latestStart);
        AddTag(start, start + MathF.Min(m_clipLength - start, NewRangeLength));
    }

    public virtual void AddTag(float start, float end) => Ranges.Add(new Vector2(start, end));

    public virtual void RemoveTag(int id)
    {
        if (Has(id))
            Ranges.RemoveAt(id);
    }

    /// <summary>Removes the ranges that hold the time strictly inside them.</summary>
    public void RemoveTags(float time)
    {
        if (time >= 0f && time <= m_clipLength)
            RemoveWhere(range => IsBetween(time, range.X, range.Y));
    }

    /// <summary>Removes the ranges that start or end strictly inside the span, or hold its start strictly inside them.</summary>
    public void RemoveTags(float start, float end)
    {
        float from = Scalar.Clamp(start, 0f, m_clipLength);
        float to = Scalar.Clamp(end, 0f, m_clipLength);
        RemoveWhere(range =>
            IsBetween(range.X, from, to) || IsBetween(range.Y, from, to) || IsBetween(from, range.X, range.Y)
        );
    }

    public virtual void RemoveAllTags()
    {
        Ranges.Clear();
        Deselect();
    }

    /// <summary>The range with this id, or (0, 0).</summary>
    public Vector2 GetTag(int index) => Has(index) ? Ranges[index] : Vector2.Zero;

    /// <summary>The range that holds the time, or (0, 0).</summary>
    public Vector2 GetTag(float time) => GetTag(FindOnClip(time));

    public bool IsTimeTagged(float time)
    {
        foreach (var range in Ranges)
        {
            if (IsBetween(time, range.X - Tolerance, range.Y + Tolerance))
                return true;
        }
        return false;
    }

    /// <summary>Takes the clip's length and pulls back every range that reaches past it or runs backwards.</summary>
    public virtual void VerifyData(AnimationClip? clip)
    {
        if (clip is null)
            return;

        m_clipLength = clip.Length;
        for (int i = 0; i < Ranges.Count; i++)
        {
            float start = Ranges[i].X > m_clipLength ? m_clipLength - RepairedRangeLength : Ranges[i].X;
            float end = MathF.Min(Ranges[i].Y, m_clipLength);
            Ranges[i] = new Vector2(start > end ? end - RepairedRangeLength : start, end);
        }
    }

    public void Deselect() => (SelectId, SelectType) = (-1, TagSelectType.None);

    public void DeleteSelectedTag()
    {
        RemoveTag(SelectId);
        Deselect();
    }

    /// <summary>For an editing menu, which passes the id of the range boxed.</summary>
    public void OnDeleteTag(object? tag)
    {
        if (tag is int id)
            RemoveTag(id);
    }

    /// <summary>The id of the first range that holds the time, its ends included, or -1.</summary>
    protected int Find(float time, float margin)
    {
        for (int i = 0; i < Ranges.Count; i++)
        {
            if (Ranges[i].X - margin <= time && time <= Ranges[i].Y + margin)
                return i;
        }
        return -1;
    }

    /// <summary>As <see cref="Find"/>, but only for a time after the clip's start and not after its end.</summary>
    protected int FindOnClip(float time) => time > 0f && time <= m_clipLength ? Find(time, 0f) : -1;

    private static bool IsBetween(float time, float from, float to) => from < time && time < to;

    private bool Has(int id) => id >= 0 && id < Ranges.Count;

    private void RemoveWhere(Predicate<Vector2> match)
    {
        for (int id = Ranges.Count - 1; id >= 0; id--)
        {
            if (match(Ranges[id]))
                RemoveTag(id);
        }
    }
}
