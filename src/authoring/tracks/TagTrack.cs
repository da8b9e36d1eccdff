namespace Overvault.Authoring;

/// <summary>Marks where one required tag or one favour tag applies.</summary>
public sealed class TagTrack : RangeTrack
{
    [Stored]
    private ETags m_tagId;

    [Stored]
    private string? m_tagName;

    [Stored]
    private List<Vector2>? m_tags = [];

    public TagTrack(ETags tagId, float clipLength) => (m_tagId, ClipLength) = (tagId, clipLength);

    /// <summary>The copy has no <see cref="TagName"/>.</summary>
    public TagTrack(TagTrack track)
        : this(track.TagId, track.ClipLength) => Tags.AddRange(track.Tags);

    private TagTrack() { }

    /// <summary>The tag's flag, not its index.</summary>
    public ETags TagId => m_tagId;

    /// <summary>For display only.</summary>
    public string? TagName
    {
        get => m_tagName;
        set => m_tagName = value;
    }

    public List<Vector2> Tags => m_tags ??= [];

    protected override List<Vector2> Ranges => Tags;

    /// <summary>The id of the range that holds the time, or -1. A time of 0 or past the clip's end is in none.</summary>
    public int GetTagId(float time) => FindOnClip(time);
}
