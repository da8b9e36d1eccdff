using System.Reflection;
using Overvault.Data;
using Overvault.Engine.Jobs;

namespace Overvault.Runtime.Tests.Jobs;

/// <summary>An animator's costs never leave it, so these tests reach in for its schedulers and its arrays.</summary>
public class CostSchedulingTests
{
    private const int Poses = 70;
    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    public static TheoryData<int, int> Shapes()
    {
        var shapes = new TheoryData<int, int>();
        for (int points = 1; points <= 12; points++)
            shapes.Add((points - 1) % 8 + 1, points);
        return shapes;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_animator_schedules_the_jobs_that_fit_its_database(int joints, int points)
    {
        var database = RandomPoses.Database(Poses, joints, points);
        var (weights, current) = (database.CalibrationSets[0], RandomPoses.Pose(new Random(7), 0, joints, points));
        using var poseCosts = new NativeArray<float>(Poses);
        using var trajectoryCosts = new NativeArray<float>(Poses);
        database.InitializeNativeData();

        var animator = new KeshAnimator
        {
            CurrentAnimData = database,
            CurrentNativeAnimData = database.NativeAnimData[ETags.None],
        };
        Field("m_curCalibData").SetValue(animator, weights);
        Field("m_curInterpolatedPose").SetValue(animator, current);
        Field("m_desiredGoal").SetValue(animator, current.Trajectory);
        Field("m_poseCosts").SetValue(animator, poseCosts);
        Field("m_trajCosts").SetValue(animator, trajectoryCosts);

        foreach (var method in Enum.GetValues<EPoseMatchMethod>())
        {
            animator.PoseMatchMethod = method;
            typeof(KeshAnimator).GetMethod("SetupJobDelegates", Private)!.Invoke(animator, null);
            var posesJob = (KeshAnimator.GeneratePoseJob)Field("m_poseJobDelegate").GetValue(animator)!;
            var trajectoriesJob = (KeshAnimator.GenerateTrajectoryJob)Field("m_trajJobDelegate").GetValue(animator)!;
            Check.AllocatesNothing(() =>
            {
                posesJob(Poses).Complete();
                trajectoriesJob(Poses).Complete();
            });

            float? interval = method == EPoseMatchMethod.VelocityCosting ? database.PoseInterval : null;
            foreach (var pose in database.Poses)
            {
                Assert.Equal(PlainCost.OfPose(pose, current, weights, interval), poseCosts[pose.PoseId], 1e-4f);
                Assert.Equal(
                    PlainCost.OfTrajectory(pose.Trajectory, current.Trajectory, weights),
                    trajectoryCosts[pose.PoseId],
                    1e-4f
                );
            }
        }
        database.ReleaseNativeData();
    }

    private static FieldInfo Field(string name) => typeof(KeshAnimator).GetField(name, Private)!;
}
