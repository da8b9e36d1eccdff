/*
 * Finds the cheapest pose of a random database in several ways. OneThread and Scheduled run the
 * same two cost jobs, which fill one buffer for poses and one for trajectories, and then Cheapest
 * picks the winner from both. ScalarLoop works from the unpacked poses instead, and BareRead only
 * passes over the packed arrays. The setup must have packed the database and allocated the buffers
 * before any of them runs.
 */
using System.Runtime.InteropServices;
using Overvault.Data;
using Overvault.Engine.Jobs;
using Overvault.Runtime;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>
/// A whole pose search over 3 joints and 6 points with velocity costing, between its two bounds: the obvious scalar loop,
/// and merely reading the arrays that it has to read.
/// </summary>
public class SearchBenchmarks
{
    private const int Joints = 3;
    private const int Points = 6;
    private const int BatchSize = 64;

    private readonly PoseData _current = RandomPoses.Pose(new Random(2), 0, Joints, Points);
    private KeshAnimData _database = null!;
    private KeshNativeAnimData _block = null!;
    private NativeArray<float> _poseCosts;
    private NativeArray<float> _trajectoryCosts;
    private NativeArray<int> _chosen;

    [Params(2_000, 10_000, 100_000)]
    public int Poses { get; set; }

    private CalibrationData Calibration => _database.CalibrationSets[0];

    /// <summary>
    /// Built anew at each read, so it picks up the block and buffers that Pack made. The 03 layout
    /// has to agree with Joints, as the 06 layout of the trajectory job has to with Points.
    /// </summary>
    private ComputePose03Costs_VelCost PoseJob =>
        new(
            new(_block.PosesPacked_03, _current, Calibration, _poseCosts),
            new(Calibration.PoseResultantVelocityMultiplier, _database.PoseInterval)
        );

    private ComputeTrajectory06Costs TrajectoryJob =>
        new(new(_block.TrajectoriesPacked_06, _current.Trajectory, Calibration, _trajectoryCosts));

    [GlobalSetup]
    public void Pack()
    {
        _database = RandomPoses.Database(Poses, Joints, Points);
        // Has to come before the lookup below, which takes the native block for untagged poses.
        _database.InitializeNativeData();
        _block = _database.NativeAnimData[ETags.None];
        (_poseCosts, _trajectoryCosts, _chosen) = (new(Poses), new(Poses), new(1));
    }

    [GlobalCleanup]
    public void Free()
    {
        _database.ReleaseNativeData();
        _poseCosts.Dispose();
        _trajectoryCosts.Dispose();
        _chosen.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int OneThread()
    {
        RunInBatches(PoseJob);
        RunInBatches(TrajectoryJob);
        return Cheapest();
    }

    [Benchmark]
    public int Scheduled()
    {
        // Both jobs are scheduled before either is awaited, so they can overlap; they write to
        // separate buffers. Cheapest reads both buffers, so both jobs must be complete first.
        var poses = PoseJob.ScheduleBatches(Poses, BatchSize);
        var trajectories = TrajectoryJob.ScheduleBatches(Poses, BatchSize);
        poses.Complete();
        trajectories.Complete();
        return Cheapest();
    }

    [Benchmark]
    public int ScalarLoop()
    {
        var (best, chosen, weights) = (float.MaxValue, 0, Calibration);
        for (int i = 0; i < Poses; i++)
        {
            ref var pose = ref _database.Poses[i];
            float cost = PlainCost.OfPose(pose, _current, weights, _database.PoseInterval);
            // Favour scales the summed cost: a sum of 4 with a favour of 0.5 counts as 2 and beats
            // a plain 3. On a tie the earlier pose stays, because the comparison is strict.
            cost = (cost + PlainCost.OfTrajectory(pose.Trajectory, _current.Trajectory, weights)) * pose.Favour;
            if (cost < best)
                (best, chosen) = (cost, i);
        }
        return chosen;
    }

    /// <summary>
    /// Combining the sums into a returned value keeps the reads from being optimised away.
    /// </summary>
    [Benchmark]
    public int BareRead() =>
        Read(_block.PosesPacked_03) ^ Read(_block.TrajectoriesPacked_06) ^ Read(_block.FavourPacked);

    private void RunInBatches<T>(T job)
        where T : struct, IBatchJob
    {
        // The last batch may be short: 2,000 poses make 31 batches of 64 and one of 16.
        for (int start = 0; start < Poses; start += BatchSize)
            job.Execute(start, Math.Min(BatchSize, Poses - start));
    }

    private int Cheapest() =>
        new MinimaSearch(_block, _poseCosts, _trajectoryCosts, _chosen, ETags.None, EFavourTagMethod.None, 1f).Run();

    private static int Read<T>(NativeArray<T> array)
        where T : unmanaged
    {
        var vectors = MemoryMarshal.Cast<T, Vector<int>>(array.Span);
        var (even, odd) = (Vector<int>.Zero, Vector<int>.Zero);
        // Two accumulators let neighbouring loads proceed without waiting for each other. The
        // bound keeps i + 1 inside the span.
        for (int i = 0; i < vectors.Length - 1; i += 2)
            (even, odd) = (even ^ vectors[i], odd ^ vectors[i + 1]);
        return Vector.Sum(even ^ odd);
    }
}
