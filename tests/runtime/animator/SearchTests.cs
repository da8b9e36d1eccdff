/*
 * Tests what the animator decides by itself: when it searches for a pose, which one wins, which
 * idle plays, and which footsteps it reports. Most tests steer it through the generator's input
 * and speed or through tags, let World run, and compare the clip or the recorded Transitions with
 * what should have won. Transitions is cleared after the setup where only later changes matter.
 * Tests that need special clips build their own database, while footstep and goal tests switch the
 * search off so that the playing clip is known.
 */
using Overvault.Authoring;
using Overvault.Data;
using Overvault.Engine.Animation;

namespace Overvault.Runtime.Tests;

public class SearchTests : GliderTest
{
    /// <summary>
    /// The first four cases vary the transition method and the priority at 60 frames a second. The
    /// last two run physics mode at frame rates far above and far below the others.
    /// </summary>
    [Theory]
    [InlineData(ETransitionMethod.Blend, true, AnimatorUpdateMode.Normal, 60)]
    [InlineData(ETransitionMethod.None, true, AnimatorUpdateMode.Normal, 60)]
    [InlineData(ETransitionMethod.Inertialization, true, AnimatorUpdateMode.Normal, 60)]
    [InlineData(ETransitionMethod.Blend, false, AnimatorUpdateMode.Normal, 60)]
    [InlineData(ETransitionMethod.Blend, true, AnimatorUpdateMode.AnimatePhysics, 144)]
    [InlineData(ETransitionMethod.Blend, false, AnimatorUpdateMode.AnimatePhysics, 20)]
    public void Input_leaves_the_idle_for_the_run_and_stays_there(
        ETransitionMethod method,
        bool priority,
        AnimatorUpdateMode mode,
        int rate
    )
    {
        Spawn(
            new() { TransitionMethod = method, PriorityUpdate = priority },
            prepare: model => model.Get<Animator>().UpdateMode = mode
        );
        World.Run(0.2f);
        Assert.True(Glider.IsIdle);

        // Drops the start of the idle, so the counts below cover only what the input sets off.
        Transitions.Clear();
        Generator.InputVector = Vector3.UnitZ;
        World.Run(2f, 1f / rate);
        // Leaving the idle takes at least one transition, and more than three would mean that the
        // search wavers between poses. The count is checked again after 3 s more and must still
        // keep to that limit.
        Assert.InRange(Transitions.Count, 1, 3);
        float from = Root.Position.Z;
        World.Run(3f, 1f / rate);
        // Measured as distance over time once the first 2 s have passed, so the start from
        // standing does not lower the result.
        Assert.InRange((Root.Position.Z - from) / 3f, 3.55f, 4.05f);
        Assert.InRange(Transitions.Count, 1, 3);
        Logged.AssertQuiet();
    }

    [Fact]
    public void The_end_of_a_clip_enforces_one_search_that_leaves_it()
    {
        // An interval of 3 s keeps the regular search from coming due during the 1.3 s that are
        // watched, so the transition must come from the end of the clip.
        Spawn(new() { UpdateInterval = 3f, EnableIdle = false });
        RunAhead();
        Glider.TransitionToPose(PoseOf("Dash", 0.5f));
        Transitions.Clear();
        World.Run(0.7f);
        Assert.Empty(Transitions);
        World.Run(0.6f);
        // The dash starts 0.5 s in. Nothing changes for 0.7 s; within the next 0.6 s there must be
        // exactly one transition, and it must leave the dash.
        Assert.NotEqual("Dash", Assert.Single(Transitions));
    }

    [Fact]
    public void A_search_that_must_leave_a_clip_does_not_pick_it_again_when_it_fits_best()
    {
        Spawn(new() { UpdateInterval = 3f, EnableIdle = false });
        // At 7 m/s the goal suits the dash itself, so its own poses would win the search if they
        // were not left out. The best of the rest is Run.
        Generator.MaxSpeed = 7f;
        RunAhead();
        Glider.TransitionToPose(PoseOf("Dash", 0.5f));
        Transitions.Clear();
        World.Run(1.3f);
        Assert.Equal(["Run"], Transitions);
    }

