using System.Diagnostics.CodeAnalysis;

namespace Overvault.Authoring;

/// <summary>
/// What composites and blend spaces share: tags, tracks and speed sections laid over a clip, in seconds of that clip.
/// It repairs itself instead of failing: what is missing is created, and what reaches past the clip is pulled back.
/// </summary>
public abstract partial class TrackedAnimation : AnimationAsset, IKeshAnim
{
    /// <summary>The required tags of every pose.</summary>
    public ETags GlobalTags;

    public ETags GlobalFavourTags;

    [AllowNull]
    public List<TagTrack> TagTracks = [];

    [AllowNull]
    public List<TagTrack> FavourTagTracks = [];

    /// <summary>Each sets the user tag that has its name.</summary>
    [AllowNull]
    public List<TagTrackBase> UserBoolTracks = [];

    [AllowNull]
    public List<KeshCurveTrack> Curves = [];

    /// <summary>Lets the generated, speed-modified data stand in for the authored data, if there is any.</summary>
    public bool UseSpeedMods;

    [AllowNull]
    public MotionModifyData MotionModifier = new();

    [AllowNull]
    public List<TagTrack> GeneratedTagTracks = [];

    [AllowNull]
    public List<TagTrack> GeneratedFavourTagTracks = [];

    [AllowNull]
    public List<TagTrackBase> GeneratedUserBoolTracks = [];

    [AllowNull]
    public List<EventMarker> GeneratedEvents = [];

    private int m_trackId = -1;

    public abstract float AnimLength { get; }
    public abstract EKeshAnimtype AnimType { get; }
    public abstract AnimationClip? FinalClip { get; }
    public abstract AnimationClip? TargetClip { get; }
    public abstract bool IsLooping { get; }

    public bool UsingSpeedMods
    {
        get => UseSpeedMods;
        set => UseSpeedMods = value;
    }

    public ETags AnimGlobalTags => GlobalTags;
    public ETags AnimGlobalFavourTags => GlobalFavourTags;
    public MotionModifyData AnimMotionModifier => MotionModifier;
    public List<KeshCurveTrack> CurveTracks => Curves;
    public List<TagTrack> AnimTagTracks => TagTracks ??= [];
    public List<TagTrack> AnimFavourTagTracks => FavourTagTracks ??= [];
    public List<TagTrackBase> UserTagTracks => UserBoolTracks;
    public List<TagTrack> FinalTagTracks => UsesGeneratedData ? GeneratedTagTracks ??= [] : AnimTagTracks;
    public List<TagTrackBase> FinalUserTagTracks => UsesGeneratedData ? GeneratedUserBoolTracks : UserBoolTracks;

    public List<TagTrack> FinalFavourTagTracks =>
        UsesGeneratedData ? GeneratedFavourTagTracks ??= [] : AnimFavourTagTracks;

    protected abstract bool UsesGeneratedData { get; }

    /// <summary>The clip that the tracks lie on.</summary>
    protected abstract AnimationClip? TrackClip { get; }

    public int GetTrackId() => m_trackId;

    public void SetTrackId(int trackId) => m_trackId = trackId;

    /// <summary>Gives the poses in a span of the clip a required tag.</summary>
    public void AddTag(ETags tag, float start, float end) => TrackFor(tag, AnimTagTracks).AddTag(start, end);

    /// <summary>Gives the poses in a span of the clip a favour tag.</summary>
    public void AddFavourTag(ETags tag, float start, float end) =>
        TrackFor(tag, AnimFavourTagTracks).AddTag(start, end);

    /// <summary>Gives the poses in a span of the clip the user tag of this name.</summary>
    public void AddUserTag(string name, float start, float end)
    {
        var track = UserBoolTracks.Find(track => track.Name == name);
        if (track is null)
            UserBoolTracks.Add(track = new TagTrackBase(UserBoolTracks.Count, name, TrackClip?.Length ?? 0f));
        track.AddTag(start, end);
    }

    public void InitTagTracks()
    {
        TagTracks ??= [];
        FavourTagTracks ??= [];
        UserBoolTracks ??= [];
    }

    /// <summary>Creates whatever is missing. The generic tracks need a clip.</summary>
    public virtual void ValidateBaseData()
    {
        InitTagTracks();
        Curves ??= [];
        GeneratedTagTracks ??= [];
        GeneratedFavourTagTracks ??= [];
        GeneratedUserBoolTracks ??= [];
        GeneratedEvents ??= [];
        if (TrackClip is { } clip)
            CreateGenericTracks(clip.Length);

        MotionModifier ??= new MotionModifyData();
        MotionModifier.BindTo(this);
        MotionModifier.PrepareSections(this);
    }

    public abstract void VerifyData();

    public abstract bool CheckAnimationCompatibility(bool useGeneric);

    /// <summary>Takes over another animation's tracks. User tracks are shared with it; the others are copied.</summary>
    public virtual void CopyTagsAndEvents(IKeshAnim source, bool mirrored)
    {
        TagTracks = CopyOf(source.AnimTagTracks) ?? TagTracks;
        FavourTagTracks = CopyOf(source.AnimFavourTagTracks) ?? FavourTagTracks;
        UserBoolTracks = source.UserTagTracks?.FindAll(track => track is not null) ?? UserBoolTracks;
        CopyGenericTracks(source.GenericTagTracks ?? [], mirrored, renameFeet: true);
    }

    /// <summary>Takes the tags, and copies of the tracks and speed sections; not the curves or the generated data.</summary>
    protected void CopyTimeline(TrackedAnimation source, bool mirrored, bool renameFeet)
    {
        (GlobalTags, GlobalFavourTags, UseSpeedMods) = (
            source.GlobalTags,
            source.GlobalFavourTags,
            source.UseSpeedMods
        );
        TagTracks = CopyOf(source.TagTracks) ?? [];
        FavourTagTracks = CopyOf(source.FavourTagTracks) ?? [];
        UserBoolTracks = [.. source.UserBoolTracks.OfType<TagTrackBase>().Select(track => new TagTrackBase(track))];
        CopyGenericTracks(source.GenericTagTracks, mirrored, renameFeet);
        MotionModifier = new MotionModifyData(source.MotionModifier, this);
    }

    /// <summary>Fits every track but the user tracks and the curves to the clip.</summary>
    protected void VerifyTracks()
    {
        RangeTrack?[] tracks = [.. TagTracks, .. FavourTagTracks, .. GenericTagTracks];
        foreach (var track in tracks)
            track?.VerifyData(TrackClip);
    }

    private static List<TagTrack>? CopyOf(List<TagTrack>? tracks) =>
        tracks?.OfType<TagTrack>().Select(track => new TagTrack(track)).ToList();

    private TagTrack TrackFor(ETags tag, List<TagTrack> tracks)
    {
        var track = tracks.Find(track => track.TagId == tag);
        if (track is null)
            tracks.Add(track = new TagTrack(tag, TrackClip?.Length ?? 0f));
        return track;
    }
}
