/*
 * Drives animators through spawning, interruption, database swaps, disabling, hand-built graphs
 * and destruction, and through running without a manager, a generator or data. A test usually
 * spawns its animator with the base class's helpers, lets World advance by simulated time, and
 * then reads Speed, Clip, Transitions or the current state to learn what is playing. The databases
 * differ in speed on purpose, so a measured speed tells which one is in use. Logged.Expect comes
 * after the call that logs. Tests that watch native memory compare the number of live blocks with
 * a count taken before the spawn.
 */
using Overvault.Data;
using Overvault.Engine.Animation;
using Overvault.Engine.Jobs;

namespace Overvault.Runtime.Tests;

/// <summary>Setting up, interrupting, swapping and taking down an animator, and what it does without its collaborators.</summary>
public class LifecycleTests : GliderTest
{
    /// <summary>
    /// Its run does 3 m/s where that of Gliding is held to 3.5 to 4.1, so Speed alone shows which
    /// database plays after a swap. The tests share this one instance, so a test that needs altered
    /// poses creates its own database instead.
    /// </summary>
    private static readonly KeshAnimData s_slow = GlidingDatabase.Create(runSpeed: 3f, withIdles: false);

    /// <summary>
    /// Each case names something that gameplay does in the Routines phase, while a search is under
    /// way. Events and swaps run both with and without PriorityUpdate.
    /// </summary>
    [Theory]
    [InlineData("event", true)]
    [InlineData("event", false)]
    [InlineData("loop blend", false)]
    [InlineData("swap", true)]
    [InlineData("swap", false)]
    [InlineData("pause", false)]
    public void An_interruption_between_the_phases_drops_the_search(string interruption, bool priority)
    {
        // Both databases are given at spawn because SwapAnimData takes an index into this list: 0
        // is Gliding and 1 is s_slow.
        Spawn(new() { AnimData = [Gliding, s_slow], PriorityUpdate = priority });
        RunAhead();

        // The search that is about to be scheduled would leave the run for the dash.
        Generator.SetGoal([
            .. Gliding.PosePredictionTimes.Select(time => new TrajectoryPoint(Vector3.UnitZ * 20f * time, 0f)),
        ]);
        // The event, the loop blend and the pause are begun and undone within one call, so the
        // state afterwards looks as if nothing had happened. A check of the state alone would let
        // the stale search result through. The last arm is the "pause" case.
        Action interrupt = interruption switch
        {
            "event" => () =>
            {
                Glider.BeginEvent(Definition("Quick"));
                Glider.ForceExitEvent();
            },
            "loop blend" => () =>
            {
                Glider.BeginLoopBlend("Falling");
                Glider.EndLoopBlend();
            },
            "swap" => () => Glider.SwapAnimData(1),
            _ => () =>
            {
                Glider.Pause();
                Glider.UnPause();
            },
        };
        Transitions.Clear();
        // Added only after RunAhead, and followed by a single frame, so the interruption happens
        // once and in the very frame whose search would pick the dash.
        World.Phase(FramePhase.Routines).Add(interrupt);
        RunWithoutJump(Stepping.Frame, 5f);
        // Event, loop blend and swap each account for one transition of their own, the pause for
        // none. A search result that survived would add a transition, and the dash would be in the
        // list.
        Assert.Equal(interruption == "pause" ? 0 : 1, Transitions.Count);
        Assert.DoesNotContain("Dash", Transitions);
    }

    [Theory]
    [InlineData(ETransitionMethod.Blend)]
    [InlineData(ETransitionMethod.Inertialization)]
    public void Databases_swap_in_a_blend_or_after_an_event_and_teardown_frees_them(ETransitionMethod method)
    {
        // Counted before the spawn, as blocks that are already live must not be blamed on this
        // animator. The end of the test requires the same number, not zero.
        int blocks = NativeBlock.LiveCount;
        Spawn(new() { AnimData = [Gliding, s_slow, null], TransitionMethod = method });
        RunAhead();
        // The swap comes only 0.05 s after this call, so it meets an animator that has barely
        // begun to idle, and it leads to a database created without idles.
        Glider.BeginIdle();
        World.Run(0.05f);
        Glider.SwapAnimData(1);
        RunWithoutJump(2f, 4f);
        Assert.Equal(3f, Speed, 0.01f);

        // Index 2 holds null and index 3 lies past the end of the list. Both calls must leave
        // s_slow in place, which is checked below while the event plays.
        Glider.SwapAnimData(2);
        Logged.Expect("Attempting to switch to null animation data.");
        Glider.SwapAnimData(3);
        Glider.BeginEvent(Definition("Quick"));
        // Unlike SwapAnimData, a queued swap waits for the event: after 0.2 s s_slow is still
        // current, and 2 s later Gliding has taken over along with its speed.
        Glider.QueueAnimDataSwap(0);
        World.Run(0.2f);
        Assert.Same(s_slow, Glider.CurrentAnimData);
        World.Run(2f);
        Assert.Same(Gliding, Glider.CurrentAnimData);
        Assert.InRange(Speed, 3.5f, 4.1f);

        // Changing the update mode just before destruction checks that the blocks are freed even
        // if the mode is no longer the one the animator started with. The 0.1 s gives Destroy time
        // to act before they are counted.
        Glider.AmbrelAnimator!.UpdateMode = AnimatorUpdateMode.AnimatePhysics;
        Glider.Owner.Destroy();
        World.Run(0.1f);
        Assert.Equal(blocks, NativeBlock.LiveCount);
    }

