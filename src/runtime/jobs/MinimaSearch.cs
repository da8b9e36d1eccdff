namespace Overvault.Runtime;

/// <summary>
/// The last step of a pose search: picks the minimum job that the favour settings call for, and runs or schedules it.
/// The cost jobs must have been completed. A search that has to leave a clip names it.
/// </summary>
public readonly struct MinimaSearch(
    PackedPoses candidates,
    NativeArray<float> poseCosts,
    NativeArray<float> trajCosts,
    NativeArray<int> chosen,
    ETags favourTags,
    EFavourTagMethod method,
    float favourMultiplier,
    int? clipToLeave = null
)
{
    /// <summary>Runs on this thread and gives the winner's index among the candidates.</summary>
    public int Run()
    {
        Start(atOnce: true);
        return chosen[0];
    }

    public JobHandle Schedule() => Start(atOnce: false);

    private JobHandle Start(bool atOnce)
    {
        var input = new MinimaInput(poseCosts, trajCosts, candidates.FavourPacked, chosen);
        var favour = new TagFavour(candidates.FavourTagsPacked, favourTags, favourMultiplier);
        var change = new ClipChange(candidates.ClipIdsPacked, clipToLeave ?? -1);
        // Only the absence of favour tags turns favour off: a method of None favours exclusively.
        return (favourTags == ETags.None ? (EFavourTagMethod?)null : method, clipToLeave.HasValue) switch
        {
            (EFavourTagMethod.Exclusive or EFavourTagMethod.None, false) => Begin(
                new FindMinima_FavourExclusive(input, favour)
            ),
            (EFavourTagMethod.Exclusive or EFavourTagMethod.None, true) => Begin(
                new FindMinima_FavourExclusive_EnforceClipChange(input, favour, change)
            ),
            (EFavourTagMethod.Inclusive, false) => Begin(new FindMinima_FavourInclusive(input, favour)),
            (EFavourTagMethod.Inclusive, true) => Begin(
                new FindMinima_FavourInclusive_EnforceClipChange(input, favour, change)
            ),
            (EFavourTagMethod.Stacking, false) => Begin(new FindMinima_FavourStacking(input, favour)),
            // Stacking's own enforcing job goes unused: a stacking search that must leave its clip favours exclusively.
            (EFavourTagMethod.Stacking, true) => Begin(
                new FindMinima_FavourExclusive_EnforceClipChange(input, favour, change)
            ),
            (_, false) => Begin(new FindMinima(input)),
            (_, true) => Begin(new FindMinima_EnforceClipChange(input, change)),
        };

        JobHandle Begin<T>(T job)
            where T : struct, IJob
        {
            if (!atOnce)
                return job.Schedule();
            job.Execute();
            return default;
        }
    }
}
