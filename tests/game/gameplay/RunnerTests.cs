/*
 * Watches the runner, the racers and their name markers frame by frame while levels are played,
 * and checks sounds, animation states, distances and screen positions. Most tests step the world
 * themselves or pass a callback that runs after each frame, keep the worst value or a count, and
 * assert on it at the end. The marker tests share MarksUnderTheInterface, Box and Overlap, which
 * turn interface elements into pixel rectangles and compare them. Those need the interface laid
 * out after the last step, or they would measure the frame before.
 */
using Overvault.Content.Sounds;
using Overvault.Engine.Animation;
using Overvault.Engine.Audio;
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Jobs;
using Overvault.Engine.Ui;
using Overvault.Game.Gameplay;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Gameplay;

/// <summary>What is seen and heard of the player's runner and of the racers.</summary>
public sealed class RunnerTests : GameplayTest
{
    [Fact]
    public void Steps_jumps_landings_and_falls_are_heard_and_only_a_sprint_raises_dust()
    {
        World.StartLevel(Rooftop, 0);
        HashSet<AudioClip?> heard = [];
        // Collects the clips of all voices after each frame, since a short sound could start and
        // end between two samples taken further apart.
        void Listen(float seconds)
        {
            for (float time = 0f; time < seconds; time += Stepping.Frame)
            {
                World.Step();
                heard.UnionWith(World.Audio.Voices.Select(voice => voice.Clip));
            }
        }

        World.Tap(Key.Space);
        Listen(2f);
        World.Input.Devices.Press(Key.W);
        Listen(0.7f);
        // The runner has been running for 0.7 s without dust, so the dust seen after Shift comes
        // from the sprint.
        Assert.False(Game.CurrentPlayer.LeftFoot_Particle.IsActive);
        World.Input.Devices.Press(Key.LeftShift);
        Listen(0.2f);
        Assert.True(Game.CurrentPlayer.LeftFoot_Particle.IsActive && Game.CurrentPlayer.RightFoot_Particle.IsActive);
        var fall = Site.FallVolumes[0];
        // One metre above the top of the volume, so that the runner drops into it instead of
        // starting inside.
        Teleport(fall.Centre with { Y = fall.Max.Y + 1f });
        Listen(0.1f);
        PassCheckpoints(1);
        Listen(0.1f);

        // Subset takes the larger set first: the four clips listed must all have been heard, and
        // others may have been too.
        Assert.Subset(
            heard,
            new HashSet<AudioClip?> { Game.JumpClip, Game.LandingClip, Game.ScreamingClip, SoundEffects.Checkpoint }
        );
        // Which of the walk clips is played is left open; one of them is enough.
        Assert.True(heard.Overlaps(Game.WalkClips));
    }

    [Fact]
    public void The_jump_button_is_not_seen_while_gravity_is_off_but_its_key_is_still_heard()
    {
        World.StartLevel(Rooftop, 0);
        var wrapper = Game.CurrentPlayer.Owner.Get<Character.OstelCharacterControllerWrapper>();
        World.Run(0.5f);
        // Shows first that the button works with gravity on; the runner must then land and be in
        // control again before gravity is switched off.
        World.Click("Jump");
        World.RunUntil(() => wrapper.isJumpingOrFalling, limit: 0.1f);
        World.RunUntil(() => IsInControl, limit: 2f);

        wrapper.gravityEnabled = false;
        World.Input.Devices.Press(Key.Space);
        World.Run(0.1f);

        Assert.Equal((false, true), (wrapper.jumpBtn!.IsActive, World.Input.IsHeld(Key.Space)));
    }

    // Escape and then Space, both between the same two frames: the pause menu closes, and the runner jumps. Offline,
    // the pause asks for no advertisement.
    [Fact]
    public void A_jump_pressed_right_after_the_key_that_resumes_from_the_pause_menu_is_made()
    {
        Services.Device.IsReachable = false;
        World.StartLevel(Rooftop, 0);
        var wrapper = Game.CurrentPlayer.Owner.Get<Character.OstelCharacterControllerWrapper>();
        World.Tap(Key.Escape);
        Assert.True(Game.PausePanel.IsActive);

        // Both keys go to the devices before a single step. A step between them would let the menu
        // close first, and the case would no longer be tested.
        World.Input.Devices.Tap(Key.Escape);
        World.Input.Devices.Tap(Key.Space);
        World.Step();
        Assert.False(Game.PausePanel.IsActive);
        World.RunUntil(() => wrapper.isJumpingOrFalling, limit: 0.5f);
    }

