/*
 * Checks jumps, drops and landings by what can be seen from outside: height, air time, speed, the
 * clip chosen and the return of control. The constructor records the type of every landing in
 * _landings, and tests use its count as the signal that the character has touched down. Most of
 * them steer up to speed, press Space or call DoJump, run until that signal and then look at the
 * very frame of landing. A tapped Space gives the small jump and a held one the big jump, which
 * lands heavily.
 */
namespace Overvault.Character.Tests;

public class JumpTests : PlayerTest
{
    /// <summary>
    /// Filled by the constructor's listener, which is registered before any that a test adds.
    /// Listeners which ask for a count of one depend on the landing having been recorded already.
    /// </summary>
    private readonly List<LandingType> _landings = [];

    public JumpTests() => Character.movement.onLand.Add(type => _landings.Add((LandingType)type));

    public enum Press
    {
        Tapped,
        Held,
        Sprinting,
    }

    /// <summary>
    /// The same figures are asked for at 30, 60 and 144 frames a second, so the jump must not
    /// depend on the frame rate.
    /// </summary>
    [Theory]
    [InlineData(Press.Tapped, 60, 1.16f, 0.87f, 5f, LandingType.Normal)]
    [InlineData(Press.Tapped, 30, 1.16f, 0.87f, 5f, LandingType.Normal)]
    [InlineData(Press.Tapped, 144, 1.16f, 0.87f, 5f, LandingType.Normal)]
    [InlineData(Press.Held, 60, 1.95f, 1.15f, 5f, LandingType.HeavyForwardPathClear)]
    [InlineData(Press.Held, 30, 1.95f, 1.15f, 5f, LandingType.HeavyForwardPathClear)]
    [InlineData(Press.Held, 144, 1.95f, 1.15f, 5f, LandingType.HeavyForwardPathClear)]
    [InlineData(Press.Sprinting, 60, 1.95f, 1.15f, 8f, LandingType.HeavyForwardPathClear)]
    [InlineData(Press.Sprinting, 30, 1.95f, 1.15f, 8f, LandingType.HeavyForwardPathClear)]
    [InlineData(Press.Sprinting, 144, 1.95f, 1.15f, 8f, LandingType.HeavyForwardPathClear)]
    public void A_jump_keeps_to_its_height_air_time_and_speed(
        Press press,
        int rate,
        float apex,
        float airTime,
        float speed,
        LandingType landing
    )
    {
        float frame = 1f / rate;
        if (press == Press.Sprinting)
            Devices.Press(Key.LeftShift);
        Steer(0f, 1f, 3f);
        if (press == Press.Tapped)
            Devices.Tap(Key.Space);
        else
            Devices.Press(Key.Space);
        World.RunUntil(() => Position.Y > 0.02f, 0.6f, frame);
        Assert.Equal(press != Press.Tapped, Rig.Animator.GetChosenClip()!.Name.StartsWith("jump_big"));

        // The height above 1 is required because the wrapper may still count as grounded just
        // after take-off, which would end the flight at once. The assignment inside the condition
        // keeps the highest point up to date in each frame.
        var (takeOff, highest) = (Position, 0f);
        float flown = World.RunUntil(
            () => (highest = MathF.Max(highest, Position.Y)) > 1f && Rig.Wrapper.IsGrounded,
            2f,
            frame
        );

        Assert.Equal(apex, highest, apex * 0.05f);
        // The first wait ended only after the runner had left the ground, so one frame is added
        // for the part of the flight already over. The speed below needs no such frame, as both of
        // its positions lie at the ends of the measured stretch.
        Assert.Equal(airTime, flown + frame, airTime * 0.05f);
        Assert.Equal(speed, (Position - takeOff).Z / flown, speed * 0.05f);
        World.Run(2f);
        Assert.Equal([landing], _landings);
        AssertInControl();
    }

