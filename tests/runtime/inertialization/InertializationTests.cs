using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Engine.Animation;
using Overvault.Engine.Jobs;

namespace Overvault.Runtime.Tests;

public class InertializationTests : WorldTest
{
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void A_cut_from_standing_to_crouching_is_eased_without_overshoot(float rate)
    {
        var animator = RunnerSkeleton.Model.Spawn(World).Get<Animator>();
        var (graph, module) = (new PlayableGraph(), new InertialBlendModule());
        var mixer = graph.CreateMixer(1);
        graph.SetOutput(animator, module.Initialize(animator, null, graph, mixer));
        graph.Play();
        mixer.Pause();
        mixer.Connect(0, graph.CreateClip(RunnerClips.Get(Idles.Stand)), 1f);
        World.Run(0.2f);

        var target = RunnerClips.Get(Idles.Crouch).PoseAt(0);
        float[] Gaps() =>
            [
                100f * Vector3.Distance(target.HipsPosition, animator.Bone(HumanBone.Hips)!.LocalPosition),
                .. Humanoid
                    .Bones.ToArray()
                    .Select(bone => Rotation.AngleBetween(target[bone], animator.Bone(bone)!.LocalRotation)),
            ];
        var (jump, last) = (Gaps(), Gaps());
        mixer.Connect(0, graph.CreateClip(RunnerClips.Get(Idles.Crouch)));
        module.BeginTransition(0.4f);

        for (int frame = 0; frame < 0.45f * rate; frame++)
        {
            // The module goes by the length of the last frame, and a frozen game must not upset it.
            module.UpdateTransition();
            World.Step(frame == 3 ? 0f : 1f / rate);
            var gaps = Gaps();
            for (int i = 0; i < gaps.Length; i++)
                Assert.InRange(last[i] - gaps[i], -0.01f, 0.01f + jump[i] * 8f / rate);
            last = gaps;
        }

        Assert.True(jump[0] > 20f);
        Assert.All(last, gap => Assert.Equal(0f, gap, 0.01f));
        module.DisposeNativeData();
    }

    [Fact]
    public void A_rotation_returns_by_the_shortest_arc_whatever_its_sign()
    {
        var (shown, target) = (-Rotation.FromYaw(20f), Quaternion.Identity);
        float yaw = InertializerJob.Inertialize(shown, shown, target, 0.02f, 0.2f, 0.1f).Yaw();
        Assert.Equal(20f * 0.1875f, yaw, 0.01f);
    }

    [Theory]
    [InlineData(-50f, 1f, 0.1f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 0.5f, 0.5f)]
    public void The_offset_is_gone_by_the_end_and_sooner_if_it_is_closing_fast(
        float velocity,
        float duration,
        float goneBy
    ) => Assert.Equal(0f, InertializerJob.Inertialize(1f, velocity, 0.02f, duration, goneBy), 1e-6f);

    [Fact]
    public void An_animator_under_method_three_owns_a_stage_and_frees_it()
    {
        long blocks = NativeBlock.LiveCount;
        var model = RunnerSkeleton.Model.Spawn(World);
        var runner = model.Add(
            new KeshAnimator { AnimData = [RunnerDatabase.Shared], TransitionMethod = (ETransitionMethod)3 }
        );
        World.Run(0.1f);

        Assert.NotNull(runner.InertialBlendModule);
        Assert.False(model.Get<Animator>().Bone(HumanBone.LeftLowerArm)!.LocalRotation.IsIdentity);
        model.DestroyNow();
        Assert.Equal(blocks, NativeBlock.LiveCount);
    }
}
