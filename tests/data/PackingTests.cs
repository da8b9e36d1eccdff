using System.Runtime.InteropServices;
using Overvault.Engine.Jobs;

namespace Overvault.Data.Tests;

public class PackingTests : WorldTest
{
    private readonly int _liveArrays = NativeBlock.LiveCount;

    /// <summary>A layout lists the blocks and their lanes: joint positions p, joint velocities v and the body b.</summary>
    [Theory]
    [InlineData(1, "p0 v0 b")]
    [InlineData(2, "p0 p1|b v0 v1")]
    [InlineData(3, "p0 p1 p2|b v0 v1 v2")]
    [InlineData(4, "p0 p1 p2 p3|v0 v1 v2 v3|b")]
    [InlineData(5, "p0 p1 p2|b v0 v1|p3 p4|v2 v3 v4")]
    [InlineData(6, "p0 p1 p2|v0 v1 v2|p3 p4 p5|v3 v4 v5|b")]
    [InlineData(7, "p0 p1 p2 p3|b v0 v1 v2|p4 p5 p6|v3 v4 v5 v6")]
    [InlineData(8, "p0 p1 p2 p3|v0 v1 v2 v3|b|p4 p5 p6 p7|v4 v5 v6 v7")]
    public void Joints_are_packed_by_column(int joints, string layout) =>
        AssertPacked(
            RandomPoses.Database(3, joints),
            $"PosesPacked_{joints:00}",
            layout,
            columns: 3,
            (pose, lane) =>
                (
                    lane[0] switch
                    {
                        'p' => pose.JointsData[lane[1] - '0'].Position,
                        'v' => pose.JointsData[lane[1] - '0'].Velocity,
                        _ => pose.LocalVelocity,
                    }
                ).AsVector4()
        );

    [Theory]
    [InlineData(1, "01", "0")]
    [InlineData(2, "02", "0 1")]
    [InlineData(3, "03", "0 1 2")]
    [InlineData(4, "04", "0 1 2 3")]
    [InlineData(5, "06", "0 1 2|3 4 -")]
    [InlineData(6, "06", "0 1 2|3 4 5")]
    [InlineData(7, "08", "0 1 2 3|4 5 6 -")]
    [InlineData(8, "08", "0 1 2 3|4 5 6 7")]
    [InlineData(9, "09", "0 1 2|3 4 5|6 7 8")]
    [InlineData(10, "12", "0 1 2 3|4 5 6 7|8 9 - -")]
    [InlineData(11, "12", "0 1 2 3|4 5 6 7|8 9 10 -")]
    [InlineData(12, "12", "0 1 2 3|4 5 6 7|8 9 10 11")]
    public void Points_are_packed_by_column_with_zeros_after_the_last(int points, string form, string layout) =>
        AssertPacked(
            RandomPoses.Database(3, points: points),
            $"TrajectoriesPacked_{form}",
            layout,
            columns: 4,
            (pose, lane) =>
                int.TryParse(lane, out int k)
                    ? new(pose.Trajectory[k].Position, pose.Trajectory[k].FacingAngle)
                    : default
        );

    [Fact]
    public void Each_exact_tag_set_gets_a_block_of_the_poses_that_the_mask_keeps()
    {
        const ETags Both = ETags.Tag1 | ETags.Tag2;
        ETags[] tags = [ETags.Tag1, Both, ETags.Tag1, ETags.Tag1 | ETags.DoNotUse, ETags.Tag1, ETags.None, ETags.Tag1];
        var database = RandomPoses.Database(tags.Length);
        for (int i = 0; i < tags.Length; i++)
            database.Poses[i].Tags = tags[i];
        database.PoseUtilisationLevel = 2;
        database.poseMask = new PoseMask();
        database.poseMask.Initialize(database);
        database.poseMask.SetMask(
            new Dictionary<int, int>
            {
                [0] = 1,
                [1] = 2,
                [2] = 5,
                [3] = 9,
                [4] = 2,
            }
        );

        // The last pose came after the counts were taken.
        Array.Resize(ref database.poseMask.PoseUtilisation, tags.Length - 1);
        database.InitializeNativeData();

        Assert.Equal([ETags.Tag1, Both, ETags.None], database.NativeAnimData.Keys);
        Assert.Equal([1, 1, 0], database.NativeAnimData.Values.Select(block => block.MinimaBatchCount));
        Assert.Equal(3, database.MaxPoseUseCount);
        AssertHolds(database, database.NativeAnimData[ETags.Tag1], 2, 4, 6);
        AssertHolds(database, database.NativeAnimData[ETags.None]);
        database.ReleaseNativeData();
    }

