using Overvault.Data;
using Overvault.Engine.Animation;

namespace Overvault.Runtime.Tests.Jobs;

public class CostSchedulingTests : GliderTest
{
    public static TheoryData<int, int, EPoseMatchMethod> Shapes()
    {
        var shapes = new TheoryData<int, int, EPoseMatchMethod>();
        for (int points = 1; points <= 12; points++)
        {
            foreach (var method in Enum.GetValues<EPoseMatchMethod>())
                shapes.Add((points - 1) % 8 + 1, points, method);
        }
        return shapes;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_animator_schedules_the_jobs_that_fit_its_database(int joints, int points, EPoseMatchMethod method)
    {
        var database = Noise(joints, points);
        Spawn(
            new()
            {
                AnimData = [database],
                PoseMatchMethod = method,
                EnableIdle = false,
            }
        );
        RunAhead(0.2f);

        Check.AllocatesNothing(() =>
        {
            Glider.KeshUpdate_Phase1(Stepping.Frame);
            Glider.StopJobs();
        });

        var (current, weights) = (Glider.CurrentInterpolatedPose, Glider.CurrentCalibration);
        float? interval = method == EPoseMatchMethod.VelocityCosting ? database.PoseInterval : null;
        foreach (var (index, poseId) in Glider.CurrentNativeAnimData!.UsedPoseIds.Index())
        {
            var (pose, costs) = (database.Poses[poseId], Glider.LastCostsOf(index));
            Assert.Equal(PlainCost.OfPose(pose, current, weights, interval), costs.Pose, 1e-4f);
            Assert.Equal(
                PlainCost.OfTrajectory(pose.Trajectory, [.. Glider.DesiredGoal], weights),
                costs.Trajectory,
                1e-4f
            );
        }
    }

    [Theory]
    [InlineData(9, 6)]
    [InlineData(3, 13)]
    public void A_database_of_a_shape_that_has_no_job_plays_on_unsearched(int joints, int points)
    {
        Spawn(new() { AnimData = [Noise(joints, points)], EnableIdle = false });
        RunAhead(0.5f);

        Logged.Expect("Kesh: Unsoppoorted");
        Assert.Empty(Transitions);
    }

    /// <summary>Playable animations whose poses hold noise, so that no two lanes of a job can be mistaken unnoticed.</summary>
    private static KeshAnimData Noise(int joints, int points)
    {
        var database = GlidingDatabase.Create();
        var noise = RandomPoses.Database(database.Poses.Length, joints, points);
        (database.MatchBones, database.PosePredictionTimes, database.CalibrationSets) = (
            noise.MatchBones,
            noise.PosePredictionTimes,
            noise.CalibrationSets
        );
        foreach (ref var pose in database.Poses.AsSpan())
        {
            var drawn = noise.Poses[pose.PoseId];
            (pose.JointsData, pose.Trajectory, pose.LocalVelocity) = (
                drawn.JointsData,
                drawn.Trajectory,
                drawn.LocalVelocity
            );
        }
        return database;
    }
}