    /// <summary>
    /// A drop of 1.2 is light and one of 3 is heavy. The heavy one counts as clear only at full
    /// stick with nothing ahead: a wall blocks it, and so does the lower speed of a half-pushed
    /// stick.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1f, null, LandingType.Normal)]
    [InlineData(3f, 1f, null, LandingType.HeavyForwardPathClear)]
    [InlineData(3f, 1f, 16f, LandingType.HeavyForwardPathBlocked)]
    [InlineData(3f, 0.5f, null, LandingType.HeavyForwardPathBlocked)]
    public void A_drop_lands_by_its_height_the_speed_and_the_room_ahead(
        float height,
        float stick,
        float? wall,
        LandingType landing
    )
    {
        // The platform reaches from -2 to 10, so the runner has 10 to gather speed before the
        // edge, and the wall at 16 stands 6 beyond it.
        Obstacle(-2f, height, 12f);
        if (wall is { } z)
            Obstacle(z, 10f, 1f);
        Teleport(Vector3.UnitY * height);
        Devices.LeftStick = new Vector2(0f, stick);
        World.RunUntil(() => _landings.Count > 0, 10f);

        var jump = Character.config!.configJump!;
        // Indexed by the number of the landing type, so the order must follow LandingType: normal,
        // heavy with a clear path, heavy with a blocked one.
        var expected = new[]
        {
            jump.landing_EventDef,
            jump.landingHeavyForwardClear_EventDef,
            jump.landingHeavy_EventDef,
        };
        Assert.Equal([landing], _landings);
        Assert.True(Rig.Animator.CheckEventPlaying(expected[(int)landing]!.EventName));
        Assert.False(Character.lastLandingWasFromJump);
        World.RunUntil(() => Character.IsInControl, 1.5f);
        AssertInControl();
    }

    [Theory]
    [InlineData(1f, 16f)]
    [InlineData(0.5f, null)]
    public void A_heavy_landing_stops_the_carried_speed_once_its_clip_says_so(float stick, float? wall)
    {
        Obstacle(-2f, 3f, 12f);
        if (wall is { } z)
            Obstacle(z, 10f, 1f);
        Teleport(Vector3.UnitY * 3f);
        Devices.LeftStick = new Vector2(0f, stick);
        // Half a unit below the platform's top the runner is surely falling. The stick is let go
        // only now, so what remains at the landing is carried speed and not input.
        World.RunUntil(() => Position.Y < 2.5f, 10f);
        Devices.LeftStick = Vector2.Zero;
        World.RunUntil(() => _landings.Count > 0, 10f);
        Assert.Equal([LandingType.HeavyForwardPathBlocked], _landings);
        Assert.Equal("land_heavy", Rig.Animator.GetChosenClip()!.Name);

        // The clip's tag arrives as it takes over, while the blend from the fall still carries some of the speed.
        World.Run(0.12f);
        Assert.True(Character.tagManager.Query(OstelTagManager.OstelUserTag.ZeroizeGroundSpeed));
        var stopped = Position;
        // Compared with one fixed position instead of frame by frame, so that a slow creep would
        // add up and be noticed.
        while (State == CharacterState.Landing)
        {
            Assert.False(Character.tagManager.Query(OstelTagManager.OstelUserTag.IgnoreRootMotion));
            Check.Near(stopped, Position, 0.001f);
            World.Step();
        }
    }

    [Theory]
    [InlineData(0.5f, false, true, "land_standing")]
    [InlineData(1f, false, true, "land_running")]
    [InlineData(1f, false, false, "land_standing")]
    [InlineData(1f, true, true, "land_sprinting")]
    [InlineData(1f, true, false, "land_standing")]
    public void A_light_landing_runs_on_in_the_gait_that_the_stick_still_asks_for(
        float stick,
        bool sprints,
        bool holdsOn,
        string clip
    )
    {
        if (sprints)
            Devices.Press(Key.LeftShift);
        Steer(0f, stick, 2.5f);
        // Called directly so that the jump is small in every row, sprinting included, and the
        // landing stays light.
        Character.DoJump(isBigJump: false);
        // Letting go happens right after the take-off, while LeftShift stays down. The gait must
        // therefore come from the stick at touchdown: a sprinter without it lands standing.
        Devices.LeftStick *= holdsOn ? 1f : 0f;
        World.RunUntil(() => _landings.Count > 0, 2f);
        Assert.Equal(clip, Rig.Animator.GetChosenClip()!.Name);
    }

    [Fact]
    public void A_running_jump_keeps_its_pace_through_the_landing()
    {
        Steer(0f, 1f, 3f);
        World.Tap(Key.Space);
        World.Run(2f, afterEachFrame: () => Assert.InRange(Rig.Wrapper.GetCurrentGroundSpeed(), 4f, 6f));
    }

    [Fact]
    public void Letting_go_of_the_stick_in_the_air_stops_the_runner_where_it_lands()
    {
        Steer(0f, 1f, 3f);
        World.Tap(Key.Space);
        Devices.LeftStick = Vector2.Zero;
        World.RunUntil(() => _landings.Count > 0, 2f);
        // The mean speed over two seconds, times two, is the distance covered after touchdown,
        // which may be 1 at most.
        Assert.InRange(MeasureVelocity(2f).Z * 2f, 0f, 1f);
    }

