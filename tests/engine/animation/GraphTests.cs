/*
 * Tests the playable graph through the figure it moves. Most tests build a small tree of mixers
 * and clips, make it the output with Play, step the world and compare bends and root position with
 * sums that can be done by hand. Others check that handles go stale, that ports keep their weights
 * and that misuse is logged without effect. The two private types at the end supply a script and a
 * job.
 */
using Overvault.Engine.Animation;

namespace Overvault.Engine.Tests.Animation;

public class GraphTests : AnimationTest
{
    [Fact]
    public void Rebuilding_inputs_leaks_nothing_allocates_nothing_and_leaves_old_handles_stale()
    {
        var clip = Mannequin.Glide(1f);
        var head = Play(Fill(Graph.CreateMixer(), (clip, 0.25f)));
        var first = head.Input(0);
        // Puts a mixer with one clip into the port, the same shape as after the last Rebuild, so
        // that the two counts can be compared.
        Rebuild(1);
        int count = Graph.PlayableCount;

        Check.AllocatesNothing(() =>
        {
            for (int i = 0; i < 10_000; i++)
            {
                Rebuild(1 + i % 5);
                World.Step();
            }
        });
        Rebuild(1);

        Assert.Equal(count, Graph.PlayableCount);
        Assert.False(first.IsValid);
        // The port keeps its weight when its input is destroyed and replaced, because Connect is
        // given none here.
        Assert.Equal(0.25f, head.Weight(0));

        void Rebuild(int clips)
        {
            // Takes the clips along with their mixer; Destroy alone would leave them in the graph.
            head.Input(0).DestroyTree();
            head.Connect(0, Graph.CreateMixer());
            for (int i = 0; i < clips; i++)
                head.Input(0).AddInput(Graph.CreateClip(clip), 1f);
        }
    }

    [Fact]
    public void Speed_multiplies_down_a_pause_freezes_and_silent_inputs_advance()
    {
        var inner = Fill(Graph.CreateMixer(), (Mannequin.Glide(1f), 1f), (Mannequin.Glide(9f), 0f));
        var head = Play(Graph.CreateMixer(3));
        head.Connect(1, inner, 1f);
        // Nothing is connected to port 2, so its weight must not thin out the motion from port 1.
        head.SetWeight(2, 5f);
        (head.Speed, inner.Speed, inner.Time) = (2f, 1.5f, 40);

        World.Step(0.1f);
        head.Pause();
        World.Run(1f);

        // 0.1 seconds at speeds 2 and 1.5 make 0.3. The clip advances although its weight is 0,
        // and setting the time of its mixer to 40 does not reach it.
        Assert.Equal(0.3, inner.Input(1).Time, 1e-6);
        Check.Near(new Vector3(0f, 0f, 0.3f), Root.Position);
    }

    [Fact]
    public void Destroying_a_playable_empties_its_port_and_spares_its_inputs()
    {
        var inner = Fill(Graph.CreateMixer(), (Mannequin.Bent(20f), 1f));
        var (head, clip) = (Play(Graph.CreateMixer()), inner.Input(0));
        head.AddInput(inner, 1f);

        inner.Destroy();
        Assert.False(head.Input(0).IsValid);
        // The clip outlived its mixer and takes over the port with the weight of 1 that AddInput
        // gave it, so its full bend shows.
        head.Connect(0, clip);
        World.Step();

        AssertBend(20f);
    }

    [Fact]
    public void A_script_changes_the_graph_in_time_for_its_own_frame()
    {
        var head = Play(
            Graph.CreateScript(new Script(head => head.AddInput(Graph.CreateClip(Mannequin.Bent(30f, speed: 2f)), 1f)))
        );
        // One step only, for the script adds another clip in each frame. The clip must already
        // have advanced by 0.1 and moved the root by 0.2 in the frame that created it.
        World.Step(0.1f);

        AssertBend(30f);
        Assert.Equal(0.1, head.Input(0).Time, 1e-6);
        Check.Near(new Vector3(0f, 0f, 0.2f), Root.Position);
    }

    [Fact]
    public void A_head_weight_of_zero_leaves_the_skeleton_as_it_was()
    {
        var head = Play(Fill(Graph.CreateMixer(), (Mannequin.Bent(30f), 1f)));
        World.Step();
        head.SetWeight(0, 0f);
        // Set after the first step, which would have overwritten it. With no weight left, the
        // second step must write no bone, so the spine keeps its 30 degrees as well.
        Animator.Bone(HumanBone.Head)!.LocalRotation = Rotation.Euler(5f, 0f, 0f);
        World.Step();

        AssertBend(30f);
        AssertBend(5f, HumanBone.Head);
    }

