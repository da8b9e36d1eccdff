/*
 * A press of the button near an obstacle must give one expected move or a plain jump, whichever of
 * the two detection methods is switched on. A test places an obstacle, brings the character up to
 * it with Approach, and calls Press, which notes the move that started. Jumps reach the same list
 * through the character's jump event, so the list shows both what was made and in what order.
 * Approach has to come before Press, since the choice rests on where the character stands and how
 * it moves.
 */
using Overvault.Content;
using Overvault.Content.Rigs;

namespace Overvault.Character.Tests;

/// <summary>Which move a press makes, by the behaviours and by the older check.</summary>
public class ParkourChoiceTests : PlayerTest
{
    /// <summary>
    /// The z of the obstacles' front face, from which the approaches and the distances got over are
    /// measured.
    /// </summary>
    private const float Face = 12f;
    private const string Jump = "jump";

    private readonly List<string> _made = [];

    public ParkourChoiceTests()
    {
        // Works on a copy of the config, because one test clears the events of its capabilities.
        Rig.Parkour.config = Rig.Parkour.config!.Copy();
        Character.movement.onJump.Add(_ => _made.Add(Jump));
    }

    /// <summary>
    /// Crosses eight obstacles with standing or running and with the newer or older check, 32 cases
    /// in all. The 10 m wall is too high for any move and leaves the jump; the 60 m platform must
    /// be climbed just like the 3 m one.
    /// </summary>
    public static IEnumerable<object[]> Obstacles =>
        from obstacle in new (float Height, float Depth, string Move)[]
        {
            (1f, 0.5f, "parkour_vaultlow"),
            (1f, 3f, "parkour_mantlelow"),
            (2f, 0.2f, "parkour_vaultfenceclear"),
            (2f, 3f, "parkour_mantle"),
            (2f, 60f, "parkour_mantle"),
            (3f, 0.2f, "parkour_vaultfenceclear_reallyhigh"),
            (3f, 3f, "parkour_mantle_reallyhigh"),
            (10f, 3f, Jump),
        }
        from running in new[] { false, true }
        from older in new[] { false, true }
        select new object[] { obstacle.Height, obstacle.Depth, obstacle.Move, running, older };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_press_at_an_obstacle_makes_the_move_that_fits_it(
        float height,
        float depth,
        string move,
        bool running,
        bool older
    )
    {
        Rig.Parkour.newDetectionMethod = !older;
        Obstacle(Face, height, depth);
        Approach(running);
        // The stick is let go first, so that what carries the character over is the move and not a
        // run that goes on.
        Devices.LeftStick = Vector2.Zero;
        Press();
        World.RunUntil(() => Character.IsInControl, 5f);
        World.Run(0.2f);

        Assert.Equal([move], _made);
        AssertInControl();
        // A jump at the high wall gets nobody over, so the checks of position below do not apply.
        if (move == Jump)
            return;
        Assert.True(Position.Z > Face + MathF.Min(depth, 0.2f), $"It got no farther than {Position}.");
        // Something deeper than 1 m is climbed and stood upon, so y equals its height; a thinner
        // one is vaulted, and the character is back on the ground at y = 0.
        Assert.Equal(depth > 1f ? height : 0f, Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(2f, "parkour_mantle", false)]
    [InlineData(2f, "parkour_mantle", true)]
    [InlineData(3f, "parkour_mantle_reallyhigh", false)]
    [InlineData(3f, "parkour_mantle_reallyhigh", true)]
    public void A_climb_with_one_contact_ends_square_to_the_face_however_it_was_approached(
        float height,
        string move,
        bool running
    )
    {
        // The obstacle faces the character at yaw 0, so an approach at 20 degrees is clearly
        // askew.
        const float Heading = 20f;
        Obstacle(Face, height, 3f);
        if (running)
        {
            var way = Angle.Direction(Heading);
            Devices.LeftStick = new Vector2(way.X, way.Z);
            World.RunUntil(() => Position.Z > Face - 2.3f, 5f);
        }
        else
        {
            Teleport(Vector3.UnitZ * (Face - 1f), Heading);
            World.Run(0.3f);
        }
        // Proves that the approach really was askew; otherwise a final yaw of 0 would say nothing
        // about the climb.
        Check.NearAngle(Heading, Rig.Root.Transform.Yaw, 3f);
        Devices.LeftStick = Vector2.Zero;
        Press();
        World.RunUntil(() => Character.IsInControl, 5f);

        Assert.Equal([move], _made);
        Check.NearAngle(0f, Rig.Root.Transform.Yaw, 2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_check_allocates_nothing_whatever_it_finds(bool older)
    {
        Rig.Parkour.newDetectionMethod = !older;
        Teleport(Vector3.UnitZ * (Face - 1f));
        foreach (
            var (height, depth) in new[] { (0f, 0f), (1f, 0.5f), (1f, 3f), (2f, 0.2f), (2f, 3f), (3f, 0.2f), (3f, 3f) }
        )
        {
            // The pair (0, 0) stands for open ground and builds no box, which covers the check
            // that finds nothing.
            var box = height > 0f ? Obstacle(Face, height, depth) : null;
            World.Step();
            // A first check outside the measurement takes any one-time allocations, so that only
            // the repeated cost is counted.
            Rig.Parkour.DoParkourCheck(executeParkourActionIfPossible: false);
            Check.AllocatesNothing(() => Rig.Parkour.DoParkourCheck(executeParkourActionIfPossible: false));
            // The next box stands at the same face, so this one has to go at once.
            box?.Owner.DestroyNow();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ramp_gives_a_plain_jump(bool older)
    {
        Rig.Parkour.newDetectionMethod = !older;
        // A rise of 3 m over 8 m is about 21 degrees, and the ramp lies on the ground layer.
        World.Ramp(Vector3.UnitZ * (Face - 1f), run: 8f, rise: 3f).Owner.Layer = Layers.Ground;
        Approach(running: true);
        Press();
        Assert.Equal([Jump], _made);
    }

    [Fact]
    public void A_slope_close_by_is_no_obstacle_even_on_the_parkour_layer()
    {
        // Here the ramp is on the obstacle layer and right before the start, so its slope alone
        // must rule it out.
        World.Ramp(Vector3.UnitZ * 0.3f, run: 8f, rise: 3f).Owner.Layer = Layers.Obstacle;
        Press();
        Assert.Equal([Jump], _made);
    }

    [Fact]
    public void A_stack_of_blocks_is_as_high_as_its_top()
    {
        Obstacle(Face, 2.6f, 3f);
        // Each block is 2.6 m high, less than the 3 m climbed elsewhere, but the second rests on
        // the first and puts the top at 5.2 m.
        Obstacle(Face, 2.6f, 3f, foot: 2.6f);
        Approach(running: false);
        Press();
        Assert.Equal([Jump], _made);
    }

    [Fact]
    public void A_deep_platform_is_not_measured_by_the_fence_before_it()
    {
        var fence = Obstacle(Face, 2f, 0.2f);
        Approach(running: false);
        // This check measures the fence, 0.2 m deep, before it is swapped for a platform 60 m
        // deep. If that depth were kept, the press would choose the fence vault instead of the
        // mantle.
        Assert.True(Rig.Parkour.DoParkourCheck(false));
        fence.Owner.DestroyNow();
        Obstacle(Position.Z + 0.35f, 2f, 60f);
        Press();
        Assert.Equal(["parkour_mantle"], _made);
        Assert.Equal(2f, Rig.Parkour.FrontEdge.Y, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_capability_without_an_event_leaves_the_press_to_the_jump(bool older)
    {
        Rig.Parkour.newDetectionMethod = !older;
        // With both events gone the obstacle is still found, but there is nothing to play, and the
        // press must not be swallowed.
        Rig.Parkour.config!.capabilities.ForEach(each => each.standingEvent = each.runningEvent = null);
        Obstacle(Face, 1f, 0.5f);
        Approach(running: false);
        Press();
        Assert.Equal([Jump], _made);
    }

    [Theory]
    [InlineData(false, "CAN-PARKOUR(true) - parkour_mantle")]
    [InlineData(true, "Old Parkour check!")]
    public void Debugging_explains_a_check_and_draws_its_probes_for_five_seconds(bool older, string line)
    {
        (Rig.Parkour.newDetectionMethod, Rig.Parkour.debugMode) = (!older, true);
        Obstacle(Face, 2f, 3f);
        Approach(running: false);

        Assert.True(Rig.Parkour.DoParkourCheck(false));
        Assert.Contains(Logged.Entries, entry => entry.Message == line);
        // Runs to 4.9 s and then to 5.1 s, either side of the five seconds for which the lines
        // last.
        World.Run(4.9f);
        Assert.NotNull(World.FindNamed("Debug line"));
        World.Run(0.2f);
        Assert.Null(World.FindNamed("Debug line"));
    }

    [Fact]
    public void A_press_in_the_wind_up_of_a_jump_starts_no_move()
    {
        Obstacle(Face, 1f, 0.5f);
        Approach(running: false);
        // The jump is ordered directly and the press follows before a frame has been run for it,
        // so the list must hold that one jump and no vault.
        Character.DoJump(isBigJump: false);
        Press();
        World.Run(2f);
        Assert.Equal([Jump], _made);
        AssertInControl();
    }

    [Fact]
    public void Automatic_parkour_vaults_in_a_sprint_without_a_press()
    {
        Rig.Parkour.AutoParkourMode = OstelAbilityParkour.AutoParkourModeEnum.Sprint;
        Obstacle(Face, 1f, 0.5f);
        // Space is never tapped here; the sprint key and the stick alone must bring the character
        // 3 m past the face.
        Devices.Press(Key.LeftShift);
        Steer(0f, 1f, 4f);
        Assert.True(Position.Z > Face + 3f);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(1f, 3f)]
    [InlineData(2f, 0.2f)]
    [InlineData(2f, 3f)]
    [InlineData(3f, 0.2f)]
    [InlineData(3f, 3f)]
    public void Hammering_the_button_gets_over_as_well(float height, float depth)
    {
        Obstacle(Face, height, depth);
        Approach(running: true);
        // Taps every 0.05 s until the character is 1 m past the face, and gives up after 2.5 s of
        // world time, so presses made during a move must not hold it back.
        for (double end = World.Clock.Time + 2.5; Position.Z < Face + 1f; World.Run(0.05f))
        {
            Assert.True(World.Clock.Time < end, $"It got no farther than {Position}.");
            World.Tap(Key.Space);
        }
        World.RunUntil(() => Character.IsInControl, 3f);
        AssertInControl();
    }

    [Theory]
    [InlineData(PlayerRig.KeyScheme, 1)]
    [InlineData(PlayerRig.ActionScheme, 0)]
    public void A_press_at_the_end_of_a_move_jumps_once_it_is_over_under_the_key_scheme_alone(string scheme, int jumps)
    {
        Character.inputScheme = World.Assets.Get<OstelInputSchemeBase>(scheme);
        Obstacle(Face, 1f, 0.5f);
        Approach(running: true);
        Press();
        // Waits for the closing phase of the vault, so that the second press falls while the move
        // is still playing.
        World.RunUntil(() => Rig.Animator.CurrentEventState == Data.EEventState.FollowThrough, 2f);
        World.Tap(Key.Space);
        World.Run(3f);

        Assert.Equal(jumps, _made.Count(made => made == Jump));
        AssertInControl();
        // The stick has been held forward since the approach, so the run must have returned to its
        // 5 m/s.
        Assert.Equal(5f, MeasureVelocity().Z, 0.5f);
    }

    /// <summary>
    /// When running, returns 2.3 m before the face with the stick still held forward, so a caller
    /// who wants it released must do that. When standing, puts the character 1 m before the face
    /// and gives it 0.3 s to settle.
    /// </summary>
    private void Approach(bool running)
    {
        if (running)
        {
            Devices.LeftStick = Vector2.UnitY;
            World.RunUntil(() => Position.Z > Face - 2.3f, 5f);
            return;
        }
        Teleport(Vector3.UnitZ * (Face - 1f));
        World.Run(0.3f);
    }

    private void Press()
    {
        World.Tap(Key.Space);
        // Adds a name only if the tap led straight into a move; a jump is added by the event
        // instead. Single throws unless exactly one capability has an event playing, so a name is
        // never a guess between two.
        if (State == CharacterState.Parkour)
            _made.Add(
                Rig.Parkour.config!.capabilities.Single(each =>
                        IsPlaying(each.standingEvent) || IsPlaying(each.runningEvent)
                    )
                    .GetCapabilityName()!
            );

        // Needs an event that is not null, as its id is read at once.
        bool IsPlaying(OstelKeshEventDef? move) => Rig.Animator.CheckEventPlaying(move!.Id);
    }
}
