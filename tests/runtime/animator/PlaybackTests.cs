/*
 * Checks how chosen poses are played: where a transition starts, which mixer slot it takes, how
 * weights and speeds develop, and how composites and blend spaces run. Search and idles are off in
 * these tests, so only the test's own calls change what plays. Clips have distinct known speeds,
 * which makes Speed a measure of which clips are playing and at what weight. Several checks read
 * the state right after a call, before a frame has run, because the call itself must have that
 * effect.
 */
using Overvault.Authoring;
using Overvault.Data;

namespace Overvault.Runtime.Tests;

/// <summary>Transitions, composites and blend spaces, with the search switched off.</summary>
public class PlaybackTests : GliderTest
{
    /// <summary>
    /// The id is looked up in Gliding, so this holds only while the animator plays that database.
    /// </summary>
    private float PoseTime => Gliding.Poses[Glider.CurrentInterpolatedPose.PoseId].Time;

    [Theory]
    [InlineData(ETransitionMethod.Blend)]
    [InlineData(ETransitionMethod.Inertialization)]
    [InlineData(ETransitionMethod.None)]
    public void A_composite_keeps_its_speed_and_its_poses_across_the_splice_and_a_pause(ETransitionMethod method)
    {
        SpawnPlayer(method);
        Glider.TransitionToPose(PoseOf("First half"));
        World.Run(0.4f);
        Assert.Equal(2f, Speed, 0.01f);
        // The first clip does 2 m/s and the second 3 m/s. Crossing the splice may pass through the
        // speeds between them, but a dip or a spike would mean a gap or a doubled clip.
        World.Run(0.3f, afterEachFrame: () => Assert.InRange(Speed, 1.99f, 3.01f));
        Assert.Equal(3f, Speed, 0.01f);

        var paused = Root.Position;
        Glider.Pause();
        // The clip has played 0.4 + 0.3 s so far and plays 0.3 s more after the pause. If this
        // half second counted as well, the pose time below would be near 2.5 instead of 2.
        World.Run(0.5f);
        Assert.Equal(paused, Root.Position);
        Glider.TogglePause();
        RunWithoutJump(0.3f, 3f);
        // Cuts do not interpolate: their current pose is the last one passed, and poses lie 0.2 s apart here.
        Assert.Equal(
            2f,
            Glider.CurrentInterpolatedPose.Time,
            method == ETransitionMethod.Inertialization ? 0.21f : 0.05f
        );

        World.Run(3f);
        // Three more seconds lead to the end of the composite, where the current pose must stay
        // among its last ones and not run on into the poses of another clip.
        Assert.Equal(EKeshAnimtype.Composite, Gliding.Poses[Glider.ChosenPoseId].AnimType);
        Assert.InRange(PoseTime, 2.7f, 3f);
    }

    [Theory]
    [InlineData(ETransitionMethod.Blend)]
    [InlineData(ETransitionMethod.None)]
    [InlineData(ETransitionMethod.Inertialization)]
    public void A_pose_of_the_second_clip_plays_that_clip_at_every_factor_of_its_speed(ETransitionMethod method)
    {
        SpawnPlayer(method);
        // The second clip's 3 m/s at a factor of 0.5 gives 1.5 m/s.
        Glider.TransitionToPose(PoseOf("First half", 1.2f), speedMod: 0.5f);
        World.Run(0.4f);
        Assert.Equal(1.5f, Speed, 0.01f);
        // The tolerance allows for the 0.2 s between poses, as a method that cuts reports the last
        // pose passed.
        Assert.Equal(1.6f, PoseTime, 0.21f);

        // The two factors multiply, and the new one applies from the next frame: 3 × 0.5 × 2 = 3
        // m/s.
        Glider.PlaybackSpeed = 2f;
        World.Step();
        Assert.Equal(3f, Speed, 0.01f);
    }

    [Fact]
    public void A_manual_change_walks_its_offset_along_the_poses_and_refuses_what_it_cannot_do()
    {
        var changes = new List<KeshAnimator.PoseChangeData>();
        SpawnPlayer().OnPoseChange.Add(changes.Add);
        int start = PoseOf("Dash");

        // The offset of 0.15 s and the latency of 0.1 s add up to 0.25 s. With poses 0.1 s apart,
        // that is two poses further and 0.05 s left over, which stays as the offset.
        Glider.TransitionToPose(new KeshAnimator.PoseChangeData(start, 1f, 0.15f), latency: 0.1f);
        Assert.Equal((start + 2, start + 2), (changes[0].PoseId, Glider.ChosenPose.PoseId));
        Assert.Equal(0.05f, changes[0].TimeOffset, 1e-4f);

        // That pose is already the chosen one, so the call only logs. The ids -1 and Poses.Length
        // lie just outside the range. None of the three may raise a pose change, so the list keeps
        // its single entry.
        Glider.TransitionToPose(start + 2);
        Logged.Expect("No need for correction");
        Glider.TransitionToPose(-1);
        Glider.TransitionToPose(Gliding.Poses.Length);
        Assert.Single(changes);

        // No clip here lasts 9 s. The call must log this and leave the animator able to run on and
        // to be reset to its start pose.
        Glider.TransitionToPose(start, timeOffset: 9f);
        Logged.Expect("Pose time offset is greater than animation length.");
        World.Run(1f);
        Glider.ResetPose();
        World.Step();
        Assert.Equal(("Stand", Gliding.StartPoseId, 0f), (Clip, Glider.ChosenPoseId, Speed));
    }

