/*
 * Spawns a motion-matched runner in a test world, moves it by the stick, and measures what comes
 * out: heading, velocity, chosen clips, foot slide and memory. Tests begin with Spawn or
 * SpawnOnStage, which set the runner and camera that Steer and Root read, then alternate Steer
 * with World.Run. Random sticks use fixed seeds, and their local Inspect functions run after each
 * frame to gather figures that are judged at the end. Film does the same for the staged cases and
 * also saves a sheet of pictures.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Content.Rigs;
using Overvault.Data;
using Overvault.Engine.Animation;
using Overvault.Engine.Input;
using Overvault.Engine.Jobs;
using Overvault.Runtime;
using Xunit.Abstractions;

namespace Overvault.Content.Tests;

/// <summary>Motion matching on the shipped database, from the stick to the capsule.</summary>
public class MatchedRunnerTests(ITestOutputHelper output) : WorldTest
{
    private KeshAnimator _runner = null!;
    private Transform _camera = null!;
    /// <summary>
    /// Counts pose changes from the callback that Spawn adds. Tests set it back to zero before the
    /// stretch that they measure, so that settling in does not count.
    /// </summary>
    private int _transitions;

    private Transform Root => _runner.AnimationRoot!;
    private Vector3 Velocity => Root.Owner.Get<GenericControllerWrapper>().Velocity.Flat();

    [Theory]
    [InlineData(0f, 0f, 0f, 60)]
    [InlineData(90f, 0f, 0f, 60)]
    [InlineData(180f, 0f, 0f, 60)]
    [InlineData(359f, 0f, 0f, 60)]
    [InlineData(180f, 180f, 0f, 60)]
    [InlineData(0f, 180f, 0f, 60)]
    [InlineData(90f, 0f, 500f, 60)]
    [InlineData(0f, 0f, 0f, 30)]
    [InlineData(0f, 0f, 0f, 144)]
    public void The_runner_starts_turns_and_stops_with_the_stick(
        float heading,
        float cameraYaw,
        float distance,
        int rate
    )
    {
        float frame = 1f / rate;
        // The offset has a length of 1, so a distance of 500 puts the runner at (300, 0, -400).
        // This shows whether the result depends on being near the origin.
        Spawn(new Placement(new Vector3(0.6f, 0f, -0.8f) * distance, heading), cameraYaw);
        World.Run(1f, frame);
        Assert.True(_runner.IsIdle);
        Check.NearAngle(heading, Root.Yaw);

        // Counting starts after the second of idling. The first 0.3 s of stick must then bring at
        // least one change of pose, or the runner has not reacted, and at most three, or it is
        // flickering between clips.
        _transitions = 0;
        Steer(heading);
        World.Run(0.3f, frame);
        int starting = _transitions;
        Assert.InRange(starting, 1, 3);
        World.Run(1.2f, frame);
        Check.Near(Angle.Direction(heading) * 5f, Velocity, 0.5f);

        // The heading is not wrapped: 359 becomes 449 degrees, so the checks below compare angles
        // and not plain numbers.
        Steer(heading + 90f);
        World.Run(1.5f, frame);
        Check.NearAngle(heading + 90f, Root.Yaw, 5f);
        Check.NearAngle(heading + 90f, Velocity.Yaw(), 5f);

        Steer(null);
        float stopped = World.RunUntil(() => _runner.IsIdle, 2f, frame);
        output.WriteLine($"{starting} transitions at the start, idle {stopped:0.00} s after letting go.");
        Logged.AssertQuiet();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_minute_of_random_stick_stays_smooth_and_planted(bool footIk)
    {
        Spawn(Placement.Identity);
        _runner.ApplyHumanoidFootIK = footIk;
        World.Step();
        var (random, slide, lastVelocity) = (new Random(7), new FootSlide(_runner), Vector3.Zero);
        var steadyPlants = new List<float>();
        while (World.Clock.Time < 60)
        {
            // One draw in five lets go of the stick. The tilt is drawn in either case, and one in
            // five of those is a walk.
            float? way = random.NextSingle() < 0.2f ? null : random.Range(0f, 360f);
            Steer(way, random.NextSingle() < 0.8f ? 1f : 0.4f);

            // A gait is steady once the stick has been held for a second.
            var (steady, heldFrom) = (new FootSlide(_runner), World.Clock.Time);
            // The stick is held for 0.2 to 2 s, so a stretch gives at most about a second of
            // steady gait, and one shorter than a second gives none.
            World.Run(random.Range(0.2f, 2f), afterEachFrame: Inspect);
            steadyPlants.AddRange(steady.Plants);

            void Inspect()
            {
                InspectFrame();
                // A released stick is left out because the runner is then stopping, which is no
                // gait.
                if (way is not null && World.Clock.Time - heldFrom > 1.0)
                    steady.Sample();
            }
        }

        output.WriteLine(
            $"Foot IK {footIk}: {slide.Mean * 100f:0.0} cm a plant, {steadyPlants.Average() * 100f:0.0} cm in a steady gait, {_transitions} transitions."
        );
        Assert.InRange(slide.Mean, 0f, 0.05f);
        Assert.InRange(steadyPlants.Average(), 0f, 0.03f);

        void InspectFrame()
        {
            var mixer = _runner.MixerPlayable;
            // The weights must add up to 1 on each frame, also in the middle of a blend, or the
            // pose would be scaled.
            Assert.Equal(1f, Enumerable.Range(0, mixer.InputCount).Sum(mixer.Weight), 1e-4f);
            // The ceiling grows with MaxMixCount, so a graph that kept its faded clips through the
            // minute would outgrow it.
            Assert.InRange(_runner.KeshPlayableGraph!.PlayableCount, 4, 3 + _runner.MaxMixCount);
            // Velocity may change by up to 1 m/s between frames. Starting the comparison from zero
            // is right because the runner has just spawned and stands still.
            Check.Near(lastVelocity, Velocity, 1f);
            lastVelocity = Velocity;
            slide.Sample();
        }
    }

    /// <summary>How a random stick changes: held for a while, or flicked about as W A S D are.</summary>
    public enum Stick
    {
        Held,
        Flicked,
    }

    [Theory]
    [InlineData(30, 11, Stick.Held, true)]
    [InlineData(60, 11, Stick.Held, true)]
    [InlineData(60, 23, Stick.Held, true)]
    [InlineData(144, 7, Stick.Held, true)]
    [InlineData(144, 23, Stick.Held, true)]
    [InlineData(60, 11, Stick.Held, false)]
    [InlineData(30, 7, Stick.Flicked, true)]
    [InlineData(60, 11, Stick.Flicked, true)]
    [InlineData(144, 7, Stick.Flicked, true)]
    [InlineData(144, 23, Stick.Flicked, true)]
    public void Two_minutes_of_random_stick_keep_the_feet_still_where_they_touch_the_ground(
        int rate,
        int seed,
        Stick stick,
        bool footIk
    )
    {
        Spawn(Placement.Identity);
        _runner.ApplyHumanoidFootIK = footIk;
        float frame = 1f / rate;
        World.Step(frame);
        var (random, plants, bones) = (
            new Random(seed),
            new FootPlants(_runner.AmbrelAnimator!),
            new Vector3[Humanoid.BoneCount]
        );
        var (worstStep, worstLegStep) = (0f, 0f);
        float? way = null;
        while (World.Clock.Time < 120)
        {
            // A flick reverses the stick half the time, and otherwise points it anew or lets go.
            way =
                stick == Stick.Flicked && way is { } last && random.NextSingle() < 0.5f ? last + 180f
                : random.NextSingle() < 0.2f ? null
                : random.Range(0f, 360f);
            // A third of the draws are a walk at 0.4 tilt. The tilt is drawn afresh with each
            // change of way, so a reversal can also change the gait.
            Steer(way, random.NextSingle() < 1f / 3f ? 0.4f : 1f);
            World.Run(stick == Stick.Flicked ? random.Range(0.05f, 0.6f) : random.Range(0.2f, 2f), frame, Inspect);
        }

        var (mean, percentile, worst, count) = plants.Figures();
        output.WriteLine(
            $"Foot IK {footIk}, {stick} stick at {rate} Hz, seed {seed}: {count} plants, {mean * 100f:0.0} cm mean, {percentile * 100f:0.0} cm at the 95th percentile, {worst * 100f:0.0} cm worst; the furthest step of a bone {worstStep * 100f:0.0} cm in a 60 Hz frame, of a leg {worstLegStep * 100f:0.0} cm."
        );

        // Captured feet travel 0 to 3 cm while planted. A sprinting hand covers 15 cm in a 60 Hz frame, and a leg that the
        // lock bends leaps no further; blends of the clips alone swing a hand up to 18 cm when sampled finely.
        Assert.InRange(worstLegStep, 0f, 0.15f);
        Assert.InRange(worstStep, 0f, 0.18f);
        // Without foot IK the feet slide as the blended clips do, so the mean alone is held, to 4
        // cm. The tighter limits after this block are for locked feet.
        if (!footIk)
        {
            Assert.InRange(mean, 0f, 0.04f);
            return;
        }
        Assert.InRange(mean, 0f, 0.015f);
        Assert.InRange(percentile, 0f, 0.04f);
        Assert.InRange(worst, 0f, 0.1f);

        void Inspect()
        {
            plants.Sample();
            var animator = _runner.AmbrelAnimator!;
            foreach (var bone in Humanoid.Bones)
            {
                // Positions are taken relative to the root, so that the runner's own travel and
                // turning do not count as a step of the bone.
                var at = Root.PointToLocal(animator.Bone(bone)!.Position);
                // Steps are scaled to a 60 Hz frame so that one limit serves each rate: 20 cm at
                // 30 Hz counts as 10 cm, and 5 cm at 144 Hz as 12 cm. The first frame has no
                // earlier positions to compare with and counts as 0.
                float step = plants.FrameCount > 1 ? Vector3.Distance(at, bones[(int)bone]) * rate / 60f : 0f;
                worstStep = MathF.Max(worstStep, step);
                // Legs are also tracked by themselves because their limit is 15 cm, tighter than
                // the 18 cm that a swinging hand may need.
                if (bone.IsWithin(HumanBone.LeftUpperLeg) || bone.IsWithin(HumanBone.RightUpperLeg))
                    worstLegStep = MathF.Max(worstLegStep, step);
                bones[(int)bone] = at;
            }
        }
    }

    [Theory]
    [InlineData("start", null, 0f, 0f)]
    [InlineData("stop", 0f, null, 0f)]
    [InlineData("plant-180", 0f, 180f, 0f)]
    [InlineData("turn-90", 0f, 90f, 0f)]
    [InlineData("walk-to-run-turn", 0f, 120f, 0.4f)]
    public void A_start_a_stop_a_plant_and_a_turn_keep_their_feet_on_the_ground(
        string name,
        float? before,
        float? after,
        float tilt
    )
    {
        SpawnOnStage();
        // A tilt of 0 in the data stands for a full stick. It applies to the two seconds before
        // filming; the later Steer uses the full tilt, so walk-to-run-turn speeds up as it turns.
        Steer(before, tilt == 0f ? 1f : tilt);
        World.Run(2f);

        // Seen from the side of the way that the runner first went, and followed.
        Steer(after);
        // The first way that is not null sets the side: a start has no way before, so its later
        // one is used. With one picture in nine frames, 72 frames fill a single row of eight.
        var (mean, worst, count) = Film($"rigs/plants-{name}", (before ?? after ?? 0f) - 90f, 72, _ => { });
        output.WriteLine($"{name}: {count} plants, {mean * 100f:0.0} cm mean, {worst * 100f:0.0} cm worst.");
        Assert.InRange(worst, 0f, 0.1f);
    }

    [Theory]
    [InlineData("reversal-walk", 0.4f, false, new[] { 0f, 180f, 0f })]
    [InlineData("reversal-sprint", 1f, true, new[] { 0f, 180f, 0f })]
    [InlineData("square-walk", 0.4f, false, new[] { 0f, 90f, 180f, 270f })]
    [InlineData("square-sprint", 1f, true, new[] { 0f, 90f, 180f, 270f })]
    public void Keys_flicked_from_one_way_to_another_keep_the_feet_on_the_ground(
        string name,
        float tilt,
        bool sprint,
        float[] ways
    )
    {
        SpawnOnStage();
        // Full tilt reaches no further than MaxSpeed, so a sprint needs the limit raised before
        // the runner is steered.
        if (sprint)
            _runner.Owner.Get<KeshTrajectoryGenerator>().MaxSpeed = Gaits.Sprint.Speed;
        Steer(ways[0], tilt);
        World.Run(2f);

        // A key is held for a third of a second, as W S W or W D S A are tapped in turn, and the last is held on.
        const int held = 20;
        var (mean, worst, count) = Film(
            $"rigs/flicks-{name}",
            -90f,
            held * ways.Length + 24,
            frame =>
            {
                // The first way was already held for two seconds, so frame 0 switches to the
                // second. With three ways the switches fall on frames 0 and 20; at frame 40 the
                // index would be 3, past the end, and the last way stays until frame 84.
                if (frame % held == 0 && frame / held + 1 < ways.Length)
                    Steer(ways[frame / held + 1], tilt);
            }
        );
        output.WriteLine($"{name}: {count} plants, {mean * 100f:0.0} cm mean, {worst * 100f:0.0} cm worst.");
        Assert.InRange(worst, 0f, 0.1f);
    }

    [Theory]
    [InlineData(1.6f, ETags.None, 0f, "walk_loop")]
    [InlineData(5f, ETags.None, 0f, "run_loop")]
    [InlineData(8f, ETags.None, 0f, "sprint_loop")]
    [InlineData(1.8f, RunnerTags.Crouch, 0f, "crouch_loop")]
    [InlineData(3f, RunnerTags.Strafe, 90f, "strafe_loop_90r")]
    [InlineData(1.5f, RunnerTags.Crouch | RunnerTags.Strafe, -135f, "sneak_loop_135l")]
    public void A_steady_stick_settles_on_the_loop_of_its_gait(float speed, ETags tags, float way, string loop)
    {
        Spawn(Placement.Identity);
        var generator = _runner.Owner.Get<KeshTrajectoryGenerator>();
        (generator.MaxSpeed, generator.Strafing) = (speed, tags.HasFlag(RunnerTags.Strafe));
        // A strafing runner faces one way and travels another, so the warp has to follow the
        // facing of the trajectory.
        if (generator.Strafing)
            _runner.AngularErrorWarpMethod = EAngularErrorWarpMethod.TrajectoryFacing;
        // Foot IK is off so that the slide measured is that of the clip and the movement, not
        // hidden by locked feet.
        _runner.ApplyHumanoidFootIK = false;
        _runner.SetRequiredTags(tags);
        Steer(way);
        World.Run(2.5f);

        // The first 2.5 s may pass through start clips. From here on the loop has to carry on for
        // four seconds without a single change of pose.
        _transitions = 0;
        var slide = new FootSlide(_runner);
        World.Run(4f, afterEachFrame: slide.Sample);
        output.WriteLine($"{loop} without foot IK: {slide.Mean * 100f:0.0} cm a plant.");
        Assert.Equal((loop, 0), (_runner.GetChosenClip()!.Name, _transitions));
        Check.Near(Angle.Direction(way) * speed, Velocity, 0.05f * speed);
        Assert.InRange(slide.Mean, 0f, 0.03f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(500f, 250f)]
    public void A_turn_is_warped_to_a_displaced_contact_before_the_snap(float distance, float heading)
    {
        Spawn(new Placement(Vector3.UnitX * distance, heading));
        World.Run(0.5f);
        var turn = Asset.Create<KeshEventDefinition>();
        (turn.EventName, turn.MatchRequireTags) = (Turns.EventName(90) + "_Right", true);
        (turn.MotionWarpType, turn.RotationWarpType) = (EEventWarpType.Linear, EEventWarpType.Dynamic);
        turn.ValidateEventId(_runner.CurrentAnimData);
        // The contact asks for 120 degrees where the event is a turn of 90, and lies 0.3 m across
        // and 0.4 m ahead in the runner's own space, so both the rotation and the position have to
        // be warped.
        turn.AddEventContact(Root.PointToWorld(new Vector3(0.3f, 0f, 0.4f)), heading + 120f);
        _runner.BeginEvent(turn);

        var beforeSnap = Root.Placement;
        while (_runner.IsEventPlaying && _runner.CurrentEventState < EEventState.FollowThrough)
        {
            // The placement is taken before the step, so when the state reaches FollowThrough it
            // still holds the frame before. Reading the root after the loop would include the snap
            // and hide a warp that fell short.
            beforeSnap = Root.Placement;
            World.Step();
        }
        Check.Near(turn.EventContacts[0].Position, beforeSnap.Position, 0.02f);
        Check.NearAngle(_runner.NextEventContactRoot_Desired_World.RotationY, beforeSnap.Rotation.Yaw(), 2f);
    }

    [Fact]
    public void A_wall_stops_the_runner_and_a_drop_is_fallen()
    {
        Spawn(new Placement(Vector3.UnitY * 2f));
        // The block goes under the runner before the world takes a step, so it starts on top at a
        // height of 2 and has to run off the edge.
        World.Block(Vector3.Zero, new Vector3(4f, 2f, 4f));
        World.Block(new Vector3(0f, 0f, 10.5f), new Vector3(40f, 5f, 1f));
        Steer(0f);
        World.Run(4f);
        // The wall is 1 m thick around z = 10.5, so its near face is at 10 and the capsule stops
        // one radius short. A height of 0 shows that the drop was fallen; sideways drift is
        // ignored.
        Check.Near(new Vector3(0f, 0f, 10f - MatchedRunner.Radius), Root.Position with { X = 0f }, 0.06f);
    }

    [Fact]
    public void Running_and_turning_allocate_nothing_and_teardown_frees_everything()
    {
        // Counted before the spawn, so that the blocks taken by the runner must also be given
        // back.
        int blocks = NativeBlock.LiveCount;
        Spawn(Placement.Identity);
        Check.AllocatesNothing(() =>
        {
            // The ways are held in a span because an array made here would itself count as an
            // allocation.
            foreach (float? way in (ReadOnlySpan<float?>)[0f, 120f, -60f, null])
            {
                Steer(way);
                World.Run(2f);
            }
        });

        Root.Owner.DestroyNow();
        World.Step();
        Assert.Equal(blocks, NativeBlock.LiveCount);
    }

    /// <summary>
    /// Adds light, paving and a dressed figure to the plain spawn, for the tests that draw
    /// pictures.
    /// </summary>
    private void SpawnOnStage()
    {
        Spawn(Placement.Identity);
        World.Create("Stage").Light(Moods.BrightMorning);
        World.Create("Ground").Solid(new Vector3(0f, -1f, 0f), new Vector3(80f, 1f, 80f), Materials.Paving);
        Runners.All[0].Dress(_runner.Owner);
    }

    /// <summary>
    /// Draws a strip of the runner from one side, following it, and measures its plants meanwhile. Gives the mean slide of a
    /// plant, the worst and their count.
    /// </summary>
    private (float Mean, float Worst, int Count) Film(string sheetName, float side, int frames, Action<int> beforeFrame)
    {
        var (plants, sheet) = (new FootPlants(_runner.AmbrelAnimator!), new ContactSheet(columns: 8, 320, 400));
        var from = Angle.Direction(side);
        for (int frame = 0; frame < frames; frame++)
        {
            // The callback comes before the step, so that a change of stick acts within the same
            // frame.
            beforeFrame(frame);
            World.Step();
            plants.Sample();
            // Plants are measured on each frame, while a picture is drawn on one frame in nine,
            // starting with the first.
            if (frame % 9 != 0)
                continue;
            var target = Root.Position + Vector3.UnitY * 0.8f;
            World.LookFrom(target + from * 3.6f + Vector3.UnitY * 0.2f, target, fieldOfView: 34f);
            sheet.Add(World);
        }
        sheet.Save(sheetName);
        var (mean, _, worst, count) = plants.Figures();
        return (mean, worst, count);
    }

    /// <summary>
    /// The camera has to exist before the runner, which is handed its transform. Steer reads the
    /// same camera, so it cannot be called earlier than this.
    /// </summary>
    private void Spawn(Placement placement, float cameraYaw = 0f)
    {
        World.Floor(2000f);
        World.AddSearchManager();
        _camera = World.Create("Camera", yaw: cameraYaw).Transform;
        _runner = MatchedRunner.Spawn(World, placement, _camera);
        _runner.OnPoseChange.Add(_ => _transitions++);
    }

    /// <summary>Tilts the stick towards a world yaw, or lets go of it.</summary>
    private void Steer(float? yaw, float tilt = 1f)
    {
        // The stick is relative to the camera, so the camera's yaw is taken off: a way of 180 with
        // the camera at 180 pushes the stick straight forward.
        var way = yaw is { } given ? Angle.Direction(given - _camera.Yaw) * tilt : Vector3.Zero;
        World.Input.Devices.LeftStick = new Vector2(way.X, way.Z);
    }
}