    /// <summary>
    /// At 0.1 seconds the wave bends by 26 + 4 = 30. As an override it gives 30, or 20 at half
    /// weight over the 10 beneath. Added, only the 4 gained since its start count: 14, or 12 at
    /// half weight.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 30f)]
    [InlineData(false, 0.5f, 20f)]
    [InlineData(true, 1f, 14f)]
    [InlineData(true, 0.5f, 12f)]
    public void An_arm_layer_leaves_the_legs_and_the_root_motion_alone(bool additive, float weight, float armBend)
    {
        var wave = AnimationClip.Record(
            "Wave",
            1f,
            false,
            t => new(Mannequin.BentPose(26f + 40f * t), Mannequin.Arc(9f, 50f, t))
        );
        var layers = Play(Fill(Graph.CreateLayerMixer(), (Mannequin.Bent(10f, speed: 3f), 1f), (wave, weight)));
        layers.SetMask(1, AvatarMask.Below("Arm", HumanBone.LeftShoulder));
        layers.SetAdditive(1, additive);

        World.Step(0.1f);

        AssertBend(armBend, HumanBone.LeftLowerArm);
        AssertBend(10f, HumanBone.RightLowerArm);
        AssertBend(10f, HumanBone.LeftLowerLeg);
        // Only the base layer moves the root, 3 × 0.1; the arc of the masked wave must not show.
        Check.Near(new Vector3(0f, 0f, 0.3f), Root.Position);
    }

    [Fact]
    public void What_a_nested_layer_mixer_does_not_cover_shows_the_layer_beneath()
    {
        // The overlay has no layer of its own below the head, so there the 10 degrees beneath it
        // must show, although its weight is 1.
        var overlay = Fill(Graph.CreateLayerMixer(), (Mannequin.Bent(50f), 1f));
        overlay.SetMask(0, AvatarMask.Below("Head", HumanBone.Head));
        Play(Fill(Graph.CreateLayerMixer(), (Mannequin.Bent(10f), 1f))).AddInput(overlay, 1f);

        World.Step();

        AssertBend(50f, HumanBone.Head);
        AssertBend(10f);
    }

    [Fact]
    public void A_job_reads_last_frame_from_the_scene_and_rewrites_the_stream()
    {
        var spine = Animator.Bone(HumanBone.Spine)!;
        var stage = Graph.CreateAnimationScript(new Accumulate(Animator.BindStream(spine), Animator.BindScene(spine)));
        Play(Fill(stage, (Mannequin.Bent(10f, speed: 1f), 1f)));

        World.Step(0.1f);
        // Job gives a reference to the job in the graph, so this changes the running one. Until
        // now the scale was 0 and the root stood still.
        stage.Job<Accumulate>().MotionScale = 2f;
        World.Step(0.1f);

        // The first frame shows 10; the second adds its own 10 to what the scene showed. The
        // chest, which the job leaves alone, stays at 10.
        AssertBend(20f);
        AssertBend(10f, HumanBone.Chest);
        Check.Near(new Vector3(0f, 0f, 0.2f), Root.Position);
    }

    [Fact]
    public void Swapping_the_avatar_moves_the_animation_to_the_other_skeleton()
    {
        // The prefix keeps the new bones apart from the old ones, so that FindNamed("Spine") below
        // still finds the old spine, which must stay untouched.
        var other = Avatar.FromJoints("Other", bone => Vector3.UnitY * (int)bone, bone => $"other {bone}");
        var bones = other.CreateBones(Animator.Owner);
        Play(Mannequin.Bent(25f));

        Animator.Avatar = other;
        World.Step();

        Assert.Same(bones[(int)HumanBone.Spine], Animator.Bone(HumanBone.Spine));
        AssertBend(25f);
        Assert.True(Root.FindNamed("Spine")!.LocalRotation.IsIdentity);
    }

    [Fact]
    public void Misuse_is_logged_and_changes_nothing()
    {
        // The missing bone is reported only when the world steps, hence the last expectation
        // below.
        Root.FindNamed("LeftToes")!.Owner.DestroyNow();
        var head = Play(Fill(Graph.CreateMixer(), (Mannequin.Bent(30f), 1f)));
        var gone = Graph.CreateMixer(1);
        gone.Destroy();
        // Made right after the other is destroyed, so that a stale handle that reached its
        // successor would show up in this weight.
        var heir = Graph.CreateMixer(1);

        gone.SetWeight(0, 1f);
        Logged.Expect("destroyed");
        head.SetWeight(1, 1f);
        Logged.Expect("out of range");
        head.Connect(0, head);
        Logged.Expect("into itself");
        head.Connect(0, new PlayableGraph().CreateMixer());
        Logged.Expect("same graph");
        head.Input(0).JumpTo(double.NaN);
        Logged.Expect("finite");
        World.Step();
        Logged.Expect("LeftToes");

        AssertBend(30f);
        Assert.Equal(0f, heir.Weight(0));
        Graph.Destroy();
        // Stepping after the graph is destroyed must do no harm, though it was still the
        // animator's source.
        World.Step();
        Assert.False(head.IsValid || Graph.IsPlaying);
    }

    private sealed class Script(Action<Playable> prepare) : IPlayableScript
    {
        public void PrepareFrame(Playable playable, float deltaTime) => prepare(playable);
    }

    private record struct Accumulate(StreamHandle Bone, SceneHandle Shown, float MotionScale = 0f) : IAnimationJob
    {
        public readonly void ProcessRootMotion(AnimationStream input, AnimationStream output) =>
            output.RootMotion = input.RootMotion * MotionScale;

        /// <summary>
        /// Reads the pose shown in the last frame and turns it further by the input; other bones
        /// pass through as they are.
        /// </summary>
        public readonly void ProcessAnimation(AnimationStream input, AnimationStream output) =>
            Bone.SetLocalRotation(output, Shown.LocalRotation(input) * Bone.LocalRotation(input));
    }
}