    /// <summary>
    /// The modes apply the favour in different ways, but in this setup each must arrive at the same
    /// clip.
    /// </summary>
    [Theory]
    [InlineData(EFavourTagMethod.Exclusive, "Strut")]
    [InlineData(EFavourTagMethod.Stacking, "Strut")]
    [InlineData(EFavourTagMethod.None, "Strut")]
    [InlineData(EFavourTagMethod.Inclusive, "Strut")]
    public void Favour_tags_tip_the_search(EFavourTagMethod method, string clip)
    {
        Spawn(new() { FavourTagMode = method });
        // A speed somewhat above that of Run brings Strut close without letting it win. The favour
        // is then all that changes, so the switch must be due to it.
        Generator.MaxSpeed = 4.4f;
        RunAhead(3f);
        Assert.Equal("Run", Clip);
        Glider.SetFavourTag("Stylish", 0.05f);
        World.Run(1f);
        Assert.Equal(clip, Clip);
    }

    [Fact]
    public void Required_tags_switch_poses_and_idles_and_unknown_ones_leave_the_animator_idling()
    {
        var changes = new List<ETags>();
        Spawn().OnRequireTagsChanged.Add(changes.Add);
        Glider.AddRequiredTag("Crouch");
        Glider.RemoveRequiredTag(1);
        Glider.AddRequiredTag("Misspelt");
        Glider.AddRequiredTag(33);
        World.Step();
        // The tag added by name is taken off again by its id 1, and the unknown name and the id 33
        // have no effect. Listeners hear of a change only when a frame runs, so a change undone
        // before then goes unreported.
        Assert.Empty(changes);

        Glider.SetRequiredTag("Crouch");
        World.Step();
        // The requirement applies to idles too: Squat replaces Stand within one frame, and once
        // there is input the search finds Creep.
        Assert.Equal("Squat", Clip);
        RunAhead();
        Assert.Equal("Creep", Clip);

        // No pose carries this tag, so although the input from RunAhead still asks for movement,
        // the animator falls back to Stand until the tags are cleared.
        Glider.SetRequiredTags(GlidingDatabase.Unused);
        World.Run(1f);
        Assert.Equal((true, "Stand"), (Glider.IsIdle, Clip));
        Glider.ClearAllTags();
        World.Run(1f);
        Assert.False(Glider.IsIdle);
        Assert.Equal([GlidingDatabase.Crouch, GlidingDatabase.Unused, ETags.None], changes);
    }

