/*
 * Fills a pose database with random numbers that the same arguments reproduce. Database passes one
 * generator through all its poses and then the weights, so adding, dropping or reordering a draw
 * changes everything drawn after it. Pose can also be called alone, with the caller's generator.
 */
using Overvault.Data;
using Overvault.Engine.Animation;

namespace Overvault.Testing;

/// <summary>Databases of seeded noise, for what depends on the shape of the data and not on its sense.</summary>
public static class RandomPoses
{
    public static KeshAnimData Database(int poses, int joints = 3, int points = 6, int seed = 1)
    {
        // Only the number of match bones counts here: the array keeps its default values, and its
        // length gives the number of weights.
        var random = new Random(seed);
        var database = Asset.Create<KeshAnimData>("Random poses");
        database.MatchBones = new HumanBone[joints];
        database.PosePredictionTimes = [.. Enumerable.Range(1, points).Select(point => point * 0.1f)];
        database.Poses = [.. Enumerable.Range(0, poses).Select(id => Pose(random, id, joints, points))];
        database.CalibrationSets =
        [
            new()
            {
                // Not being 1, it shows up in the result if a cost leaves it out.
                PoseAspectMultiplier = 1.3f,
                JointPositionWeights = [.. database.MatchBones.Select(_ => random.Range(1f, 4f))],
                JointVelocityWeights = [.. database.MatchBones.Select(_ => random.Range(0.2f, 1f))],
            },
        ];
        return database;
    }

    public static PoseData Pose(Random random, int id, int joints, int points)
    {
        Vector3 Draw() => new(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        // Facing angles cover two full turns, so two of them can differ by more than 180 degrees
        // and have to be wrapped.
        return new PoseData
        {
            PoseId = id,
            PrimaryClipId = random.Next(4),
            Favour = random.Range(0.8f, 1.2f),
            FavourTags = (ETags)random.Next(8),
            LocalVelocity = Draw(),
            JointsData = [.. Enumerable.Range(0, joints).Select(_ => new JointData(Draw(), Draw()))],
            Trajectory =
            [
                .. Enumerable.Range(0, points).Select(_ => new TrajectoryPoint(Draw(), random.Range(-360f, 360f))),
            ],
        };
    }
}