    /// <summary>
    /// The counterpart of the queued swap: here the playing event or loop blend gives way to the
    /// new database at once.
    /// </summary>
    [Theory]
    [InlineData(EKeshStates.Event)]
    [InlineData(EKeshStates.LoopBlend)]
    public void A_swap_that_does_not_wait_ends_what_the_old_database_was_playing(EKeshStates state)
    {
        Spawn(new() { AnimData = [Gliding, s_slow] });
        RunAhead();
        if (state == EKeshStates.Event)
            Glider.BeginEvent(Definition("Vault"));
        else
            Glider.BeginLoopBlend("Falling");

        Glider.SwapAnimData(1);
        // Read before another frame has run, so it must be the swap itself, and not a later
        // update, that returns the state to Matching.
        Assert.Equal(EKeshStates.Matching, Glider.CurrentState);
        RunWithoutJump(2f, 4f);
        Assert.Equal(3f, Speed, 0.01f);
    }

    /// <summary>
    /// The causes empty the database in different ways: by its tags, by its pose mask, or by
    /// unloading it. In each case the animator must keep what it plays.
    /// </summary>
    [Theory]
    [InlineData("tags")]
    [InlineData("mask")]
    [InlineData("unloaded")]
    public void A_database_with_nothing_to_search_is_not_searched_with_anothers_poses(string cause)
    {
        var barren = GlidingDatabase.Create(withIdles: false);
        // With Scripted on every pose, none suits an animator that requires no tags.
        if (cause == "tags")
            barren.Poses = [.. barren.Poses.Select(pose => pose with { Tags = GlidingDatabase.Scripted })];
        if (cause == "mask")
            (barren.poseMask = Asset.Create<PoseMask>()).Initialize(barren);
        Spawn(new() { AnimData = [Gliding, barren] });
        RunAhead();

        // Creep does about 1 m/s, far from what RunAhead asks for, so a search that took place
        // would leave it at once. Still playing Creep at the end shows that no result was applied.
        Glider.SwapAnimData(1, PoseOf("Creep"));
        // Unloaded only after the swap, so the data disappears from under an animator that is
        // already playing it.
        if (cause == "unloaded")
            barren.Unload();
        RunAhead();
        Assert.Equal("Creep", Clip);
    }