    [Fact]
    public void A_landing_too_slow_for_an_event_returns_control_at_once_and_without_a_halt()
    {
        // Both the config and its jump part are copied, so that the raised threshold is set on
        // objects of this test's own. A stick at 0.6 stays below that threshold of 3.
        var config = Character.config = Character.config!.Copy();
        (config.configJump = config.configJump!.Copy()).landing_minForwardSpeedForLandingEvent = 3f;
        Steer(0f, 0.6f, 2f);
        World.Tap(Key.Space);
        World.RunUntil(() => _landings.Count > 0, 2f);
        AssertInControl();
        World.Run(0.5f, afterEachFrame: () => Assert.InRange(Rig.Wrapper.GetCurrentGroundSpeed(), 0.8f, 2f));
    }

    [Fact]
    public void A_jump_comes_straight_down_from_a_ceiling()
    {
        // The underside hangs at 2.3 and stops the head at a rise of about half a unit. A free
        // jump would still be well up in the air a quarter of a second later.
        Obstacle(-2f, 1f, 4f, foot: 2.3f);
        World.Tap(Key.Space);
        World.RunUntil(() => Position.Y > 0.49f, 1f);
        World.RunUntil(() => Position.Y < 0.3f, 0.25f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 3f)]
    public void A_standing_jump_goes_where_the_stick_points(float stick, float speed)
    {
        // With the camera turned, forward on the stick means X. A jump that ignored the camera
        // would go along Z instead.
        Camera.Rotation = Rotation.FromYaw(90f);
        World.Run(0.5f);
        Devices.LeftStick = new Vector2(0f, stick);
        World.Tap(Key.Space);
        Check.Near(Vector3.UnitX * speed, MeasureVelocity(0.5f), 0.05f);
    }

    [Fact]
    public void Nobody_jumps_while_crouching_in_the_air_or_forbidden_to()
    {
        int jumps = 0;
        Character.movement.onJump.Add(_ => jumps++);
        World.Tap(Key.LeftControl);
        World.Tap(Key.Space);
        World.Tap(Key.LeftControl);
        Character.canJump = false;
        World.Tap(Key.Space);
        Assert.Equal(0, jumps);

        Character.canJump = true;
        World.Tap(Key.Space);
        // Long enough to be in mid-air at the second press. The two seconds that follow would
        // bring out a jump that was merely put off until the landing.
        World.Run(0.4f);
        World.Tap(Key.Space);
        World.Run(2f);
        Assert.Equal(1, jumps);
    }

    [Fact]
    public void Without_fall_detection_a_heavy_landing_plays_nothing_and_returns_control()
    {
        // The landing is still reported, and as blocked, since a jump on the spot has no forward
        // speed. Only its event is left out, so control must be back in the same frame.
        Character.movement.doFallDetection = false;
        Devices.Press(Key.Space);
        World.RunUntil(() => _landings.Count > 0, 3f);
        Assert.Equal([LandingType.HeavyForwardPathBlocked], _landings);
        AssertInControl();
    }

    [Fact]
    public void A_jump_whose_event_ends_weightless_still_comes_down()
    {
        World.Tap(Key.Space);
        // Waits for the moment when the runner is up and its event is over, then takes gravity
        // away by hand. The jump must come to an end all the same.
        World.RunUntil(() => Position.Y > 0.5f && !Rig.Animator.IsEventPlaying, 1f);
        Rig.Wrapper.gravityEnabled = false;
        World.Run(2f);
        AssertInControl();
    }

    [Theory]
    [InlineData(Press.Tapped)]
    [InlineData(Press.Held)]
    public void A_jump_begun_by_a_landing_listener_is_not_undone_by_that_landing(Press press)
    {
        Character.movement.onLand.Add(_ =>
        {
            // Jumps from the first landing only, otherwise the runner would bounce for ever.
            if (_landings.Count == 1)
                Character.DoJump(isBigJump: false);
        });
        Steer(0f, 1f, 3f);
        if (press == Press.Held)
            Devices.Press(Key.Space);
        else
            Devices.Tap(Key.Space);
        World.RunUntil(() => _landings.Count > 0, 3f);
        Devices.Release(Key.Space);
        // Looked at in the frame of the landing, when the landing's own change of state could
        // still overwrite that of the new jump.
        Assert.Equal(OstelCharacter.CharacterState.JumpingFalling, State);
        Assert.StartsWith("jump", Rig.Animator.GetChosenClip()!.Name);

        World.Run(3f);
        Assert.Equal(2, _landings.Count);
        AssertInControl();
    }

    [Fact]
    public void A_listener_may_jump_again_from_the_landing()
    {
        Character.movement.onLand.Add(_ =>
        {
            if (_landings.Count == 1)
                Character.DoJump(isBigJump: false);
        });
        Steer(0f, 1f, 2f);
        World.Tap(Key.Space);
        World.Run(3f);
        Assert.Equal(2, _landings.Count);
        AssertInControl();
    }
}
