using System.Drawing;

namespace Overvault.Authoring;

/// <summary>A named track of ranges: a generic track, or a user track, which sets the user tag of the same name.</summary>
public class TagTrackBase : RangeTrack
{
    [Stored]
    private int m_trackId;

    [Stored]
    private string? m_trackName;

    [Stored]
    private List<Vector2>? m_tagPositions = [];

    public TagTrackBase(int id, string? name, float clipLength)
        : this() => (m_trackId, m_trackName, ClipLength) = (id, name, clipLength);

    public TagTrackBase(TagTrackBase track)
        : this(track.TrackId, track.Name, track.ClipLength) => TagPositions.AddRange(track.TagPositions);

    protected TagTrackBase() => Deselect();

    public int TrackId => m_trackId;

    public string? Name
    {
        get => m_trackName;
        set => m_trackName = value;
    }

    public List<Vector2> TagPositions => m_tagPositions ??= [];

    protected override List<Vector2> Ranges => TagPositions;

    /// <summary>The id of the range that holds the time, or -1.</summary>
    public int GetTagId(float time) => Find(time, Tolerance);

    /// <summary>Draws what a range carries over the rectangle in which a timeline shows it.</summary>
    public virtual void DrawOnTagData(int tagId, RectangleF rect, ITimelinePainter painter) { }
}
