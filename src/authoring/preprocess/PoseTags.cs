namespace Overvault.Authoring;

/// <summary>Reads an animation's final tracks into its poses, each at its own time.</summary>
internal sealed class PoseTags(IKeshAnim animation, KeshPreProcessData settings)
{
    // The other generic tracks describe footsteps, events and favour, and set no bit of a pose.
    private static readonly int[] s_flagTracks =
    [
        GenericTrack.DisableMatching,
        GenericTrack.WarpTrajLat,
        GenericTrack.WarpTrajLong,
    ];

    private readonly List<TagTrackBase?> _generic = animation.FinalGenericTagTracks ?? [];

    /// <summary>A pose that is already <see cref="ETags.DoNotUse"/> gets no other required tag and no favour tag.</summary>
    public void Apply(ref PoseData pose)
    {
        if (!pose.Tags.HasFlag(ETags.DoNotUse))
        {
            pose.Tags = animation.AnimGlobalTags | TagsAt(animation.FinalTagTracks, pose.Time);
            pose.FavourTags = animation.AnimGlobalFavourTags | TagsAt(animation.FinalFavourTagTracks, pose.Time);
        }

        foreach (int position in s_flagTracks)
        {
            if (_generic.ElementAtOrDefault(position)?.IsTimeTagged(pose.Time) == true)
                pose.GenericTags |= (EGenericTags)(1 << position);
        }

        // By id, which forgives rounding at a range's ends as the other tracks do; the lookup by time does not.
        var favour = _generic.ElementAtOrDefault(GenericTrack.PoseFavour) as FloatTagTrack;
        if (favour?.GetTagId(pose.Time) is >= 0 and int range)
            pose.Favour = favour.GetTagValue(range);

        foreach (var track in animation.FinalUserTagTracks ?? [])
        {
            if (track?.IsTimeTagged(pose.Time) == true)
                pose.UserTags |= settings.GetUserTagId(track.Name);
        }
    }

    private static ETags TagsAt(List<TagTrack>? tracks, float time)
    {
        var tags = ETags.None;
        foreach (var track in tracks ?? [])
        {
            if (track?.IsTimeTagged(time) == true)
                tags |= track.TagId;
        }
        return tags;
    }
}