    [Fact]
    public void A_racer_at_its_finish_runs_on_the_spot_until_only_the_last_checkpoint_is_left()
    {
        World.StartLevel(Rooftop, 0);
        var racer = AI_Manager.instance!.ActiveAIList[0];
        var animator = racer.Owner.Get<Animator>();
        // Within a metre of its target counts as arrived. The racer needs up to 90 s for the
        // course, hence the coarse frame.
        World.RunUntil(() => Vector3.Distance(racer.Transform.Position, racer.Target!.Position) < 1f, 90f, 0.05f);
        World.Run(2f);
        Assert.Equal("Run", animator.CurrentState);

        // Leaves exactly one checkpoint: of five, for example, four are passed. That is what turns
        // the racer's run on the spot into its dance.
        PassCheckpoints(CheckPoints_Manager.instance!.checkPoints.Length - 1);
        World.Run(1f);

        Assert.Equal(Content.Motion.RacerClips.Dance, animator.CurrentState);
    }

    [Theory]
    [InlineData(Rooftop)]
    [InlineData(Shipyard)]
    public void Racers_pass_beside_the_runner_and_never_through_the_camera(int environment)
    {
        const float BodyRadius = 0.3f;
        World.StartLevel(environment, 0);
        var camera = Game.PlayerCamera.Transform;
        var (nearestToRunner, nearestToCamera) = (float.MaxValue, float.MaxValue);
        // The take-off of the first jump or leap, where a picture is taken once the player's
        // runner comes within 3 m.
        var gap = Site.Courses[0]
            .Legs.First(leg => leg.Move is Overvault.Game.Levels.Move.Jump or Overvault.Game.Levels.Move.Leap)
            .From;
        bool atGap = false;
        string place = SceneNames.Gameplay[environment]["Gameplay_".Length..].ToLowerInvariant();

        World.PlayLevel(afterEachFrame: _ =>
        {
            foreach (var racer in AI_Manager.instance!.ActiveAIList)
            {
                var feet = racer.Transform.Position;
                // Apart ignores height, so a racer on another storey is left out: only one whose
                // feet are within 1.8 m of the runner's, up or down, is measured.
                if (MathF.Abs(Position.Y - feet.Y) < 1.8f)
                    nearestToRunner = MathF.Min(nearestToRunner, Apart(feet, Position));
                // The camera counts as in a racer's way from its feet to 2.4 m above them,
                // somewhat more than a body's height.
                if (camera.Position.Y > feet.Y && camera.Position.Y < feet.Y + 2.4f)
                    nearestToCamera = MathF.Min(nearestToCamera, Apart(feet, camera.Position));
            }
            if (!atGap && Vector3.Distance(Position, gap) < 3f)
                atGap = World.Photograph($"racers/{place}-first-gap") is not null;
        });

        var level = CheckPoints_Manager.instance!;
        // The distances mean something only if the level was played to its end, that is, if all
        // checkpoints were passed.
        Assert.Equal(level.checkPoints.Length, level.currentCheckPoint);
        // Two bodies of 0.3 m radius touch at 0.6 m between centres; the camera gets one radius
        // and 0.1 m to spare, 0.4 m.
        Assert.True(nearestToRunner > 2f * BodyRadius, $"A racer came within {nearestToRunner} m of the runner.");
        Assert.True(nearestToCamera > BodyRadius + 0.1f, $"A racer came within {nearestToCamera} m under the camera.");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)] // with the camera in their way
    public void Racers_that_come_up_behind_a_runner_standing_in_their_way_pass_beside_it_and_the_camera(float yaw)
    {
        World.StartLevel(Rooftop, 0);
        // Nine metres down the course, which runs along +Z here, so the racers start behind the
        // runner and have to pass.
        Teleport(Site.Courses[0].Start.Position + Vector3.UnitZ * 9f, yaw);
        Game.CurrentPlayer.SetCameraRotation();
        var camera = Game.PlayerCamera.Transform;
        var racers = AI_Manager.instance!.ActiveAIList;
        var (nearestToRunner, nearestToCamera, pictured) = (float.MaxValue, float.MaxValue, false);

        World.Run(
            3f,
            afterEachFrame: () =>
            {
                nearestToRunner = MathF.Min(
                    nearestToRunner,
                    racers.Min(racer => Apart(racer.Transform.Position, Position))
                );
                nearestToCamera = MathF.Min(
                    nearestToCamera,
                    racers.Min(racer => Apart(racer.Transform.Position, camera.Position))
                );
                // Level with the runner along Z, which is the moment of passing; the flag keeps it
                // to one picture.
                if (!pictured && racers.Any(racer => MathF.Abs(racer.Transform.Position.Z - Position.Z) < 0.3f))
                    pictured = World.Photograph($"racers/rooftop-passing-{yaw}") is not null;
            }
        );

        // Without this, racers that had stopped behind the runner would also satisfy the distances
        // below.
        Assert.All(racers, racer => Assert.True(racer.Transform.Position.Z > Position.Z + 3f, "A racer did not pass."));
        Assert.True(nearestToRunner > 0.6f, $"A racer came within {nearestToRunner} m of the runner.");
        Assert.True(nearestToCamera > 0.4f, $"A racer came within {nearestToCamera} m of the camera.");
    }

    /// <summary>
    /// Distance on the ground only: (0, 5, 0) and (3, 0, 4) are 5 m apart, whatever their heights.
    /// </summary>
    private static float Apart(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void No_name_covers_the_runner_or_another_name_and_each_hangs_over_its_own_through_the_first_rooftop_level()
    {
        World.StartLevel(Rooftop, 0);
        // Found once, inactive ones included, so that markers hidden now are still checked when
        // they appear later.
        var markers = World.FindAll<Marker>(includeInactive: true);
        var (crowded, risen, pictured) = (0, 0, false);

        World.PlayLevel(afterEachFrame: pilot =>
        {
            // As the window draws them.
            World.Interface.LayOut();
            // Called for its assertions; the count it returns matters only to the test of window
            // shapes.
            MarksUnderTheInterface(markers, $"{pilot}");
            var shown = markers.Where(marker => marker.OnScreen.IsActive).ToList();
            var names = shown.Select(NameBox).ToList();
            crowded += names.Count > 1 ? 1 : 0;
            var runner = RunnerBox();
            foreach (var (index, name) in names.Index())
            {
                Assert.False(Overlap(name, runner), $"A name covers the runner {pilot}.");
                // Compares a name only with those after it, so that no name meets itself and a
                // pair is checked once: of three names, 0–1, 0–2 and 1–2.
                Assert.DoesNotContain(names.Skip(index + 1), other => Overlap(name, other));
            }
            foreach (var marker in shown)
            {
                var seen = World.Graphics.MainCamera!.WorldToScreen(marker.Target.Position + marker.Offset);
                // However far a name has been lifted to keep clear, its leader must still end
                // within a pixel of the point it marks.
                float apart = Vector2.Distance(HangsTo(marker), new(seen.X, seen.Y));
                Assert.True(apart < 1f, $"{marker.OnScreenName.Text}'s name hangs {apart} px from it {pilot}.");
                // Counts names, not frames: two names with leaders longer than 20 in one frame add
                // two.
                risen += marker.Leader!.Extent.Y > 20f ? 1 : 0;
            }
            if (!pictured && shown.Any(marker => marker.Leader!.Extent.Y > 80f))
                pictured = World.Photograph("racers/rooftop-risen-names") is not null;
        });

        // These two make sure that the test met the hard cases: a level with names that never came
        // close would pass the checks above without proving anything.
        Assert.True(crowded > 60, $"Only {crowded} frames showed more than one name.");
        Assert.True(risen > 60, $"Only {risen} times did a name rise from its mark.");

        // In pixels: the lower end of the leader, or the tag's bottom.
        static Vector2 HangsTo(Marker marker) =>
            Vector2.Transform(new Vector2(0f, -marker.Leader!.Extent.Y / 2f), marker.Leader.ToScreen);

        // In pixels: the name's row at the top of its tag, as wide as its letters.
        static (Vector2 Min, Vector2 Max) NameBox(Marker marker)
        {
            // The marker's position is given in its parent's space, so the parent's transform
            // takes the corners to pixels.
            var area = marker.Owner.Parent!.Element;
            var (tag, name) = (marker.OnScreen.Element.Extent, marker.OnScreenName);
            // An estimate of 0.55 of the type size per letter: five letters at size 20 make 55.
            // The element itself may be wider than its text.
            float width = 0.55f * name.Style.Size * name.Text.Length;
            // The position is the middle of the tag's bottom edge. With a tag 60 high and a name
            // 20 high, the name's row runs from 40 to 60 above it.
            var low = marker.Element.Position + new Vector2(-width / 2f, tag.Y - name.Element.Extent.Y);
            var high = marker.Element.Position + new Vector2(width / 2f, tag.Y);
            return (Vector2.Transform(low, area.ToScreen), Vector2.Transform(high, area.ToScreen));
        }

        (Vector2 Min, Vector2 Max) RunnerBox()
        {
            var camera = World.Graphics.MainCamera!;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (
                var corner in new[] { -1f, 1f }.SelectMany(x => new[] { -1f, 1f }.Select(z => new Vector3(x, 0f, z)))
            )
            {
                // Four corners at two heights give the eight points of a box 0.6 m square and 1.8
                // m tall; the rectangle around their projections stands for the runner.
                foreach (float height in new[] { 0f, 1.8f })
                {
                    var seen = camera.WorldToScreen(Position + corner * 0.3f + Vector3.UnitY * height);
                    (min, max) = (Vector2.Min(min, new(seen.X, seen.Y)), Vector2.Max(max, new(seen.X, seen.Y)));
                }
            }
            return (min, max);
        }
    }

    // Close to a checkpoint and looking past it, its name and its mark come up among the figures and buttons at the top.
    [Fact]
    public void No_mark_stands_behind_a_button_or_a_figure_at_any_shape_of_window()
    {
        (int Width, int Height)[] sizes = [(960, 540), (1280, 720), (2560, 1440), (1024, 768), (2560, 1080)];
        World.StartLevel(Rooftop, 0);
        var ring = CheckPoints_Manager.instance!.checkPoints[0].Transform;
        var markers = World.FindAll<Marker>(includeInactive: true);
        int underneath = 0;

        foreach (float back in new[] { 2.5f, 5f })
        {
            // Eleven directions at two distances and five window sizes make 110 layouts.
            for (float turn = -50f; turn <= 50f; turn += 10f)
            {
                // The offset is in the ring's own space, so the runner stands behind the ring as
                // the ring faces, whatever its yaw, and looks past it by the turn.
                Teleport(ring.Placement * new Vector3(0f, 0f, -back), ring.Yaw + turn);
                Game.CurrentPlayer.SetCameraRotation();
                World.Run(0.5f);
                // Shown by force, so that it counts among the figures that the marks have to
                // avoid.
                Game.GoldEffect.SetActive(true);
                foreach (var (width, height) in sizes)
                {
                    World.ScreenSize = new Vector2(width, height);
                    // A step of no time lets the markers respond to the new window size while
                    // runner and camera stay where they are, so the sizes are compared from the
                    // same view.
                    World.Step(0f);
                    World.Interface.LayOut();
                    if ((back, turn, width) == (2.5f, -40f, 1280))
                        World.Photograph("gameplay/checkpoint-up-by-the-buttons");
                    underneath += MarksUnderTheInterface(
                        markers,
                        $"at {width}×{height}, {back} m from the ring turned {turn}°"
                    );
                }
            }
        }
        // Makes sure that marks had something to avoid: the marked point itself often lay under
        // the interface while its mark did not.
        Assert.True(underneath > 10, $"A marked point was under a button or a figure only {underneath} times.");
    }

    /// <summary>
    /// Fails when a marker's name or mark, as shown, stands behind a button, a figure or a banner, and says how many of the
    /// marked points lie behind one.
    /// </summary>
    private int MarksUnderTheInterface(IEnumerable<Marker> markers, string where)
    {
        // Rectangles that a mark must stay clear of, gathered anew at each call, since buttons,
        // figures and banners come and go and move with the window's size.
        List<(Vector2 Min, Vector2 Max)> solid =
        [
            .. World
                .Shown<Control>()
                .Where(control => control.Element.IsInReach)
                .Select(control => Box(control.Element)),
            .. new[] { Game.timerObject, Game.PlayerLives, Game.CheckPoint, Game.GoldEffect }
                .Where(figure => figure.IsActive)
                .Select(figure => Box(figure.Element)),
            .. World
                .Shown<Image>()
                .Where(image => image.Owner.Name.EndsWith(" banner"))
                .Select(image => Box(image.Element)),
        ];
        int underneath = 0;
        foreach (var marker in markers.Where(marker => marker.OnScreen.IsActive || marker.OffScreen.IsActive))
        {
            var seen = World.Graphics.MainCamera!.WorldToScreen(marker.Target.Position + marker.Offset);
            var point = new Vector2(seen.X, seen.Y);
            // A point behind the camera also projects to a pixel, but a meaningless one, so only a
            // positive depth counts. The point is passed as a rectangle of no size and must lie
            // strictly inside a box.
            underneath += seen.Z > 0f && solid.Any(box => Overlap(box, (point, point))) ? 1 : 0;
            var shown = marker.OnScreen.IsActive ? marker.OnScreen : marker.OffScreen;
            // Tests the parts one by one, because a rectangle around the whole mark would also
            // take in the empty space between name and leader.
            foreach (var part in shown.FindAllBelow<Element>().Select(Box))
            {
                // FirstOrDefault gives a default rectangle when nothing overlaps, which is what
                // the assertion expects.
                var behind = solid.FirstOrDefault(box => Overlap(box, part));
                Assert.True(
                    behind == default,
                    $"The mark of {marker.OnScreenName.Text}, {part}, stands behind {behind} {where}."
                );
            }
        }
        return underneath;
    }

    // In pixels, y up, around an element that may be turned.
    private static (Vector2 Min, Vector2 Max) Box(Element element)
    {
        // Starts inside out, so that the first corner sets both ends.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in new Vector2[] { new(-1f, -1f), new(-1f, 1f), new(1f, -1f), new(1f, 1f) })
        {
            // Corners are half an extent from the centre and go through the element's transform
            // before they are compared, so a 100×40 element turned by a quarter gives a box of
            // 40×100.
            var pixel = Vector2.Transform(corner * element.Extent / 2f, element.ToScreen);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return (min, max);
    }

    /// <summary>
    /// Strict on both axes, so boxes that merely touch do not overlap: 0 to 10 and 10 to 20 are
    /// clear of each other.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);

    [Fact]
    public void An_emote_turns_the_runner_round_to_the_camera_over_a_short_ease()
    {
        World.StartLevel(Rooftop, 0);
        World.Input.Devices.Press(Key.W);
        // Running forward and then stopping leaves the runner with its back to the camera, so that
        // the emote has more than 150° to turn.
        World.Run(1f);
        World.Input.Devices.ReleaseAll();
        World.Run(1f);
        var player = Game.CurrentPlayer;
        float yaw = player.OriginalModel.Transform.Yaw;
        // Worked out anew at each call, as the camera may move during the turn.
        float ToCamera() => (Game.PlayerCamera.Transform.Position - player.Transform.Position).Yaw();
        Assert.True(MathF.Abs(Angle.Delta(yaw, ToCamera())) > 150f);

        World.Tap(Key.G);
        World.Tap(Key.Digit1);
        var (fastest, seconds) = (0f, 0f);
        // Ends when the runner faces the camera to within 2°, or after a second, which then fails
        // the range below.
        for (; seconds < 1f && MathF.Abs(Angle.Delta(yaw, ToCamera())) > 2f; seconds += Stepping.Frame)
        {
            World.Step();
            Assert.True(player.DummyModel.IsActive);
            // The emote is played by the dummy model. The first step is measured from the original
            // model's yaw, so a jump in direction as the two change places would show as well.
            float now = player.DummyModel.Transform.Yaw;
            (fastest, yaw) = (MathF.Max(fastest, MathF.Abs(Angle.Delta(yaw, now))), now);
        }

        Assert.InRange(seconds, 0.25f, 0.6f);
        Assert.True(fastest < 15f, $"The runner turned {fastest} degrees in one frame.");
    }

    [Fact]
    public void A_racer_hops_a_link_at_three_tenths_of_its_speed_and_stands_for_its_breather()
    {
        const string Hop = Content.Motion.RacerClips.Hop;
        World.StartLevel(Rooftop, 0);
        var racers = AI_Manager.instance!.ActiveAIList;
        var (hops, hopsShown, breathers) = (new int[racers.Count], new int[racers.Count], new List<float>());
        // Null while a racer is not resting; otherwise when its breather began and where it was
        // last allowed to be.
        var breathing = new (double Since, Vector3 Place)?[racers.Count];
        for (float time = 0f; time < 14f; time += Stepping.Frame)
        {
            // ToArray takes the values before the step. Left as a lazy query, they would be read
            // afterwards, and no change would ever be seen.
            var before = racers.Select(racer => (Hopping: racer.isJumping, Shown: Shown(racer))).ToArray();
            World.Step();
            for (int i = 0; i < racers.Count; i++)
            {
                var (racer, agent) = (racers[i], racers[i].Owner.Get<Engine.Navigation.NavigationAgent>());
                var animator = racer.Owner.Get<Animator>();
                Assert.Equal(0f, animator.GetFloat(RacerParameters.Jump));
                if (racer.isJumping)
                    Assert.Equal(racer.originalSpeed * 0.3f, agent.Speed, 0.001f);
                // Counts the frame in which a hop begins, not those it lasts: false, true, true,
                // false is one hop.
                hops[i] += racer.isJumping && !before[i].Hopping ? 1 : 0;
                hopsShown[i] += Shown(racer) == Hop && before[i].Shown != Hop ? 1 : 0;
                WatchBreather(i, racer, animator);
            }
        }

        Assert.True(hops.Sum() >= 3, $"Only {hops.Sum()} hops were made.");
        // Compared racer by racer, so a hop without its animation, or an animation without a hop,
        // is not hidden by the totals.
        Assert.Equal(hops, hopsShown);
        Assert.NotEmpty(breathers);
        // Start and end are seen only at frames, so the 2.2 s may be out by one frame.
        Assert.All(breathers, seconds => Assert.Equal(2.2f, seconds, Stepping.Frame));

        static string Shown(AICharacter racer) => racer.Owner.Get<Animator>().CurrentState;

        // A racer coasts to a halt as it stops, and from then on stands, unless another brushes past it.
        void WatchBreather(int i, AICharacter racer, Animator animator)
        {
            var now = World.Clock.Time;
            if (racer.hasBreathed)
            {
                // Set on the first frame of the breather only; later frames keep the start time.
                breathing[i] ??= (now, racer.Transform.Position);
                var (since, place) = breathing[i]!.Value;
                // For the first 0.6 s the place follows the coasting racer. After that it is
                // fixed, and the racer has to stay within 0.1 m of it, in its breather clip and
                // not running.
                if (now - since < 0.6)
                {
                    breathing[i] = (since, racer.Transform.Position);
                    return;
                }
                Check.Near(place, racer.Transform.Position, 0.1f);
                Assert.Equal(Content.Motion.RacerClips.Breather, Shown(racer));
                Assert.False(animator.GetBool(RacerParameters.Running));
            }
            else if (breathing[i] is { } pause)
            {
                // Noted only once the breather is over, so one still going on when the 14 s end is
                // not measured. Clearing the entry readies it for the next.
                breathers.Add((float)(now - pause.Since));
                breathing[i] = null;
            }
        }
    }

    [Fact]
    public void A_runner_left_standing_in_a_level_wakes_no_job_worker()
    {
        World.StartLevel(Rooftop, 0);
        // Lets the work of starting the level die down, since only a settled scene is expected to
        // leave the workers asleep.
        World.Run(3f);

        for (float time = 0f; time < 2f; time += Stepping.Frame)
        {
            World.Step();
            // Checked after each frame for two seconds, so that work which wakes a worker only now
            // and then is caught too.
            Assert.Equal(0, JobSystem.AwakeWorkers);
        }
    }
}
