namespace Overvault.Data.Tests;

public class RecordTests : WorldTest
{
    [Fact]
    public void A_blend_space_puts_the_first_clip_nearest_the_origin_first()
    {
        var space = new BlendSpaceData(
            0,
            0,
            false,
            default,
            default,
            [10, 11, 12],
            [Vector2.UnitX, default, default],
            1f,
            1f
        );
        Assert.Equal([11, 10, 12], space.ClipIds);
        Assert.Equal([default, Vector2.UnitX, default], space.Positions);
    }

    [Fact]
    public void A_blend_clip_drops_clips_without_weight()
    {
        var blend = new BlendClipData(0, 0, false, [10, 11, 12], [0.6f, 0f, 0.4f], 1f, 1f);
        Assert.Equal([10, 12], blend.ClipIds);
        Assert.Equal([0.6f, 0.4f], blend.Weightings);
    }

    [Fact]
    public void Facings_and_warping_frames_take_the_shortest_turn()
    {
        var goal = new TrajectoryPoint[1];
        Goal.LerpGoal(goal, [new(Vector3.Zero, 350f)], [new(Vector3.UnitZ, 10f)], 0.5f);
        Assert.Equal(new TrajectoryPoint(Vector3.UnitZ / 2f, 360f), goal[0]);

        var end = new EventFrameData { relativeContactRootRotY = -170f, WarpPosThisFrame = true };
        var frame = new EventFrameData(new() { relativeContactRootRotY = 170f }, end, 0.5f);
        Assert.Equal((180f, true), (frame.relativeContactRootRotY, frame.WarpPosThisFrame));
    }

    [Fact]
    public void A_goal_is_turned_and_scaled_into_the_characters_frame_but_not_moved()
    {
        TrajectoryPoint[] goal = [new(Vector3.UnitX, 90f), new(Vector3.UnitX, 0f)];
        var runner = World.Create("Runner", new Vector3(500f), yaw: 90f).Transform;
        runner.LocalScale = new Vector3(2f);
        Goal.SetRelativeTo(goal, runner, startIndex: 1);
        Assert.Equal(new TrajectoryPoint(Vector3.UnitX, 90f), goal[0]);
        Check.Near(Vector3.UnitZ / 2f, goal[1].Position);
        Assert.Equal(-90f, goal[1].FacingAngle, 1e-3f);
        Check.Near(Vector3.UnitZ, Goal.RotateVector(new Vector3(1f, 5f, 0f), 90f));
    }

    /// <summary>The steps last from 0.2 to 0.4 and from 0.7 to 0.9.</summary>
    [Theory]
    [InlineData(0f, 0.1f, -1, 0, 0)]
    [InlineData(0.1f, 0.2f, 0, 0, 1)]
    [InlineData(0.2f, 0.3f, 0, 0, 0)]
    [InlineData(0.3f, 0.6f, -1, 1, 1)]
    [InlineData(0.8f, 1f, -1, 2, -1)]
    public void Footstep_scans_find_their_step_and_remember_where_they_stopped(
        float from,
        float to,
        int started,
        int resumesAt,
        int grounded
    )
    {
        var track = new FootstepTagTrackData(0, 2) { Tags = [new(0.2f, 0.4f), new(0.7f, 0.9f)] };
        var (startScan, groundScan) = (0, 0);
        Assert.Equal(started, track.GetStepStart(new(from, to), ref startScan));
        Assert.Equal(resumesAt, startScan);
        Assert.Equal(grounded, track.IsGrounded(to, ref groundScan));
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.5f, 0.6f, 2f)]
    [InlineData(0.75f, 4f / 3f, 3f)]
    [InlineData(1.5f, 1f, 1f)]
    public void An_input_profile_uses_the_first_set_that_covers_the_magnitude(float magnitude, float scale, float bias)
    {
        var profile = new KeshInputProfile { ViableInputs = [new(0f, 0.5f, 0.3f, 2f), new(0.4f, 1f, 1f, 3f)] };
        var shaped = profile.GetInputScale(new Vector3(0f, 0f, magnitude));
        Assert.Equal(scale, shaped.Scale, 1e-5f);
        Assert.Equal(bias, shaped.PosBias);
    }
}
