/*
 * Checks that clips, blend spaces and events laid over a runner's own motion blend, fade and clean
 * up without disturbing what lies beneath. Tests set up a runner, add or change layers by id, step
 * the world and then look at bone poses, layer weights or the number of playables left.
 * RunThroughATurn is the shared scenario for comparing a run with and without an overlay.
 */
using Overvault.Content.Motion;
using Overvault.Engine.Animation;

namespace Overvault.Runtime.Tests;

public class LayerTests : OverlayTest
{
    [Theory]
    [InlineData("clip")]
    [InlineData("additive clip")]
    [InlineData("blend space")]
    [InlineData("event")]
    public void An_upper_body_overlay_leaves_a_run_s_legs_and_root_motion_unchanged(string kind)
    {
        // The same scripted run twice, differing in the overlay alone. Root and foot are then
        // compared without tolerance, so anything random or timed by the real clock would break
        // the test.
        var (plain, overlaid) = (RunThroughATurn(null), RunThroughATurn(kind));

        // Guards against an empty result: two runs that stood still would also be equal.
        Assert.True(plain[^1].Root.Position.Length() > 5f);
        Assert.Equal(
            plain.Select(frame => (frame.Root, frame.Foot)),
            overlaid.Select(frame => (frame.Root, frame.Foot))
        );
        Assert.True(plain.Zip(overlaid, (a, b) => Vector3.Distance(a.Hand, b.Hand)).Max() > 0.15f);
    }

    [Fact]
    public void A_thousand_one_shots_and_cross_fades_leave_no_playable_behind()
    {
        var (spaces, events) = (new KeshBlendSpaceLayers { MaxTransitionBlends = 8 }, new KeshEventLayers());
        spaces.BlendSpaces = [BlendSpace("A", Stretch, Sprint), BlendSpace("B", Crouch, Sprint)];
        SpawnWith(spaces, events);
        Generator.SetInput(new Vector2(0f, 0.3f));
        // The baseline is taken before the layer is added, so that layer, the fades and the
        // one-shots must all be gone when the count is repeated.
        int count = CountLayerPlayables();
        int layer = Runner.AddLayer(Stretch, 1f, mask: UpperBody, maxClips: 3);
        var random = new Random(2);

        for (int i = 0; i < 1000; i++)
        {
            // A draw of 0 gives 1 / 0, which is infinity for floats and asks for a cut; 1 to 3
            // give fades of 0.1 to 0.3 s. Taking 1 / rate below turns infinity back into 0.
            float rate = 1f / (0.1f * random.Next(4));
            Runner.TransitionLayerClip(layer, i % 2 == 0 ? Sprint : Crouch, rate);
            spaces.TransitionToBlendSpace(i % 2 == 0 ? "A" : "B", rate);
            events.BeginEvent("Turn90_Left", UpperBody, 1f / rate, false, false, 1f);
            if (i % 7 == 0)
                spaces.SetBlendSpace("A");
            World.Run(random.Next(4) * Stepping.Frame);
        }
        Runner.RemoveLayer(layer);
        World.Run(3f);

        Assert.Equal(count, CountLayerPlayables());
        Logged.AssertQuiet();
    }

    [Theory]
    [InlineData(1, false, new[] { 2, 3, 4 })]
    [InlineData(1, true, new[] { -1, -1, -1 })]
    [InlineData(3, true, new[] { 1, 2, -1 })]
    public void A_new_layer_takes_the_first_free_port_on_its_side_of_the_controller(
        int controller,
        bool below,
        int[] ids
    )
    {
        var model = World.Create("Model");
        Content.Figures.RunnerSkeleton.Rig(model);
        var runner = model.Add(
            new KeshAnimator { AnimData = [RunnerDatabase.Shared], AnimatorControllerLayer = controller }
        );
        runner.Initialize();

        // Port 0 is not given out: a controller on 1 leaves nothing below it, and one on 3 leaves
        // 1 and 2, after which AddLayer returns -1.
        Assert.Equal(ids, ids.Select(_ => runner.AddLayer(Stretch, beforeController: below)).ToArray());
        runner.ResetPlayableGraph();
        Assert.Equal(ids[0], runner.AddLayer(Stretch, beforeController: below));
    }

    [Fact]
    public void A_layer_on_a_freed_port_inherits_no_fade_cross_fade_or_mask()
    {
        Spawn();
        int id = Runner.AddLayer(Stretch, mask: AvatarMask.Below("Head", HumanBone.Head));
        Runner.BlendInLayer(id, 0.5f);
        Runner.TransitionLayerClip(id, Crouch, 0.5f);
        World.Run(0.2f);

        Runner.RemoveAllLayers();
        // The id must be the same, or the layer would not sit on the freed port. A leftover head
        // mask would keep Sprint off the arm.
        Assert.Equal(id, Runner.AddLayer(Sprint, 1f));
        World.Run(0.5f);

        AssertArmPlays(Sprint, 0.5);
        Logged.AssertQuiet();
    }

