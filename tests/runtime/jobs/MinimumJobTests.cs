using Overvault.Data;
using Overvault.Engine.Jobs;

namespace Overvault.Runtime.Tests.Jobs;

public sealed class MinimumJobTests : IDisposable
{
    private const int Poses = 43;

    private readonly KeshAnimData _database = RandomPoses.Database(Poses);
    private readonly KeshNativeAnimData _block;

    // Longer than the block, as an animator's are. The zeros beyond it must not win.
    private readonly NativeArray<float> _poseCosts = new(Poses + 16);
    private readonly NativeArray<float> _trajectoryCosts = new(Poses + 16);
    private readonly NativeArray<int> _chosen = new(1);

    public MinimumJobTests()
    {
        _database.InitializeNativeData();
        _block = _database.NativeAnimData[ETags.None];
    }

    public void Dispose()
    {
        _database.ReleaseNativeData();
        _poseCosts.Dispose();
        _trajectoryCosts.Dispose();
        _chosen.Dispose();
    }

    [Theory]
    [InlineData(EFavourTagMethod.None)]
    [InlineData(EFavourTagMethod.Exclusive)]
    [InlineData(EFavourTagMethod.Inclusive)]
    [InlineData(EFavourTagMethod.Stacking)]
    public void The_winner_is_that_of_a_plain_search(EFavourTagMethod method)
    {
        var random = new Random(3);
        for (int round = 0; round < 500; round++)
        {
            for (int i = 0; i < Poses; i++)
                (_poseCosts[i], _trajectoryCosts[i]) = (random.Range(1f, 2f), random.Range(1f, 2f));
            var (tags, multiplier) = ((ETags)random.Next(8), random.Range(0.4f, 1.6f));
            int? clipToLeave = round % 2 == 0 ? random.Next(4) : null;

            int expected = _database
                .Poses.Where(pose => pose.PrimaryClipId != clipToLeave)
                .MinBy(pose =>
                    (_poseCosts[pose.PoseId] + _trajectoryCosts[pose.PoseId])
                    * pose.Favour
                    * MathF.Pow(multiplier, TimesFavoured(method, tags, pose.FavourTags, clipToLeave.HasValue))
                )
                .PoseId;

            var search = new MinimaSearch(
                _block,
                _poseCosts,
                _trajectoryCosts,
                _chosen,
                tags,
                method,
                multiplier,
                clipToLeave
            );
            Assert.Equal(expected, search.Run());
            _chosen[0] = -1;
            search.Schedule().Complete();
            Assert.Equal(expected, _chosen[0]);
        }
    }

    [Fact]
    public void The_first_of_equals_wins_and_with_no_winner_the_answer_is_0()
    {
        int Search(int? clipToLeave = null) =>
            new MinimaSearch(
                _block,
                _poseCosts,
                _trajectoryCosts,
                _chosen,
                ETags.None,
                EFavourTagMethod.None,
                1f,
                clipToLeave
            ).Run();

        _poseCosts.Span.Fill(float.NaN);
        _poseCosts[11] = _poseCosts[13] = _poseCosts[42] = 0f;
        Assert.Equal(11, Search());
        Check.AllocatesNothing(() => Search());

        _block.ClipIdsPacked.Span.Fill(2);
        Assert.Equal(0, Search(clipToLeave: 2));
    }

    // A stacking search that must leave its clip favours exclusively.
    private static int TimesFavoured(EFavourTagMethod method, ETags wanted, ETags carried, bool leavesClip) =>
        (method == EFavourTagMethod.Stacking && leavesClip ? EFavourTagMethod.Exclusive : method) switch
        {
            EFavourTagMethod.Exclusive or EFavourTagMethod.None when wanted != 0 && carried.HasFlag(wanted) => 1,
            EFavourTagMethod.Inclusive when (wanted & carried) != 0 => 1,
            EFavourTagMethod.Stacking => BitOperations.PopCount((uint)(wanted & carried)),
            _ => 0,
        };
}
