using Overvault.Authoring;
using Overvault.Content.Motion;
using Overvault.Content.Rigs;
using Overvault.Data;
using Overvault.Engine.Animation;

namespace Overvault.Runtime.Tests;

/// <summary>The real runner on a floor, with whatever a test adds to its model, and clips to lay over it.</summary>
public abstract class OverlayTest : WorldTest
{
    protected static AvatarMask UpperBody { get; } = AvatarMask.Below("Upper body", HumanBone.Spine);
    protected static AnimationClip Stretch => RunnerClips.Get("stand_stretch");
    protected static AnimationClip Sprint => RunnerClips.Get("sprint_loop");
    protected static AnimationClip Crouch => RunnerClips.Get("crouch_loop");

    protected KeshAnimator Runner { get; private set; } = null!;
    protected Animator Animator => Runner.Owner.Get<Animator>();
    protected KeshTrajectoryGenerator Generator => Runner.Owner.Get<KeshTrajectoryGenerator>();
    protected Transform Root => Runner.Transform.Root;

    protected static KeshBlendSpace BlendSpace(string name, params AnimationClip[] clips)
    {
        var space = Asset.Create<KeshBlendSpace>(name);
        (space.BlendSpaceName, space.NormalizeTime) = (name, false);
        for (int i = 0; i < clips.Length; i++)
            space.AddClip(clips[i], new Vector2(i, 0f));
        return space;
    }

    /// <summary>Starts a fresh world and runs its first frame. The runner is not yet initialised when it is fitted out.</summary>
    protected void Spawn(Action<SceneObject>? fitOut = null, KeshAnimData? database = null, float yaw = 0f)
    {
        Restart();
        World.Floor();
        World.AddSearchManager();
        Runner = MatchedRunner.Spawn(World, new Placement(Vector3.Zero, yaw), database: database);
        Generator.CustomInput = true;
        fitOut?.Invoke(Runner.Owner);
        Runner = Runner.Owner.Get<KeshAnimator>();
        World.Step();
    }

    protected void SpawnWith(params Component[] extensions) =>
        Spawn(model => Array.ForEach(extensions, each => model.Add(each)));

    protected Quaternion RotationOf(HumanBone bone) => Animator.Bone(bone)!.LocalRotation;

    protected void AssertArmPlays(AnimationClip clip, double time) =>
        Check.Near(clip.PoseAt(time)[HumanBone.LeftUpperArm], RotationOf(HumanBone.LeftUpperArm), 0.2f);

    /// <summary>Every live playable, connected or not, but for those of motion matching itself.</summary>
    protected int CountLayerPlayables() => Runner.KeshPlayableGraph!.PlayableCount - CountTree(Runner.MixerPlayable);

    private static int CountTree(Playable playable) =>
        playable.IsValid
            ? 1 + Enumerable.Range(0, playable.InputCount).Sum(port => CountTree(playable.Input(port)))
            : 0;
}
