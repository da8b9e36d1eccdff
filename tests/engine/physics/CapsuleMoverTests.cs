/*
 * Pins down how CapsuleMover walks, falls, slides and frees itself, by comparing where it ends
 * with places worked out by hand. The constructor lays a floor and wraps one mover in a Walker,
 * which adds gravity and ground pressing and is driven with Go or Step. The expected numbers rest
 * on a capsule 0.3 m in radius and 1.8 m tall, whose position is at its feet. World.Block takes
 * the middle of a block's base, so a block's near face is at its z less half its depth.
 */
using Overvault.Engine.Physics;

namespace Overvault.Engine.Tests.Physics;

public class CapsuleMoverTests : WorldTest
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    private readonly Walker _walker;

    public CapsuleMoverTests()
    {
        World.Floor();
        _walker = new Walker(World.Mover());
    }

    private CapsuleMover Mover => _walker.Mover;
    private Vector3 Position => _walker.Position;

    /// <summary>
    /// Pairs of speed and frame rate. The last one covers 0.8 m in a frame, more than the mover's
    /// width of 0.6 m.
    /// </summary>
    public static TheoryData<float, float> Paces =>
        new()
        {
            { 0.3f, 144f },
            { 1.6f, 60f },
            { 5f, 60f },
            { 8f, 30f },
            { 8f, 10f },
        };

    [Theory]
    [MemberData(nameof(Paces))]
    public void Steps_up_to_the_offset_cost_no_speed_and_higher_ones_are_walls(float speed, float fps)
    {
        // The step's face is at z = 1 and the walk is 4 m long, so a mover that climbs gets the
        // full 4 m and one that is stopped ends a radius short, at 0.7. The limit lies between 0.3
        // and 0.32.
        foreach (var (height, yaw) in new[] { (0.05f, 0f), (0.2f, 0f), (0.3f, 0f), (0.3f, 60f), (0.32f, 0f), (1f, 0f) })
        {
            var step = World.Block(Forward * 11f, new(40f, height, 20f));
            Mover.Transform.Position = default;
            _walker.Go(Angle.Direction(yaw) * speed, 4f / speed, 1f / fps);
            var end = height <= 0.3f ? Angle.Direction(yaw) * 4f + Vector3.UnitY * height : Forward * 0.7f;
            Check.Near(end, Position, 0.01f);
            // Removed at once, so that the next height is met alone.
            step.Owner.DestroyNow();
        }
    }

    [Theory]
    [MemberData(nameof(Paces))]
    public void Stairs_and_ramps_are_taken_up_and_down_without_leaving_the_ground(float speed, float fps)
    {
        // Ten treads of 0.28 m run from z = 1 to 3.8 and rise 1.8 m, the block goes on level to
        // 4.8, and the turned ramp comes down to the floor at 7. The first walk ends on the block,
        // the second beyond the ramp, the third back at the start.
        World.Stairs(Forward, steps: 10, riser: 0.18f, tread: 0.28f);
        World.Block(Forward * 4.3f, new(4f, 1.8f, 1f));
        World.Ramp(Forward * 7f, run: 2.2f, rise: 1.8f, yaw: 180f);

        _walker.Go(Forward * speed, 4f / speed, 1f / fps);
        Check.Near(new Vector3(0f, 1.8f, 4f), Position, 0.02f);
        _walker.Go(Forward * speed, 4f / speed, 1f / fps);
        _walker.Go(-Forward * speed, 8f / speed, 1f / fps);
        Check.Near(Vector3.Zero, Position, 0.06f);
        Assert.Equal(0, _walker.FramesInTheAir);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(44f, true)]
    [InlineData(50f, false)]
    [InlineData(80f, false)]
    public void It_stands_still_on_a_walkable_slope_and_can_neither_climb_nor_stay_on_a_steep_one(
        float degrees,
        bool walkable
    )
    {
        float gradient = MathF.Tan(degrees * Angle.ToRadians);
        World.Ramp(Forward, run: 8f, rise: 8f * gradient, width: 30f);

        // The ramp starts at z = 1, so this walk leads 2 m onto it. X must reach 1 on both kinds
        // of slope: a steep one stops the way forward but not the sideways part.
        _walker.Go(new Vector3(1f, 0f, 3f), 1f);
        Assert.Equal(walkable, Position.Y > 0.01f);
        Assert.Equal(1f, Position.X, 0.01f);

        // At z = 2 the surface is gradient high, so the mover drops from 2 m above it.
        Mover.Transform.Position = new Vector3(0f, gradient + 2f, 2f);
        _walker.Go(default, 3f);
        Assert.True(Mover.IsGrounded);
        if (walkable)
            Check.Near(Forward * 2f, Position.Flat(), 1e-3f);
        else
            Assert.True(Position.Y < 0.01f);
    }

    [Fact]
    public void It_slides_along_a_wall_of_many_boxes_without_feeling_the_seams()
    {
        var along = Angle.Direction(20f);
        var across = Angle.Direction(110f);
        // The boxes are 1 m wide and 1 m apart from centre to centre, so they join into one wall.
        // Its face is 0.35 m from the mover's line, 5 cm beyond the radius, and the first 0.2 s
        // closes that gap.
        for (int i = 0; i < 30; i++)
            World.Block(along * i + across * 0.85f, new(1f, 3f, 1f), yaw: 20f);

        _walker.Go(along * 5f + across * 3f, 0.2f);
        for (int frame = 0; frame < 240; frame++)
        {
            _walker.Step(along * 5f + across * 3f);
            // The wall takes the whole 3 m/s across. A seam that caught the mover would show as
            // speed lost along the wall.
            Check.Near(along * 5f, Mover.Velocity, 0.02f);
        }
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(90f)]
    [InlineData(140f)]
    public void It_comes_to_rest_in_a_corner(float opening)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float yaw = 180f + side * opening * 0.5f;
            // Each wall is 8 m long and centred 4 m from the point z = 5, so the two meet there at
            // the given angle.
            World.Block(Forward * 5f + Angle.Direction(yaw) * 4f, new(0.1f, 3f, 8f), yaw);
        }

        var push = Angle.Direction(5f) * 8f;
        _walker.Go(push, 2f);
        var rest = Position;
        // The axis rests 0.352 m from each wall's middle plane: the radius, half of the wall's 0.1
        // m, and 2 mm. Divided by the sine of half the angle, that is the distance from the
        // corner, about 0.498 m at 90°.
        Assert.Equal(5f - 0.352f / MathF.Sin(opening * 0.5f * Angle.ToRadians), rest.Z, 0.01f);
        for (int frame = 0; frame < 30; frame++)
        {
            _walker.Step(push);
            Check.Near(rest, Position, 1e-4f);
        }
    }

    [Theory]
    [InlineData(0.05f, 2f)]
    [InlineData(0.11f, 0f)]
    [InlineData(0.28f, 0f)]
    public void It_stays_on_an_edge_only_while_its_feet_are_over_it(float overhang, float endHeight)
    {
        // The block's edge is at z = 0 and its top at 2. Walker's probe has a radius of 0.1 m, so
        // it still meets the block at 0.05 and passes it at 0.11, although the capsule reaches 0.3
        // m.
        World.Block(-Forward, new(2f));
        Mover.Transform.Position = new Vector3(0f, 2.05f, overhang);
        _walker.Go(default, 1.2f);
        Assert.Equal(endHeight, Position.Y, 0.01f);
    }

    [Fact]
    public void It_cannot_hang_on_a_sill_by_pushing_and_knows_when_a_crack_holds_it()
    {
        // The low block stands out 0.1 m from the tall one and forms a sill 2 m up. The mover
        // starts 0.09 m over it and is pushed at the wall, yet has to come down to the floor.
        World.Block(Forward * 1.4f, new(4f, 5f, 2f));
        World.Block(Forward * 1.3f, new(4f, 2f, 2f));
        Mover.Transform.Position = new Vector3(0f, 2.2f, 0.09f);
        _walker.Go(Forward * 5f, 1.5f);
        Assert.True(Position.Y < 0.01f && !Mover.IsWedged);

        // These leave a crack of 0.5 m, too narrow for the capsule but open to the probe, so
        // IsWedged has to tell that something holds the mover.
        World.Block(new(10f, 0f, -1.25f), new(2f));
        World.Block(new(10f, 0f, 1.25f), new(2f));
        Mover.Transform.Position = new Vector3(10f, 2.1f, 0.05f);
        _walker.Go(default, 1f);
        Assert.True(Mover.IsWedged);
        _walker.Go(Forward, 1f);
        Check.Near(new Vector3(10f, 2f, 1f), Position, 0.02f);
    }

    [Fact]
    public void A_ceiling_stops_a_jump_and_a_step_without_headroom()
    {
        World.Block(Vector3.UnitY * 2f, new(20f, 0.1f, 20f));
        World.Block(Forward * 3f, new(4f, 0.25f, 2f));
        // The ceiling's underside is at 2 m, 0.2 m above the head. On the 0.25 m step the head
        // would be at 2.05 m, so that step acts as a wall although it is low enough to climb.
        Mover.Move(Vector3.UnitY * 3f);
        Assert.Equal(0.2f, Position.Y, 0.005f);
        _walker.Go(Forward * 5f, 1f);
        Assert.True(Position.Z < 2f && Position.Y < 0.01f, $"{Position}");
    }

    [Theory]
    [InlineData(0.2f, 0.6f)]
    [InlineData(1f, 6f)]
    [InlineData(3f, 0.1f)]
    public void It_gets_out_of_a_box_that_it_was_put_in_and_that_is_no_velocity(float height, float depth)
    {
        World.Block(default, new(6f, height, depth));
        _walker.Step(default);
        // Switched off so that the overlap query does not find the mover's own capsule.
        Mover.Enabled = false;
        Assert.False(
            World.Physics.OverlapsCapsule(Position + Vector3.UnitY * 0.3f, Position + Vector3.UnitY * 1.5f, 0.3f)
        );
        Assert.InRange(Position.Y, 0f, height + 0.1f);
        Assert.True(Mover.Velocity.Length() < 3f);
    }

    [Fact]
    public void Velocity_is_the_last_true_move_and_outlasts_pauses_teleports_and_nonsense()
    {
        _walker.Go(Forward * 5f, 0.1f);
        // Nothing from here on may count as motion: not the jump of 30 m, a frame of no length, an
        // empty move or a move of NaN, which is refused and logged. The walk itself gave the other
        // 0.5 m.
        Mover.Transform.Position += Forward * 30f;
        World.Step(0f);
        Mover.Move(default);
        Mover.Move(new Vector3(float.NaN));

        Logged.Expect("Refused to move");
        Check.Near(Forward * 5f, Mover.Velocity, 1e-3f);
        Check.Near(Forward * 30.5f, Position, 0.01f);
        Assert.True(Mover.IsGrounded);
    }

    [Fact]
    public void Driven_at_random_through_a_yard_it_never_gets_out_sinks_in_or_hangs()
    {
        const float HalfYard = 12f;
        var random = new Random(7);
        World.Clutter(random, count: 90, size: HalfYard * 2f);
        for (int side = 0; side < 4; side++)
            World.Block(Angle.Direction(side * 90f) * HalfYard, new(30f, 60f, 0.1f), side * 90f);
        Mover.Transform.Position = Vector3.UnitY * 5f;

        for (int moves = 0; moves < 100_000; )
        {
            var velocity = Angle.Direction(random.Range(0f, 360f)) * random.Range(0f, 15f);
            float frame = random.Pick([1f / 144f, 1f / 60f, 1f / 30f, 0.1f]);
            // A positive VerticalSpeed is a jump, which Step does not overwrite with its ground
            // pressing.
            if (Mover.IsGrounded && random.Next(3) == 0)
                _walker.VerticalSpeed = 7f;
            for (int i = random.Range(3, 40); i > 0; i--, moves++)
            {
                _walker.Step(velocity, frame);
                // The walls' inner faces are at 11.95, so the axis can get as far as 11.65; 1 mm
                // more is allowed.
                Assert.True(
                    MathF.Max(MathF.Abs(Position.X), MathF.Abs(Position.Z)) < HalfYard - 0.349f && Position.Y > -1e-3f
                );
                Assert.False(IsInsideSomething(), $"Move {moves} ended inside a box at {Position}.");
            }

            // Whether it lets go or keeps pushing, it must soon stand on something.
            var push = random.Next(2) == 0 ? default : velocity;
            // These steps do not add to moves. At 150 frames without ground or wedging, the mover
            // counts as hanging.
            for (int i = 0; !_walker.FindsGround && !Mover.IsWedged; i++)
            {
                Assert.True(i < 150, $"It hangs at {Position} after move {moves}, pushing {push}.");
                _walker.Step(push);
            }
        }
    }

    [Fact]
    public void Moving_casting_and_triggers_allocate_nothing()
    {
        World.Clutter(new Random(1), count: 50, size: 20f);
        World.Block(default, new(3f)).IsTrigger = true;
        Check.AllocatesNothing(() =>
        {
            Mover.Transform.Position = default;
            for (int frame = 0; frame < 600; frame++)
                _walker.Step(Angle.Direction(frame) * 5f);
        });
    }

    private bool IsInsideSomething()
    {
        // The mover goes to layer 1 and stays there, so a query of layer 0 passes over its own
        // capsule while it remains enabled and can keep moving.
        Mover.Owner.Layer = 1;
        return World.Physics.OverlapsCapsule(
            Position + Vector3.UnitY * 0.3f,
            Position + Vector3.UnitY * 1.5f,
            0.3f,
            LayerMask.Of(0)
        );
    }
}