    /// <summary>
    /// One slot is the extreme case, in which each transition has to replace the animation that is
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void More_transitions_than_slots_replace_the_lightest(int slots)
    {
        Spawn(
            new()
            {
                DoNotSearch = true,
                EnableIdle = false,
                MaxMixCount = slots,
            }
        );
        for (int i = 0; i < 20; i++)
        {
            Glider.TransitionToPose(PoseOf(i % 2 == 0 ? "Run" : "Creep", 0.5f));
            // Every fifth step takes no time, so the next transition finds the newest slot without
            // any weight. The weights must add up to 1 even then, or the pose would shrink or
            // overshoot.
            World.Step(i % 5 == 0 ? 0f : 0.03f);
            Assert.Equal(1f, Enumerable.Range(0, slots).Sum(Glider.MixerPlayable.Weight), 1e-5f);
            // A replaced slot must give up its old playable. With a single slot this leaves
            // exactly 4 as the permitted count.
            Assert.InRange(Glider.KeshPlayableGraph!.PlayableCount, 4, 3 + slots);
        }
        World.Run(0.4f);
        // The last of the twenty transitions has i = 19, which is odd and so leads to Creep. After
        // 0.4 s its blend is complete and its 1 m/s is all that is left.
        Assert.Equal("Creep", Glider.GetDominantClip()!.Name);
        Assert.Equal(1f, Speed, 1e-3f);
    }

    [Fact]
    public void A_blend_takes_the_first_free_slot_and_else_replaces_the_lightest()
    {
        Spawn(
            new()
            {
                DoNotSearch = true,
                EnableIdle = false,
                MaxMixCount = 4,
            }
        );
        // After a pause of 0 the slot just filled still weighs 0, as little as a free one: only the order tells them apart.
        string[] clips = ["Run", "Creep", "Strut", "Dash", "Creep"];
        float[] pauses = [0f, 0.1f, 0.05f, 0f, 0.12f, 0.3f, 0.02f, 0.08f, 0.25f];
        // Five clips against nine pauses only fall into step again after 45 rounds, so the 40
        // rounds here do not repeat a combination of positions.
        for (int i = 0; i < 40; i++)
        {
            var slots = Glider.AnimationState;
            // Worked out before the transition, which changes the very slots it looks at. The
            // first free slot wins; with none free it is the lightest, and MinBy settles a tie for
            // the lowest index.
            int expected = Array.FindIndex(slots, slot => slot.BlendStatus == EBlendStatus.None);
            if (expected < 0)
                expected = Enumerable.Range(0, slots.Length).MinBy(slot => slots[slot].Weight);

            Glider.TransitionToPose(PoseOf(clips[i % clips.Length], 0.5f));
            Assert.Equal(expected, Array.FindIndex(slots, slot => slot.BlendStatus == EBlendStatus.Chosen));
            World.Step(pauses[i % pauses.Length]);
        }
    }

    [Fact]
    public void A_jump_frees_every_slot_and_gives_slot_0_the_whole_weight()
    {
        SpawnPlayer();
        foreach (string clip in new[] { "Run", "Dash", "Creep" })
        {
            Glider.TransitionToPose(PoseOf(clip, 0.5f));
            World.Run(0.1f);
        }
        // Makes sure that several slots are in use; with only one the reset would have nothing to
        // free.
        Assert.True(Glider.AnimationState.Count(slot => slot.BlendStatus != EBlendStatus.None) > 2);

        Glider.ResetPose();
        var mixer = Glider.MixerPlayable;
        // No frame has run since ResetPose, so the call itself has to set all eight weights and
        // states.
        Assert.Equal([1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f], Enumerable.Range(0, mixer.InputCount).Select(mixer.Weight));
        Assert.Equal(
            [EBlendStatus.Dominant, .. Enumerable.Repeat(EBlendStatus.None, 7)],
            Glider.AnimationState.Select(slot => slot.BlendStatus)
        );
        World.Step();
        Assert.Equal(("Stand", 0f), (Clip, Speed));
    }