    [Fact]
    public void Counts_for_poses_that_the_mask_has_no_place_for_are_reported_and_left_out()
    {
        var database = RandomPoses.Database(3);
        var mask = new PoseMask();
        mask.Initialize(database);

        mask.SetMask(
            new Dictionary<int, int>
            {
                [-1] = 4,
                [1] = 2,
                [3] = 7,
            }
        );

        Assert.Equal([0, 2, 0], mask.PoseUtilisation);
        Assert.Equal(1, mask.UsedPoseCount);
        Logged.Expect("PoseMask: Pose -1 is beyond the 3 counts");
        Logged.Expect("PoseMask: Pose 3 is beyond the 3 counts");
    }

    [Fact]
    public void Two_users_build_once_and_the_last_release_frees_everything()
    {
        var database = RandomPoses.Database(10);
        database.ReleaseNativeData();
        for (int life = 0; life < 2; life++)
        {
            database.InitializeNativeData();
            var block = database.NativeAnimData[ETags.None];
            database.InitializeNativeData();
            database.ReleaseNativeData();
            Assert.Same(block, database.NativeAnimData[ETags.None]);
            Assert.True(block.PosesPacked_03.IsCreated);

            database.ReleaseNativeData();
            Assert.Equal(_liveArrays, NativeBlock.LiveCount);
        }
    }

    [Fact]
    public void Unloading_frees_a_database_whose_users_never_let_go()
    {
        var library = new AssetLibrary();
        library.Register("Poses", () => RandomPoses.Database(10));
        var database = library.Get<KeshAnimData>("Poses");
        database.InitializeNativeData();
        database.InitializeNativeData();

        library.Unload("Poses");
        Assert.Equal(_liveArrays, NativeBlock.LiveCount);
        Assert.NotSame(database, library.Get<KeshAnimData>("Poses"));
    }

    [Theory]
    [InlineData(3, 13, "Unsoppoorted trajectory length")]
    [InlineData(9, 6, "Unsoppoorted pose configuration")]
    public void A_count_without_a_form_is_reported_and_leaks_nothing(int joints, int points, string error)
    {
        var database = RandomPoses.Database(4, joints, points);
        database.InitializeNativeData();
        Logged.Expect(error);
        Assert.Equal(4, database.MaxPoseUseCount);
        database.ReleaseNativeData();
        Assert.Equal(_liveArrays, NativeBlock.LiveCount);
    }

    [Fact]
    public void A_cluster_packs_its_own_ids_whatever_their_tags()
    {
        var database = RandomPoses.Database(8);
        database.Poses[7].Tags = ETags.DoNotUse;
        var clusters = new PoseClusterCollection { Clusters = [new() { ClusterPoseIds = [7, 3] }] };
        clusters.Initialize(database);
        AssertHolds(database, clusters.Clusters[0], 7, 3);
        clusters.DisposeNativeData();
        Assert.Equal(_liveArrays, NativeBlock.LiveCount);
    }

    private static void AssertHolds(KeshAnimData database, PackedPoses packed, params int[] ids)
    {
        Assert.Equal(ids, packed.UsedPoseIds);
        Assert.Equal(ids.Length, packed.PosesPacked_03.Length);
        foreach (var (i, pose) in ids.Select(id => database.Poses[id]).Index())
        {
            Assert.Equal(i, packed.UsedPoseIdMap[pose.PoseId]);
            Assert.Equal(Pose3.Pack(new PoseRows(pose)), packed.PosesPacked_03[i]);
            Assert.Equal(PackedTrajectory.Pack<Trajectory6>(pose.Trajectory), packed.TrajectoriesPacked_06[i]);
            Assert.Equal(
                (pose.Favour, pose.FavourTags, pose.PrimaryClipId),
                (packed.FavourPacked[i], packed.FavourTagsPacked[i], packed.ClipIdsPacked[i])
            );
        }
    }

    private static void AssertPacked(
        KeshAnimData database,
        string arrayName,
        string layout,
        int columns,
        Func<PoseData, string, Vector4> valueOf
    )
    {
        var expected =
            from pose in database.Poses
            from block in layout.Split('|')
            from column in Enumerable.Range(0, columns)
            from lane in block.Split(' ')
            select valueOf(pose, lane)[column];

        database.InitializeNativeData();
        dynamic array = typeof(PackedPoses).GetProperty(arrayName)!.GetValue(database.NativeAnimData[ETags.None])!;
        Assert.Equal(expected, (float[])Floats(array));
        database.ReleaseNativeData();
    }

    private static float[] Floats<T>(NativeArray<T> array)
        where T : unmanaged => [.. MemoryMarshal.Cast<T, float>(array.Span)];
}
