/*
 * Builds short courses in which a checkpoint adjoins a vertical drop or climb, and checks where
 * the first checkpoint's ring is placed and which way it faces. Each row gives the course with the
 * position and yaw expected of that ring.
 */
using Overvault.Game.Levels;

namespace Overvault.Game.Tests.Levels;

public class CourseTests
{
    // A drop or a climb straight up or down has no way across to stand a ring along, nor a heading of its own.
    public static TheoryData<string, Course, Vector3, float> StraightUpOrDown =>
        new()
        {
            {
                "before a drop",
                Line().Run(10f, 0f, 0f).Checkpoint().Drop(10f, -3f, 0f).Run(10f, -3f, 10f).Checkpoint(),
                new(10f, 0f, 0f),
                90f
            },
            {
                "after a drop, where the way turns",
                Line().Run(10f, 0f, 0f).Drop(10f, -3f, 0f).Checkpoint().Run(10f, -3f, 10f).Checkpoint(),
                new(10f, -3f, 3f),
                0f
            },
            {
                "at the finish, on top of a climb",
                Line().Run(10f, 0f, 0f).Climb(10f, 2f, 0f).Checkpoint(),
                new(10f, 2f, 0f),
                90f
            },
        };

    /// <summary>
    /// With a run after the drop, the ring is expected 3 m along it, at Z = 3 and yaw 0; before a
    /// drop or at the finish, it is expected at the checkpoint's own point, keeping the first run's
    /// yaw of 90.
    /// </summary>
    [Theory, MemberData(nameof(StraightUpOrDown))]
    public void A_ring_beside_a_leg_straight_up_or_down_stands_at_its_end_facing_the_way_on(
        string where,
        Course course,
        Vector3 ring,
        float heading
    )
    {
        var placed = course.Checkpoints.First();
        // The reach is only checked for being finite, as a direction normalised from no horizontal
        // length would give NaN.
        Assert.True(placed.Position.IsFinite() && float.IsFinite(course.CheckpointReach.First()), where);
        Assert.True(Vector3.Distance(ring, placed.Position) < 0.01f, $"{where}: the ring at {placed.Position}");
        Assert.True(
            MathF.Abs(Angle.Delta(heading, placed.Rotation.Yaw())) < 0.1f,
            $"{where}: facing {placed.Rotation.Yaw()}"
        );
    }

    /// <summary>
    /// Starting at zero lets the rows' coordinates be read as distances from the start.
    /// </summary>
    private static Course Line() => new("Trial", "Run.", par: 30f, start: Vector3.Zero);
}
