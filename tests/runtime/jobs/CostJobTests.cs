using Overvault.Data;
using Overvault.Engine.Jobs;

namespace Overvault.Runtime.Tests.Jobs;

public sealed class CostJobTests : IDisposable
{
    private const int Poses = 131;
    private const float Untouched = -1f;

    private readonly NativeArray<float> _costs = new(Poses + 1);
    private KeshAnimData _database = null!;

    public static TheoryData<int> JointCounts => [.. Enumerable.Range(1, 8)];
    public static TheoryData<int> PointCounts => [.. Enumerable.Range(1, 12)];

    private CalibrationData Weights => _database.CalibrationSets[0];

    public void Dispose()
    {
        _costs.Dispose();
        _database.ReleaseNativeData();
    }

    [Theory]
    [MemberData(nameof(JointCounts))]
    public void Pose_costs_agree_with_the_plain_formula(int joints)
    {
        _database = RandomPoses.Database(Poses, joints);
        var current = RandomPoses.Pose(new Random(7), 0, joints, 0);
        var (basic, velocityCosting) = PoseJobs(current);
        AssertCosts(basic, pose => PlainCost.OfPose(pose, current, Weights, null));
        AssertCosts(velocityCosting, pose => PlainCost.OfPose(pose, current, Weights, _database.PoseInterval));
    }

    [Theory]
    [MemberData(nameof(PointCounts))]
    public void Trajectory_costs_agree_with_the_plain_formula(int points)
    {
        _database = RandomPoses.Database(Poses, points: points);
        var goal = RandomPoses.Pose(new Random(7), 0, 0, points).Trajectory;
        AssertCosts(TrajectoryJob(goal), pose => PlainCost.OfTrajectory(pose.Trajectory, goal, Weights));
    }

    [Theory]
    [InlineData(270f, 90f)]
    [InlineData(-190f, 170f)]
    [InlineData(-180f, 180f)]
    [InlineData(360f, 0f)]
    [InlineData(540f, 180f)]
    [InlineData(float.NaN, 0f)]
    public void A_facing_costs_its_shortest_turn(float facing, float degrees)
    {
        _database = RandomPoses.Database(1, points: 9);
        (Weights.PoseTrajectoryRatio, Weights.TrajFAngleMultiplier) = (0.5f, 1f);
        _database.Poses[0].Trajectory = [.. new TrajectoryPoint[8], new(Vector3.Zero, facing)];
        TrajectoryJob(new TrajectoryPoint[9]).Execute(0, 1);
        Assert.Equal(degrees, _costs[0], 1e-3f);
    }

    /// <summary>Runs batches of odd and even sizes, and sees that none writes past its end.</summary>
    private void AssertCosts(IBatchJob job, Func<PoseData, float> plainCost)
    {
        _costs.Span.Fill(Untouched);
        foreach (var (start, count) in new[] { (0, 1), (1, 64), (65, 63), (128, 3) })
        {
            job.Execute(start, count);
            Assert.Equal(Untouched, _costs[start + count]);
        }
        Assert.All(_database.Poses, pose => Assert.Equal(plainCost(pose), _costs[pose.PoseId], 1e-4f));
    }

    private KeshNativeAnimData Pack()
    {
        _database.InitializeNativeData();
        return _database.NativeAnimData[ETags.None];
    }

    private (IBatchJob Basic, IBatchJob VelocityCosting) PoseJobs(PoseData current)
    {
        var block = Pack();
        var costing = new VelocityCosting(Weights.PoseResultantVelocityMultiplier, _database.PoseInterval);
        return current.JointsData.Length switch
        {
            1 => (
                new ComputePose01Costs(new(block.PosesPacked_01, current, Weights, _costs)),
                new ComputePose01Costs_VelCost(new(block.PosesPacked_01, current, Weights, _costs), costing)
            ),
            2 => (
                new ComputePose02Costs(new(block.PosesPacked_02, current, Weights, _costs)),
                new ComputePose02Costs_VelCost(new(block.PosesPacked_02, current, Weights, _costs), costing)
            ),
            3 => (
                new ComputePose03Costs(new(block.PosesPacked_03, current, Weights, _costs)),
                new ComputePose03Costs_VelCost(new(block.PosesPacked_03, current, Weights, _costs), costing)
            ),
            4 => (
                new ComputePose04Costs(new(block.PosesPacked_04, current, Weights, _costs)),
                new ComputePose04Costs_VelCost(new(block.PosesPacked_04, current, Weights, _costs), costing)
            ),
            5 => (
                new ComputePose05Costs(new(block.PosesPacked_05, current, Weights, _costs)),
                new ComputePose05Costs_VelCost(new(block.PosesPacked_05, current, Weights, _costs), costing)
            ),
            6 => (
                new ComputePose06Costs(new(block.PosesPacked_06, current, Weights, _costs)),
                new ComputePose06Costs_VelCost(new(block.PosesPacked_06, current, Weights, _costs), costing)
            ),
            7 => (
                new ComputePose07Costs(new(block.PosesPacked_07, current, Weights, _costs)),
                new ComputePose07Costs_VelCost(new(block.PosesPacked_07, current, Weights, _costs), costing)
            ),
            _ => (
                new ComputePose08Costs(new(block.PosesPacked_08, current, Weights, _costs)),
                new ComputePose08Costs_VelCost(new(block.PosesPacked_08, current, Weights, _costs), costing)
            ),
        };
    }

    private IBatchJob TrajectoryJob(TrajectoryPoint[] goal)
    {
        var block = Pack();
        return goal.Length switch
        {
            1 => new ComputeTrajectory01Costs(new(block.TrajectoriesPacked_01, goal, Weights, _costs)),
            2 => new ComputeTrajectory02Costs(new(block.TrajectoriesPacked_02, goal, Weights, _costs)),
            3 => new ComputeTrajectory03Costs(new(block.TrajectoriesPacked_03, goal, Weights, _costs)),
            4 => new ComputeTrajectory04Costs(new(block.TrajectoriesPacked_04, goal, Weights, _costs)),
            5 => new ComputeTrajectory05Costs(new(block.TrajectoriesPacked_06, goal, Weights, _costs)),
            6 => new ComputeTrajectory06Costs(new(block.TrajectoriesPacked_06, goal, Weights, _costs)),
            7 => new ComputeTrajectory07Costs(new(block.TrajectoriesPacked_08, goal, Weights, _costs)),
            8 => new ComputeTrajectory08Costs(new(block.TrajectoriesPacked_08, goal, Weights, _costs)),
            9 => new ComputeTrajectory09Costs(new(block.TrajectoriesPacked_09, goal, Weights, _costs)),
            _ => new ComputeTrajectory12Costs(new(block.TrajectoriesPacked_12, goal, Weights, _costs)),
        };
    }
}