    [Fact]
    public void An_idle_plays_each_secondary_clip_in_turn_between_its_loops()
    {
        int ended = 0;
        Spawn().OnIdleEnd.Add(() => ended++);
        World.Run(2.9f);
        // The first loop of Stand must play on undisturbed for close to 3 s before a secondary
        // clip gets its turn.
        Assert.Equal(["Stand"], Transitions);
        World.Run(6f);
        Assert.Equal(["Stand", "Yawn", "Stand", "Stretch", "Stand"], Transitions);
        RunAhead(0.1f);
        // Changing between the clips of an idle does not end it. Only the input does, and it is
        // reported once.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Traits_choose_the_idle_set_and_its_transition_hands_over_to_its_loop()
    {
        var (tired, module) = (GlidingDatabase.Idles("Pant", ETags.None), Asset.Create<AnimationModule>());
        tired.Traits = ["Tired"];
        // Slump does not loop, so it plays once on the way in and then makes way for the looping
        // Pant.
        tired.AddTransitionAnim(Mannequin.Glide(0f, isLooping: false, name: "Slump"));
        module.AnimationIdleSets.Add(tired);
        Spawn(new() { AnimData = [GlidingDatabase.Create(amend: settings => settings.AddAnimationModule(module))] });

        // The trait only affects which set is picked, so it has to be set before BeginIdle. The
        // Stand at the front of the list dates from the spawn, when no trait was set.
        Glider.SetIdleTrait("Tired");
        Glider.BeginIdle();
        World.Run(3f);
        Assert.Equal(["Stand", "Slump", "Pant"], Transitions);
    }

    [Fact]
    public void A_stretch_that_disables_matching_is_played_through()
    {
        var stumble = GlidingDatabase.Glide("Stumble", 0.5f, 2f, loops: false);
        // The tag from 0 to 1 on this track holds off the search for that stretch.
        stumble.EnableRootMotionTrack!.AddTag(0f, 1f);
        var database = GlidingDatabase.With(stumble);
        Spawn(new() { AnimData = [database], StartPoseOverride = PoseOf(database, "Stumble") });

        Generator.InputVector = Vector3.UnitZ;
        // The input asks for movement from the start, yet the clip must not be left before 1 s is
        // over, nor much later, even though it is 2 s long.
        Assert.Equal(1f, World.RunUntil(() => Clip != "Stumble", 2f), 0.05f);
    }

    [Fact]
    public void The_goal_can_take_its_past_and_its_near_future_from_the_playing_animation()
    {
        Spawn(
            new()
            {
                DoNotSearch = true,
                EnableIdle = false,
                StartPoseOverride = PoseOf("Run"),
                RootMotion = EKeshRootMotion.Off,
            }
        );
        // The first of the four points lies in the past and the others ahead. Without input or
        // root motion, nothing contributes to any of them at first.
        Assert.Equal([0f, 0f, 0f, 0f], Ahead());

        Glider.PastTrajectoryMode = EPastTrajectoryMode.CopyFromCurrentPose;
        // Only the past point changes. At 4 m/s, the 2 m behind the root are what the run covered
        // in the last half second.
        Assert.Equal([-2f, 0f, 0f, 0f], Ahead());

        // At 4 m/s, the points at 0.25 s and 0.5 s take 3/8 and 1/4 of the animation's 1 m and 2 m.
        Glider.BlendTrajectory = true;
        Assert.Equal([-2f, 0.375f, 0.5f, 0f], Ahead());

        // Runs one frame before reading, as a changed setting shows in the goal only after an
        // update. Only Z is returned, rounded to the millimetre.
        float[] Ahead()
        {
            World.Step();
            return [.. Glider.DesiredGoal.ToArray().Select(point => MathF.Round(point.Position.Z, 3))];
        }
    }

    [Fact]
    public void A_next_pose_within_tolerance_spares_the_search()
    {
        Spawn(new() { NextPoseToleranceDistance = 2f });
        RunAhead(3f);
        string playing = Clip;
        Glider.UseNextPoseTolerance = true;
        // Moves the goal by a modest amount, away from the clip that is playing. Within the
        // tolerance of 2 the animation simply goes on; 12 m/s is out of reach of that tolerance
        // and brings the search back.
        Generator.MaxSpeed = playing == "Run" ? 3f : 5f;
        World.Run(1f);
        Assert.Equal(playing, Clip);
        Generator.MaxSpeed = 12f;
        World.Run(1f);
        Assert.NotEqual(playing, Clip);
    }

    [Fact]
    public void The_budget_is_shared_in_turn_and_overdue_or_priority_searches_exceed_it()
    {
        var gliders = Enumerable
            .Range(0, 3)
            .Select(_ =>
                Spawn(
                    new()
                    {
                        PriorityUpdate = false,
                        EnableIdle = false,
                        MaxUpdateDelay = 5f,
                    }
                )
            )
            .ToList();
        World.Run(0.5f);
        var searched = new List<int>();
        // An animator that has just been searched for shows a time of 0 since its last update. Six
        // frames with two hits for each of the three make one search per frame, shared out evenly.
        World.Run(
            6f * Stepping.Frame,
            afterEachFrame: () =>
                searched.AddRange(Enumerable.Range(0, 3).Where(i => gliders[i].TimeSinceMotionUpdate == 0f))
        );
        Assert.Equal([0, 0, 1, 1, 2, 2], searched.Order());

        (gliders[0].MaxUpdateDelay, gliders[1].PriorityUpdate) = (0f, true);
        // A permitted delay of 0 makes the first always overdue, and the second now has priority.
        // Both must be searched for in every frame, although the budget has room for one.
        World.Run(
            0.1f,
            afterEachFrame: () =>
                Assert.Equal((0f, 0f), (gliders[0].TimeSinceMotionUpdate, gliders[1].TimeSinceMotionUpdate))
        );
    }

    /// <summary>
    /// A low and a high frame rate: at 30 a frame can leap over the start of a step, and at 144
    /// many frames fall within the same step and must not report it again.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void Each_step_of_a_loop_is_reported_once_and_none_while_paused(int rate)
    {
        Spawn(
            new()
            {
                DoNotSearch = true,
                EnableIdle = false,
                StartPoseOverride = PoseOf("Run", 0.1f),
            }
        );
        var steps = new List<EFootstepPace>();
        Glider.OnLeftFootStepStart.Add(step => steps.Add(step.Pace));
        Glider.OnRightFootStepStart.Add(step => steps.Add(step.Pace));
        // The feet have different paces, so a step that was reported twice or left out would break
        // the strict alternation of Run and Jog. The paused second must not add a sixth entry.
        World.RunUntil(() => steps.Count == 5, 2.5f, 1f / rate);
        Glider.Pause();
        World.Run(1f);
        Assert.Equal(
            [EFootstepPace.Run, EFootstepPace.Jog, EFootstepPace.Run, EFootstepPace.Jog, EFootstepPace.Run],
            steps
        );
    }

    [Fact]
    public void A_step_whose_listener_cuts_to_another_clip_leaves_the_other_foot_its_step_of_that_window()
    {
        // Both feet of the bound step at once. The stride's right foot steps when the bound's do, but not until it has
        // played that far itself.
        var bound = GlidingDatabase.Glide("Bound", 4f);
        // Both feet are due in the same frame here, and the different paces tell in the list which
        // of them reported.
        bound.LeftFootStepTrack!.AddTag(0.495f, 0.7f, new(EFootstepPace.Run));
        bound.RightFootStepTrack!.AddTag(0.495f, 0.7f, new(EFootstepPace.Jog));
        var stride = GlidingDatabase.Glide("Stride", 4f);
        stride.RightFootStepTrack!.AddTag(0.495f, 0.7f, new(EFootstepPace.Walk));
        var database = GlidingDatabase.With(bound, stride);
        Spawn(
            new()
            {
                AnimData = [database],
                DoNotSearch = true,
                EnableIdle = false,
                TransitionMethod = ETransitionMethod.None,
                StartPoseOverride = PoseOf(database, "Bound", 0.1f),
            }
        );
        int cut = PoseOf(database, "Stride", 0f);
        var steps = new List<(EFootstepPace Pace, double Time)>();
        Glider.OnLeftFootStepStart.Add(step =>
        {
            steps.Add((step.Pace, World.Clock.Time));
            // Only the first step cuts to the stride. This happens inside the left foot's
            // listener, before the right foot's step of the same window has been reported.
            if (steps.Count == 1)
                Glider.TransitionToPose(cut);
        });
        Glider.OnRightFootStepStart.Add(step => steps.Add((step.Pace, World.Clock.Time)));
        World.RunUntil(() => steps.Count == 3, 2f);

        Assert.Equal([EFootstepPace.Run, EFootstepPace.Jog, EFootstepPace.Walk], steps.Select(step => step.Pace));
        // The right foot's step belongs to the clip that was playing when the window was reached,
        // so it must come in that same frame despite the cut.
        Assert.Equal(steps[0].Time, steps[1].Time);
        // The stride reports its own step when it gets to 0.495 s itself. Cut to a pose at 0 s,
        // that is 0.495 s later; a pose further in shortens the wait by its own time.
        Assert.Equal(0.495 - database.Poses[cut].Time, steps[2].Time - steps[0].Time, 0.02);
    }
}