    [Fact]
    public void An_animator_that_starts_under_tags_without_poses_idles_until_they_have_some()
    {
        // Moves the untagged poses to Scripted and leaves the others as they are. Under the
        // initial, empty tags there is nothing to match and the animator idles despite the input;
        // once Crouch is required, Creep can be found.
        var crouching = GlidingDatabase.Create();
        crouching.Poses =
        [
            .. crouching.Poses.Select(pose =>
                pose.Tags == ETags.None ? pose with { Tags = GlidingDatabase.Scripted } : pose
            ),
        ];
        Spawn(new() { AnimData = [crouching] });
        RunAhead();
        Assert.True(Glider.IsIdle);

        Glider.SetRequiredTags(GlidingDatabase.Crouch);
        RunAhead();
        Assert.Equal("Creep", Clip);
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_goes_on_when_enabled()
    {
        // The odd heading would reveal a rotation that is lost on the way: after half a second
        // disabled and 2 s of running again, the yaw must still be within 1 degree of 130.
        Spawn(at: new Placement(Vector3.Zero, 130f));
        RunAhead();
        Glider.Enabled = false;
        RunWithoutJump(0.5f, 0f);
        Glider.Enabled = true;
        RunWithoutJump(2f, 4f);
        Assert.InRange(Speed, 3.5f, 4.1f);
        Check.NearAngle(130f, Root.Yaw, 1f);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_skeleton_to_whoever_poses_it()
    {
        Spawn();
        RunAhead();
        var model = Glider.AmbrelAnimator!;
        Glider.Enabled = false;
        // Stands for any other code that poses the model. The bend must outlast 0.2 s of frames
        // while the animator is off, and be overwritten in the first frame after it is enabled.
        model.Bone(HumanBone.LeftUpperArm)!.LocalRotation = Rotation.Euler(40f, 0f, 0f);
        World.Run(0.2f);
        Assert.Equal(40f, model.BendOf(HumanBone.LeftUpperArm), 0.01f);

        Glider.Enabled = true;
        World.Step();
        Assert.Equal(0f, model.BendOf(HumanBone.LeftUpperArm), 0.01f);
    }

    /// <summary>
    /// The owner creates the PlayableGraph here and the animator only contributes a playable to it.
    /// One case has ManualInitialize on, the other leaves the setup to the animator.
    /// </summary>
    [Theory]
    [InlineData(ETransitionMethod.Blend, true)]
    [InlineData(ETransitionMethod.Inertialization, false)]
    public void An_owner_can_build_the_graph(ETransitionMethod method, bool manualInitialize)
    {
        int setups = 0;
        var animator = new KeshAnimator
        {
            DIYPlayableGraph = true,
            ManualInitialize = manualInitialize,
            TransitionMethod = method,
        };
        // Subscribed before the spawn, or a setup that completes during it would go uncounted.
        // With ManualInitialize it has completed when Spawn returns; otherwise it comes later. In
        // both cases it must have happened exactly once by the end of the run.
        animator.OnSetupComplete.Add(() => setups++);
        var layers = new KeshEventLayers();
        Spawn(animator, prepare: model => model.Add(layers));
        Assert.Equal(manualInitialize ? 1 : 0, setups);
        Assert.False(Glider.CreateVozedeRuvazingPlayable(null).IsValid);
        Logged.Expect("the passed PlayableGraph is invalid");

        var graph = new PlayableGraph();
        // The order is the owner's duty: create the playable inside the graph, make it the output,
        // start the graph, and only then register the animator with the manager so that it is
        // searched for.
        var head = Glider.CreateVozedeRuvazingPlayable(graph);
        graph.SetOutput(Glider.AmbrelAnimator!, head);
        graph.Play();
        KeshSearchManager.Instance!.RegisterKeshAnimator(Glider);
        RunAhead();
        Assert.InRange(Speed, 3.5f, 4.1f);
        Assert.Equal(1, setups);
        Assert.Same(graph, layers.BaseLayer!.Mixer.Graph);

        // The graph belongs to its owner, so it must stay valid when the animator that was plugged
        // into it is gone.
        Glider.DestroyNow();
        World.Step();
        Assert.True(graph.IsValid);
        // This animator was spawned without DIYPlayableGraph, so asking it for a playable logs a
        // complaint.
        Spawn().CreateVozedeRuvazingPlayable(graph);
        Logged.Expect("without checking DIYPlayableGraph");
    }

    [Fact]
    public void An_animator_above_its_model_moves_its_root_and_adds_the_applicator_that_it_lacks()
    {
        // The scene is built by hand because the animator sits on the parent and the model on a
        // child, so the manager has to be added here as well.
        World.Create("Manager").Add<KeshSearchManager>();
        var root = World.Create("Root");
        var model = Mannequin.Dress(root.CreateChild("Model"));
        root.Add(new KeshAnimator { AnimData = [s_slow], RootMotion = EKeshRootMotion.RootMotionApplicator });
        World.Run(1f);

        Logged.Expect("A basic root motion applicator has been added at runtime.");
        Logged.Expect("Root motion will be applied directly to transform");
        // One second at 3 m/s must show up on the root as 3 m along Z, while the model keeps its
        // place below it. Moving both would count the motion twice.
        Check.Near(Vector3.UnitZ * 3f, root.Transform.Position, 0.01f);
        Assert.Equal(Vector3.Zero, model.Transform.LocalPosition);
    }

    /// <summary>
    /// Changes the manager's list while the manager is going through it: the first phase of one
    /// animator unregisters a second and registers a fourth, and the third must not lose its turn
    /// over it.
    /// </summary>
    [Fact]
    public void An_animator_unregistered_by_a_first_phase_runs_no_more_and_one_registered_runs_in_that_frame()
    {
        var (changer, removed, bystander, added) = (
            new FirstPhases(),
            new FirstPhases(),
            new FirstPhases(),
            new FirstPhases()
        );
        var animators = new[] { changer, removed, bystander, added }
            .Select(
                (phases, i) =>
                    // Not idling, for an idle runs the extensions once more from its own update.
                    Spawn(new() { EnableIdle = false }, new Placement(Vector3.UnitX * 3f * i, 0f), m => m.Add(phases))
            )
            .ToArray();
        var manager = KeshSearchManager.Instance!;
        // The fourth starts out unregistered, and its notes are cleared so that only frames after
        // its return count.
        manager.UnRegisterKeshAnimator(animators[3]);
        added.Frames.Clear();

        // In a frame in which the changer's turn comes before the other's.
        long? changed = null;
        changer.Reached = frame =>
        {
            // Frames of the second already holds this frame if it had its turn first. The change
            // then waits for a later frame, and once made it is not repeated.
            if (changed is not null || removed.Frames.Contains(frame))
                return;
            manager.UnRegisterKeshAnimator(animators[1]);
            manager.RegisterKeshAnimator(animators[3]);
            changed = frame;
        };
        World.RunUntil(() => changed is not null, 1f);
        World.Step();

        long frame = changed!.Value;
        // If the change falls in frame 10, the removed one last ran in 9, the added one ran in 10
        // and 11, the bystander did not miss 10, and the changer still runs in 11.
        Assert.Equal(frame - 1, removed.Frames[^1]);
        Assert.Equal([frame, frame + 1], added.Frames);
        Assert.Contains(frame, bystander.Frames);
        Assert.Contains(frame + 1, changer.Frames);
    }

    [Fact]
    public void Without_a_generator_a_manager_or_data_the_world_goes_on()
    {
        // Even without a trajectory generator an event must play and end by itself within 2 s.
        Spawn(prepare: model => model.Get<KeshTrajectoryGenerator>().DestroyNow());
        Glider.BeginEvent(Definition("Quick"));
        World.Run(2f);
        Assert.False(Glider.IsEventPlaying);

        World.Create("Second manager").Add<KeshSearchManager>();
        Logged.Expect("one already exists and only one is allowed");
        // From here on no manager exists. The animator added next must still cover 3 m in a
        // second, and the one without data must switch itself off.
        KeshSearchManager.Instance!.DestroyNow();
        var unmanaged = Mannequin.Dress(World.Create("Unmanaged")).Owner.Add(new KeshAnimator { AnimData = [s_slow] });
        var empty = Mannequin.Dress(World.Create("Empty")).Owner.Add<KeshAnimator>();
        World.Run(1f);
        Check.Near(Vector3.UnitZ * 3f, unmanaged.Transform.Position, 0.01f);
        Logged.Expect("There is no animation data to play.");
        Assert.False(empty.Enabled);
    }

    [Fact]
    public void Calibration_comes_from_a_compatible_module_or_the_database_or_a_default()
    {
        var database = GlidingDatabase.Create();
        Spawn(new() { AnimData = [database] });
        Assert.True(Glider.CurrentCalibration.IsValid(database));

        database.InitializeCalibration([new() { CalibrationName = "General" }, new() { CalibrationName = "Sprint" }]);
        // Sprint is set 1 of two. The calls after it fail by name, by an index one past the end
        // and by a negative index, and each must leave Sprint selected.
        Glider.SetCalibrationData("Sprint");
        Glider.SetCalibrationData("Misspelt");
        Glider.SetCalibrationData(2);
        Glider.SetCalibrationData(-1);
        Logged.Expect("calibration id is not valid");
        Assert.Same(database.CalibrationSets[1], Glider.CurrentCalibration);

        var module = Asset.Create<CalibrationModule>();
        module.Initialize(database);
        // With the compatible module in place, the same lookup by name yields the module's set 0
        // rather than the database's.
        Glider.OverrideCalibration = module;
        Glider.SetCalibrationData("General");
        Assert.Same(module.GetCalibrationSet(0), Glider.CurrentCalibration);
    }

    /// <summary>Notes each frame in which its animator ran its first phase, and tells whoever asks.</summary>
    private sealed class FirstPhases : KeshExtension
    {
        public List<long> Frames { get; } = [];
        public Action<long>? Reached { get; set; }
        public override bool DoUpdatePhase1 => true;

        public override void Initialize() { }

        public override void UpdatePhase1()
        {
            // Noted before Reached is called, so a listener that looks at Frames finds the current
            // frame there.
            Frames.Add(Clock.Frame);
            Reached?.Invoke(Clock.Frame);
        }
    }
}