    [Fact]
    public void Fades_take_their_time_and_a_time_of_zero_is_a_cut_even_in_a_frame_of_no_length()
    {
        Spawn();
        var layer = Runner.GetLayer(Runner.AddLayer(Stretch))!;
        Runner.BlendInLayerWithTime(layer.Id, 0.5f, targetWeight: 1.7f);
        // The target of 1.7 has to be held to 1 before the pace is worked out; at the pace for
        // 1.7, weight 1 would come after 0.29 s.
        Assert.Equal(0.5f, World.RunUntil(() => layer.Weight == 1f, 1f), 1.5f * Stepping.Frame);

        Runner.BlendOutLayer(layer.Id, 1f);
        World.Run(0.25f);
        // A disabled animator does not fade: the first 0.25 s at 1 per second takes off 0.25, the
        // second nothing.
        Runner.Enabled = false;
        World.Run(0.25f);
        Assert.Equal(0.75f, layer.Weight, 0.02f);

        Runner.Enabled = true;
        World.Step(0f);
        Runner.BlendInLayerWithTime(layer.Id, 0f);
        // An infinite rate times a frame of 0 s is NaN, so a cut cannot come from the plain
        // product of the two.
        Runner.TransitionLayerClip(layer.Id, Sprint, float.PositiveInfinity, time: 0.2f);
        World.Step(0f);
        AssertArmPlays(Sprint, 0.2);
    }

    [Fact]
    public void A_cross_fade_blends_even_after_a_cut_and_the_layer_then_times_the_new_clip()
    {
        Spawn();
        var layer = Runner.GetLayer(Runner.AddLayer(Sprint, 1f))!;
        Runner.TransitionLayerClip(layer.Id, Crouch, 10f);
        World.Run(0.3f);
        Runner.SetLayerClip(layer.Id, Sprint);

        layer.TransitionToClip(Stretch, 4f, time: 0.5f);
        Assert.False(layer.UpdateTransition(0.1f));
        Assert.Equal(0.4f, layer.Mixer.Weight(layer.PrimaryInputId), 1e-4f);
        // At 0.4 a call the weight is full on the third call in all, and the fourth is the one
        // that returns true.
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(_ => layer.UpdateTransition(0.1f)).ToArray());

        layer.PlaybackSpeed = 2f;
        Assert.Equal(Stretch.Length / 2f, layer.Duration);
        float remaining = layer.TimeRemaining;
        // The new clip was started at 0.5 s and the world has not run since, so that is still its
        // time; at double speed the rest takes half as long.
        Assert.Equal((Stretch.Length - 0.5f) / 2f, remaining);
        Assert.Equal(remaining, World.RunUntil(() => layer.IsDone, 5f), 2f * Stepping.Frame);
    }

    [Fact]
    public void The_controller_fades_in_through_its_mask()
    {
        var controller = Asset.Create<AnimatorController>();
        controller.AddState(Sprint);
        Spawn(model => model.Get<Animator>().Controller = controller);

        Runner.SetControllerMask(UpperBody);
        Runner.BlendInControllerWithTime(0.2f);
        World.Run(0.5f);

        AssertArmPlays(Sprint, 0.5 + Stepping.Frame);
        // Feet near the ground and a root in place show that the mask keeps the sprint out of the
        // legs and the root motion.
        Assert.True(
            Animator.Bone(HumanBone.LeftFoot)!.Position.Y < 0.15f
                && Animator.Bone(HumanBone.RightFoot)!.Position.Y < 0.15f
        );
        Check.Near(Vector3.Zero, Root.Position.Flat(), 0.01f);
    }

    [Fact]
    public void Bad_requests_are_logged_and_change_nothing()
    {
        Spawn();
        int count = CountLayerPlayables();

        Assert.Equal(-1, Runner.AddLayer((AnimationClip?)null));
        Logged.Expect("Animation Clip is null");
        Assert.Equal(-1, Runner.SetLayer(7, Sprint));
        Logged.Expect("layerId is invalid");
        Runner.TransitionLayerClip(7, Sprint, 1f);
        Logged.Expect("invalid layer Id");
        Runner.BlendInController(1f);
        Logged.Expect("the layer is not valid");
        Assert.False(Runner.RemoveLayer(0));
        World.Run(0.1f);

        Assert.Equal(count, CountLayerPlayables());
    }

    private List<(Placement Root, Vector3 Foot, Vector3 Hand)> RunThroughATurn(string? overlay)
    {
        var spaces = new KeshBlendSpaceLayers
        {
            Mask = UpperBody,
            BlendSpaces = [BlendSpace("Gestures", Stretch, Crouch)],
        };
        var events = new KeshEventLayers();
        // Both components are set up in the plain run too, so that the overlay is the one
        // difference between the runs.
        SpawnWith(spaces, events);
        Generator.SetInput(Vector2.UnitY);
        World.Run(1f);

        if (overlay is "clip" or "additive clip")
            Runner.BlendInLayerWithTime(Runner.AddLayer(Stretch, additive: overlay != "clip", mask: UpperBody), 0.2f);
        if (overlay == "blend space")
            spaces.SetBlendSpace("Gestures");
        if (overlay == "event")
            events.BeginEvent("Turn180_Left", UpperBody, 0.2f, true, true, 1f);

        var frames = new List<(Placement, Vector3, Vector3)>();
        // Input swings from ahead to the right after the overlay has begun, so the recorded 2 s
        // hold the turn with the overlay in play.
        Generator.SetInput(Vector2.UnitX);
        World.Run(
            2f,
            afterEachFrame: () =>
                frames.Add(
                    (
                        Root.Placement,
                        Animator.Bone(HumanBone.LeftToes)!.Position,
                        Animator.Bone(HumanBone.LeftHand)!.Position
                    )
                )
        );
        return frames;
    }
}