    [Theory]
    [InlineData(ETransitionMethod.Blend)]
    [InlineData(ETransitionMethod.Inertialization)]
    public void A_loop_blend_mixes_its_clips_in_step_until_it_is_ended(ETransitionMethod method)
    {
        SpawnPlayer(method);
        // The second call is made only if the first returns false, so both must be refused: index
        // 2 is out of range and there is no blend called Flying.
        Assert.False(Glider.BeginLoopBlend(2) || Glider.BeginLoopBlend("Flying"));
        Logged.Expect("could not be found");

        Assert.True(Glider.BeginLoopBlend("Falling", 2f));
        World.Run(1f);
        Assert.Equal(3f, Speed, 0.01f);

        // A cycle of 1 m in 1 s and one of 2 m in 2 s, half and half: 1.5 m in 1.5 s.
        Glider.BeginLoopBlend("Paces", 0.5f);
        World.Step();
        // One frame in, a blend still carries most of Falling's 3 m/s. The other method is not
        // held to this.
        if (method == ETransitionMethod.Blend)
            Assert.InRange(Speed, 2.5f, 3f);
        World.Run(1f);
        Assert.Equal(1f, Speed, 0.01f);

        Glider.BeginLoopBlend("Falling");
        (Glider.DefaultBlendSpaceSmoothType, Glider.DefaultBlendSpaceSmoothRate) = (
            EBlendSpaceSmoothing.Lerp2D,
            new(0.5f, 0f)
        );
        // The request is clamped to 1 and -1. With a rate of 0.5 for x and 0 for y, the first
        // frame takes x halfway to 0.5 and leaves y at 0.
        Glider.SetBlendSpacePosition(2f, -3f);
        World.Step();
        Assert.Equal(new Vector2(1f, -1f), Glider.DesiredBlendSpacePosition);
        Check.Near(Vector3.UnitX * 0.5f, new Vector3(Glider.BlendSpacePosition, 0f));
        World.Run(1f);
        Assert.Equal(2f, Speed, 0.02f);

        Glider.EndLoopBlend();
        Assert.Equal(EKeshStates.Matching, Glider.CurrentState);
    }

    [Theory]
    [InlineData(ETransitionMethod.Blend)]
    [InlineData(ETransitionMethod.None)]
    [InlineData(ETransitionMethod.Inertialization)]
    public void A_blend_clip_shorter_than_its_first_clip_plays_its_mix_and_stays_within_its_poses(
        ETransitionMethod method
    )
    {
        // Half and half of 1 m in 2 s and 2 m in 1 s: 1.5 m in a cycle of 1.5 s.
        var space = GlidingDatabase.BlendSpace("Scattered", 2f, 1f);
        (space.ScatterSpace, space.ScatterSpacing) = (EBlendSpaceType.ScatterX, new Vector2(0.5f));
        var database = GlidingDatabase.Create(amend: settings => settings.BlendSpaces.Add(space));
        // The spacing of 0.5 produces a clip mixed from two others at the midpoint. Single fails
        // if the database should hold more than one such clip.
        var blend = database.BlendClips.Single(each => each.ClipIds.Length == 2);
        Spawn(
            new()
            {
                AnimData = [database],
                DoNotSearch = true,
                EnableIdle = false,
                TransitionMethod = method,
            }
        );

        Glider.TransitionToPose(blend.StartPoseId + 1);
        float start = Glider.ChosenPose.Time;
        World.Run(0.5f);
        // Progress is measured against the mixed cycle of 1.5 s. From a pose at 0.1 s, half a
        // second leads to 0.6 / 1.5 = 0.4; measured against the first clip's 2 s it would be only
        // 0.3.
        Assert.Equal((start + 0.5f) / 1.5f, Glider.ChosenAnimationNormalizedTime, 1e-3f);

        var reached = new HashSet<int>();
        World.Run(
            4f,
            afterEachFrame: () => reached.UnionWith([Glider.ChosenPoseId, Glider.CurrentInterpolatedPose.PoseId])
        );
        // At 0.1 s a pose, the cycle of 1.5 s has 15 of them. Four seconds pass through it more
        // than twice, so each must turn up, and an id beyond them would belong to another clip.
        // Going by the first clip's 2 s would reach 20.
        Assert.Equal(Enumerable.Range(blend.StartPoseId, 15), reached.Order());
        Assert.Equal(1f, Speed, 0.01f);
    }

    [Fact]
    public void A_blend_space_that_is_fading_out_does_not_reweigh_the_chosen_animation()
    {
        SpawnPlayer().BeginLoopBlend("Falling");
        World.Run(0.5f);
        Glider.EndLoopBlend();
        (Glider.DefaultBlendSpaceSmoothType, Glider.DefaultBlendSpaceSmoothRate) = (
            EBlendSpaceSmoothing.Lerp,
            new(0.1f)
        );
        // The loop blend has ended but still has weight in the mixer. The new position must not
        // reach it, nor the clip chosen next: the position stays at zero and First half keeps its
        // own 2 m/s.
        Glider.SetBlendSpacePosition(1f, 0f);

        Glider.TransitionToPose(PoseOf("First half"));
        World.Run(0.4f);
        Assert.Equal((Vector2.Zero, 2f), (Glider.BlendSpacePosition, MathF.Round(Speed, 2)));
    }

    /// <summary>
    /// Without search and idles, nothing replaces the pose that a test has chosen.
    /// </summary>
    private KeshAnimator SpawnPlayer(ETransitionMethod method = ETransitionMethod.Blend) =>
        Spawn(
            new()
            {
                DoNotSearch = true,
                EnableIdle = false,
                TransitionMethod = method,
            }
        );
}
