/*
 * Checks the camera rig that follows a runner: how it turns, keeps its distance, avoids walls and
 * drawn scenery, and stays steady. The constructor builds a floor, a runner, a camera and a rig
 * that is a child of the runner, then steps once so that the camera is in place. Each test moves
 * the runner, by its walker or by setting its position, steps the world and measures the camera
 * through Eye, Focus and Boom. Limits on the change from one frame to the next catch sudden cuts
 * that a look at the final position would miss.
 */
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Engine.Tests.Physics;

namespace Overvault.Engine.Tests.Graphics;

public class OrbitRigTests : WorldTest
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    private readonly Walker _walker;
    private readonly Camera _camera;
    private readonly OrbitRig _rig;

    public OrbitRigTests()
    {
        World.Floor();
        _walker = new Walker(World.Mover());
        // A layer of its own keeps the runner out of the checks that look for walls on layer 0
        // alone.
        _walker.Mover.Owner.Layer = 1;
        _camera = World.Create("Camera").Add<Camera>();
        _rig = Runner.Owner.CreateChild("Rig").Add(new OrbitRig { Target = Runner });
        World.Step();
    }

    private Transform Runner => _walker.Mover.Transform;
    private Vector3 Eye => _camera.Transform.Position;
    private Vector3 Focus => Runner.Position + Vector3.UnitY * _rig.FocusHeight;
    /// <summary>
    /// Measured from the camera as it stands, so it is shorter than the rig's Distance while
    /// something holds the camera in.
    /// </summary>
    private float Boom => Vector3.Distance(Eye, Focus);

    [Fact]
    public void The_hook_and_the_stick_turn_it_and_a_dead_owners_hook_is_dropped()
    {
        var feeder = World.Create("Feeder").Add<Feeder>();
        OrbitRig.AxisHook = feeder.Read;
        World.Step();
        Check.NearAngle(30f, _camera.Transform.Yaw);
        // Going forward from the eye by the full distance must end at the focus, which checks the
        // position and the aim at once.
        Check.Near(Focus, Eye + _camera.Transform.Forward * _rig.Distance, 1e-3f);

        // The hook is static and still refers to the dead component, so the rig itself has to let
        // go of it.
        feeder.DestroyNow();
        World.Input.Devices.RightStick = Vector2.UnitX;
        World.Run(0.5f);
        Assert.Null(OrbitRig.AxisHook);
        // The hook gave 30 degrees, and half a second of full stick adds 90. Had the hook still
        // been read, the yaw would have gone far past 120.
        Check.NearAngle(120f, _camera.Transform.Yaw);
    }

    [Fact]
    public void It_adopts_the_cameras_yaw_when_enabled_and_cuts_to_a_teleported_target()
    {
        _rig.Owner.SetActive(false);
        _camera.Transform.Rotation = Rotation.Euler(0f, 250f, 0f);
        // The rig is off while the camera is turned, so that on its return it must start from the
        // 250 degrees it finds.
        _rig.Owner.SetActive(true);
        World.Step();
        Runner.Position = new Vector3(30f, 0f, 30f);
        World.Step();

        Check.NearAngle(250f, _camera.Transform.Yaw);
        // One step after a jump of some 42 units the camera is already at its full distance; a
        // glide would still be on its way.
        Check.Near(Focus, Eye + _camera.Transform.Forward * _rig.Distance, 1e-3f);
    }

    [Theory]
    [InlineData(70f, 5f, 70f)]
    [InlineData(70f, 0f, 0f)]
    [InlineData(170f, 5f, 0f)]
    public void It_drifts_in_behind_a_runner_unless_they_stand_or_come_towards_it(float heading, float speed, float yaw)
    {
        Runner.Rotation = Rotation.FromYaw(heading);
        // The camera starts at yaw 0. A heading of 70 leads away from it and is followed within
        // eight seconds; a heading of 170 comes almost straight at it, and following would swing
        // the view right round.
        _walker.Go(Angle.Direction(heading) * speed, 8f);
        Check.NearAngle(yaw, _camera.Transform.Yaw, 2f);
    }

    [Fact]
    public void It_swings_in_behind_a_running_runner_within_about_a_second_of_a_turn()
    {
        _walker.Go(Forward * 5f, 2f);
        Runner.Rotation = Rotation.FromYaw(90f);
        _walker.Go(Angle.Direction(90f) * 5f, 1.2f);
        Check.NearAngle(90f, _camera.Transform.Yaw, 12f);
    }

    public static TheoryData<string> ThinProps => ["cord", "pennants", "crown", "poles"];

    // Drawn and nothing more: no collider stands in for any of them.
    [Theory, MemberData(nameof(ThinProps))]
    public void Drawn_props_without_colliders_keep_out_of_its_lens_and_its_sight(string prop)
    {
        var mesh = new MeshBuilder();
        _ = prop switch
        {
            "cord" => mesh.Beam(new(-6f, 2.6f, -3f), new(6f, 1.6f, -2.2f), 0.03f),
            "pennants" => Enumerable
                .Range(0, 12)
                .Aggregate(
                    mesh,
                    (m, i) =>
                        m.Triangle(new(i - 6f, 2.4f, -2.5f), new(i - 5.2f, 2.4f, -2.5f), new(i - 5.6f, 1.8f, -2.5f))
                ),
            "crown" => mesh.Sphere(new(0.3f, 2.2f, -2.8f), 0.9f),
            _ => Enumerable
                .Range(0, 5)
                .Aggregate(
                    mesh,
                    (m, i) => m.Cylinder(new(i * 0.5f - 1f, 0f, -2.6f), new(i * 0.5f - 1f, 4f, -2.6f), 0.08f, 0.08f)
                ),
        };
        World.Create(prop).Add(new MeshView(mesh.Build()) { IsStatic = true });
        List<(OrientedBox Box, MeshView View)> pieces = [];
        World.Graphics.FindScenery(new Bounds(Focus, Focus).Grown(8f), pieces);
        // Without a piece in the list the checks in the loop would pass without testing anything.
        Assert.NotEmpty(pieces);

        for (int frame = 0; frame < 240; frame++)
        {
            // The stick sways both ways, with a period of about 126 frames, so the camera passes
            // the prop from either side.
            World.Input.Devices.RightStick = new Vector2(MathF.Sin(frame * 0.05f), 0f);
            World.Step();
            var sight = Focus - Eye;
            Assert.All(pieces, piece => Assert.True(piece.Box.DistanceTo(Eye) > 0.2f, $"In the {prop} at {Eye}"));
            // Samples the line of sight at 19 points between the eye and the focus, leaving out
            // both ends; a distance of 0 means that the point is inside a box.
            Assert.DoesNotContain(
                pieces,
                piece => Enumerable.Range(1, 19).Any(step => piece.Box.DistanceTo(Eye + sight * step / 20f) == 0f)
            );
        }
    }

    [Fact]
    public void Closed_in_by_drawn_walls_it_keeps_its_distance_and_fades_them_until_they_are_out_of_the_way()
    {
        var mesh = new MeshBuilder();
        // Each side gets a wall 0.05 thick: for the forward one, 1.9 × 3 × 1.9 less 1.85 along z
        // gives 1.9 × 3 × 0.05, standing 0.9 from the runner.
        foreach (var side in new[] { Forward, -Forward, Vector3.UnitX, -Vector3.UnitX })
            mesh.Box(side * 0.9f + Vector3.UnitY * 1.5f, new Vector3(1.9f, 3f, 1.9f) - Vector3.Abs(side) * 1.85f);
        mesh.Box(Vector3.UnitY * 2.6f, new(1.9f, 0.05f, 1.9f));
        var walls = World
            .Create("Shed")
            .Add(new MeshView(mesh.Build(), new Material("Planks", Colour.White)) { IsStatic = true });
        // Adding the shed may change the revision itself, so a frame passes before the number to
        // compare with is read.
        World.Step();
        int revision = World.Graphics.StaticRevision;
        World.Run(0.5f);

        // The walls are 0.9 away, so this distance puts the camera beyond them: they are faded and
        // do not hold it in as a collider would.
        Assert.InRange(Boom, 1.3f, 2f);
        Assert.Contains(walls, _rig.Faded);
        Assert.True(walls.Look.IsTransparent);
        Assert.Equal([walls], World.Graphics.SeeThroughScenery);

        Runner.Position = new Vector3(30f, 0f, 0f);
        World.Run(1f);
        Assert.Empty(_rig.Faded);
        Assert.Empty(World.Graphics.SeeThroughScenery);
        Assert.Equal("Planks", walls.Look.Name);
        Assert.False(walls.Look.IsTransparent);

        // Merged scenery is built afresh on each change of revision; a fade and its end are drawn apart from it.
        Assert.Equal(revision, World.Graphics.StaticRevision);
    }

    [Theory]
    [InlineData(0f, 5f, 0.8f)]
    [InlineData(40f, 0f, 40f)]
    public void A_jump_moves_it_less_than_the_runner_who_stays_in_the_picture_even_in_a_long_fall(
        float height,
        float launch,
        float maxTravel
    )
    {
        Runner.Position = Vector3.UnitY * height;
        _walker.VerticalSpeed = launch;
        World.Step();
        float start = Eye.Y;
        for (int frame = 0; frame < 200; frame++)
        {
            _walker.Step(Forward * 5f);
            // The walker's step already runs the world; this extra frame has no length, so the
            // camera is measured without further time passing.
            World.Step(0f);
            Assert.InRange(MathF.Abs(Eye.Y - start), 0f, maxTravel + 0.01f);
            // Screen height counts from the bottom, so the runner's feet must stay on the picture
            // and below 60 percent of its height.
            Assert.InRange(_camera.WorldToScreen(Runner.Position).Y, 0f, World.ScreenSize.Y * 0.6f);
        }
    }

    [Fact]
    public void Uneven_frames_do_not_shake_a_sprinter_in_the_picture()
    {
        var random = new Random(1);
        List<float> booms = [];
        for (int frame = 0; frame < 300; frame++)
        {
            float time = random.Range(1f / 144f, 1f / 30f);
            // At 8 units a second a frame moves the runner between 0.06 and 0.27 units, which
            // would show as shaking if the camera lagged by frames and not by time.
            Runner.Position += Forward * 8f * time;
            World.Step(time);
            booms.Add(Boom);
        }
        // The first 100 frames are left out, while the boom settles to a running distance.
        Assert.InRange(booms[100..].Max() - booms[100..].Min(), 0f, 0.02f);
    }

    [Fact]
    public void A_wall_pulls_it_in_at_once_and_it_eases_out_afterwards()
    {
        var wall = World.Block(Forward * -3f, new(10f, 10f, 0.1f));
        World.Step();
        // The wall's near face is at -2.95, so after a single step the eye keeps 0.25 to 0.35
        // clear of it.
        Assert.InRange(Eye.Z, -2.7f, -2.6f);

        wall.Enabled = false;
        World.Run(0.1f);
        // A tenth of a second after the wall has gone the camera has moved out only a little; a
        // jump to full distance would pass -2.9.
        Assert.InRange(Eye.Z, -2.9f, -2.7f);
        World.Run(2f);
        Assert.Equal(_rig.Distance, Boom, 0.02f);
    }

    // A post beside the boom, nearer to its line than the lens is wide but clear of the sight from the runner, leaves the
    // camera out of it and in sight of the runner: the boom is drawn in at its own pace, and the one step that is longer
    // is where the lens has to pass the post, by no more than the post's depth and the lens's breadth.
    [Fact]
    public void A_post_that_only_grazes_the_boom_draws_it_in_at_its_own_pace()
    {
        var post = World.Block(new Vector3(0.22f, 0f, -2.9f), new(0.1f, 10f, 0.1f));
        float longestStep = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            var before = Eye;
            World.Step();
            longestStep = MathF.Max(longestStep, Vector3.Distance(before, Eye));
            Assert.False(World.Physics.OverlapsSphere(Eye, 0.25f, LayerMask.All), $"In the post at {Eye}.");
        }
        // The post is 0.1 deep and the lens reaches 0.26 to either side, so the one long step may
        // measure up to 0.62.
        Assert.InRange(longestStep, 0f, 0.1f + 2f * 0.26f);
        Assert.InRange(Eye.Z, post.Transform.Position.Z + 0.05f, -1.5f);
    }

    [Theory]
    [InlineData(1.1f, 1.8f)]
    [InlineData(2f, 1.8f)]
    [InlineData(2.3f, 1.2f)]
    [InlineData(3.2f, 1.5f)]
    public void It_follows_a_runner_over_a_fence_without_a_cut(float height, float landing)
    {
        World.Block(Forward * 8f, new(10f, height, 0.2f));
        float longestStep = 0f;
        for (float z = 0f; z < 20f; z += 3f * Stepping.Frame)
        {
            var before = Eye;
            float across = (z - 8f) / landing;
            // The jump is a parabola with its peak above the fence, 0.3 less than the given
            // height. For height 2 and landing 1.8 the runner leaves the ground at z 6.2, is 1.7
            // up at 8 and lands at 9.8.
            Runner.Position = new Vector3(0f, MathF.Max((height - 0.3f) * (1f - across * across), 0f), z);
            World.Step();
            longestStep = MathF.Max(longestStep, Vector3.Distance(before, Eye));
        }
        Assert.InRange(longestStep, 0f, 0.4f);
        Assert.Equal(_rig.RestingPitch, _camera.Transform.Rotation.ToEuler().X, 2f);
    }

    // The runner backs into the spot from open ground and stands there, while the camera is turned a little.
    [Theory]
    [InlineData("a wall")]
    [InlineData("a corner")]
    [InlineData("a wall under a low roof")]
    [InlineData("an alley, facing across it")]
    public void Backed_into_a_tight_spot_it_comes_round_a_shoulder_and_its_view_never_drops_steeply_or_suddenly(
        string spot
    )
    {
        const float SteepestView = 55f;
        const float MaxPitchStep = 4f;
        // The wall's face is at z -0.31, which lets the runner's middle come to rest near 0, as
        // checked at the end.
        World.Block(Forward * -0.81f, new(10f, 10f, 1f));
        if (spot == "a corner")
            World.Block(new(-0.81f, 0f, 0f), new(1f, 10f, 10f));
        if (spot == "a wall under a low roof")
            World.Block(Vector3.UnitY * 2.1f, new(10f, 0.3f, 10f));
        if (spot == "an alley, facing across it")
            World.Block(Forward * 1.5f, new(10f, 10f, 0.2f));
        // In the alley the far wall's face is at 1.4, so a start at 2.5 would put the runner on
        // the wrong side of it.
        Runner.Position = Forward * (spot == "an alley, facing across it" ? 1f : 2.5f);
        World.Run(0.5f);

        float last = Pitch();
        for (int frame = 0; frame < 300; frame++)
        {
            // The stick is used only after the backing has stopped at frame 150, so the turn is
            // tested with the runner pressed against the wall.
            World.Input.Devices.RightStick = frame is > 150 and < 190 ? new Vector2(0.4f, 0f) : Vector2.Zero;
            _walker.Step(frame < 150 ? -Forward : Vector3.Zero);
            Assert.InRange(Pitch(), -30f, SteepestView + 0.01f);
            Assert.InRange(MathF.Abs(Pitch() - last), 0f, MaxPitchStep);
            Assert.False(World.Physics.OverlapsSphere(Eye, 0.2f, LayerMask.Of(0)), $"In a wall at {Eye}");
            // A positive Z means in front of the camera. The top edge is not checked, only the
            // sides and the bottom.
            var onScreen = _camera.WorldToScreen(Focus);
            Assert.True(
                onScreen.Z > 0f && onScreen.X > 0f && onScreen.X < World.ScreenSize.X && onScreen.Y > 0f,
                $"The runner is out of the picture from {Eye}"
            );
            last = Pitch();
        }
        Assert.InRange(Runner.Position.Z, -0.1f, 0.1f);
        Assert.InRange(Boom, 1.15f, 2f);
        // From beside the runner at most, never from in front, where forward would run back at the camera.
        Assert.InRange(Angle.Delta(0f, _camera.Transform.Yaw), -85f, 85f);

        // Signed degrees keep a view slightly upwards next to one slightly downwards; as 359
        // against 1 they would fail the limit on the step.
        float Pitch() => Angle.Signed(_camera.Transform.Rotation.ToEuler().X);
    }

    [Fact]
    public void Whirled_about_in_a_cluttered_yard_it_is_never_in_or_behind_a_wall_and_allocates_nothing()
    {
        var random = new Random(4);
        World.Clutter(random, count: 250, size: 50f);
        // Even numbers give upright slabs and odd ones flat plates 2.2 higher, all 0.1 thin, so
        // that a camera moving fast could slip past them between two frames.
        for (int i = 0; i < 40; i++)
            World.Block(
                new(random.Range(-25f, 25f), i % 2 * 2.2f, random.Range(-25f, 25f)),
                i % 2 == 0 ? new(0.1f, 8f, 6f) : new(5f, 0.1f, 5f),
                i * 20f
            );
        Runner.Position = Vector3.UnitY * 4f;
        var (velocity, faults) = (Vector3.Zero, 0);
        World
            .Phase(FramePhase.Effects)
            .Add(() =>
            {
                bool isBehind = World.Physics.CastRay(Focus, Eye - Focus, out _, Boom, LayerMask.Of(0));
                // Faults are only counted here, since building an assertion message in each frame
                // would allocate and spoil the measurement around it. As part of a frame phase
                // this also runs for the frames inside each Go.
                faults += isBehind || World.Physics.OverlapsSphere(Eye, 0.25f, LayerMask.Of(0)) ? 1 : 0;
            });

        Check.AllocatesNothing(() =>
        {
            for (int turn = 0; turn < 400; turn++)
            {
                World.Input.Devices.RightStick = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
                // A random direction of length 1 is bent back towards the middle by a thirtieth of
                // the position. At 15 units out the pull is half as strong as the direction, which
                // keeps the runner about the yard.
                velocity = (Angle.Direction(random.Range(0f, 360f)) - Runner.Position.Flat() / 30f) * 6f;
                _walker.VerticalSpeed = _walker.Mover.IsGrounded && turn % 3 == 0 ? 7f : _walker.VerticalSpeed;
                _walker.Go(velocity, 0.5f);
            }
        });
        Assert.Equal(0, faults);
    }

    private sealed class Feeder : Component
    {
        public float Read(string axis) => axis == InputNames.MouseX ? 0.075f : 0f;
    }
}
