namespace Overvault.Authoring;

// The eight tracks that every animation with a clip has, in the order of GenericTrack.
public abstract partial class TrackedAnimation
{
    /// <summary>The favour of a pose that is neither cheaper nor dearer than its cost.</summary>
    public const float NeutralFavour = 1f;

    private const string LeftFootName = "Footstep Left";
    private const string RightFootName = "Footstep Right";

    public FootStepTagTrack? LeftFootStepTrack;
    public FootStepTagTrack? RightFootStepTrack;

    /// <summary>Where an event's position is not warped.</summary>
    public TagTrackBase? WarpPositionTrack;

    /// <summary>Where an event's rotation is not warped.</summary>
    public TagTrackBase? WarpRotationTrack;

    /// <summary>Despite its name, where the animator does not search for another pose.</summary>
    public TagTrackBase? EnableRootMotionTrack;

    /// <summary>Multiplies the cost of the poses in each range.</summary>
    public FloatTagTrack? PoseFavourTrack;

    /// <summary>Where the character is not turned towards its desired trajectory.</summary>
    public TagTrackBase? WarpTrajLatTrack;

    /// <summary>Where the character's speed is not bent towards its desired trajectory.</summary>
    public TagTrackBase? WarpTrajLongTrack;

    public FootStepTagTrack? GeneratedLeftFootStepTrack;
    public FootStepTagTrack? GeneratedRightFootStepTrack;
    public TagTrackBase? GeneratedWarpPositionTrack;
    public TagTrackBase? GeneratedWarpRotationTrack;
    public TagTrackBase? GeneratedEnableRootMotionTrack;
    public FloatTagTrack? GeneratedPoseFavourTrack;
    public TagTrackBase? GeneratedWarpTrajLatTrack;
    public TagTrackBase? GeneratedWarpTrajLongTrack;

    public List<TagTrackBase?> GenericTagTracks =>
        [
            LeftFootStepTrack,
            RightFootStepTrack,
            WarpPositionTrack,
            WarpRotationTrack,
            EnableRootMotionTrack,
            PoseFavourTrack,
            WarpTrajLatTrack,
            WarpTrajLongTrack,
        ];

    public List<TagTrackBase?> FinalGenericTagTracks => UsesGeneratedData ? GeneratedGenericTracks : GenericTagTracks;

    /// <summary>The name that a new <see cref="EnableRootMotionTrack"/> gets.</summary>
    protected abstract string MatchingTrackName { get; }

    private List<TagTrackBase?> GeneratedGenericTracks =>
        [
            GeneratedLeftFootStepTrack,
            GeneratedRightFootStepTrack,
            GeneratedWarpPositionTrack,
            GeneratedWarpRotationTrack,
            GeneratedEnableRootMotionTrack,
            GeneratedPoseFavourTrack,
            GeneratedWarpTrajLatTrack,
            GeneratedWarpTrajLongTrack,
        ];

    private void CreateGenericTracks(float length)
    {
        LeftFootStepTrack = IfNamed(LeftFootStepTrack) ?? new(GenericTrack.LeftFoot, LeftFootName, length);
        RightFootStepTrack = IfNamed(RightFootStepTrack) ?? new(GenericTrack.RightFoot, RightFootName, length);
        Ensure(ref WarpPositionTrack, GenericTrack.WarpPosition, "Disable Warp (Position)");
        Ensure(ref WarpRotationTrack, GenericTrack.WarpRotation, "Disable Warp (Rotation)");
        Ensure(ref EnableRootMotionTrack, GenericTrack.DisableMatching, MatchingTrackName);
        Ensure(ref WarpTrajLatTrack, GenericTrack.WarpTrajLat, "Disable Trajectory Warp (Angular)");
        Ensure(ref WarpTrajLongTrack, GenericTrack.WarpTrajLong, "Disable Trajectory Warp (Long)");
        PoseFavourTrack =
            IfNamed(PoseFavourTrack) ?? new(GenericTrack.PoseFavour, "Pose Favour", length, NeutralFavour);
        PoseFavourTrack.DefaultValue = NeutralFavour;

        void Ensure(ref TagTrackBase? track, int id, string name) => track = IfNamed(track) ?? new(id, name, length);

        static T? IfNamed<T>(T? track)
            where T : TagTrackBase => string.IsNullOrEmpty(track?.Name) ? null : track;
    }

    // A track that the source lacks leaves ours as it is.
    private void CopyGenericTracks(List<TagTrackBase?> source, bool mirrored, bool renameFeet)
    {
        CopyFoot(ref LeftFootStepTrack, mirrored ? GenericTrack.RightFoot : GenericTrack.LeftFoot, LeftFootName);
        CopyFoot(ref RightFootStepTrack, mirrored ? GenericTrack.LeftFoot : GenericTrack.RightFoot, RightFootName);
        CopyPlain(ref WarpPositionTrack, GenericTrack.WarpPosition);
        CopyPlain(ref WarpRotationTrack, GenericTrack.WarpRotation);
        CopyPlain(ref EnableRootMotionTrack, GenericTrack.DisableMatching);
        CopyPlain(ref WarpTrajLatTrack, GenericTrack.WarpTrajLat);
        CopyPlain(ref WarpTrajLongTrack, GenericTrack.WarpTrajLong);
        if (source.ElementAtOrDefault(GenericTrack.PoseFavour) is FloatTagTrack favour)
            PoseFavourTrack = new FloatTagTrack(favour);

        void CopyFoot(ref FootStepTagTrack? ours, int position, string name)
        {
            if (source.ElementAtOrDefault(position) is FootStepTagTrack theirs)
                ours = new FootStepTagTrack(theirs) { Name = mirrored && renameFeet ? name : theirs.Name };
        }

        void CopyPlain(ref TagTrackBase? ours, int position)
        {
            if (source.ElementAtOrDefault(position) is { } theirs)
                ours = new TagTrackBase(theirs);
        }
    }
}
