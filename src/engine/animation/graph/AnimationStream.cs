namespace Overvault.Engine.Animation;

/// <summary>
/// Code that rewrites motion on its way through a graph. The input is the mix of the playable's inputs, and the output
/// starts as a copy of it. A job must leave the graph itself alone.
/// </summary>
public interface IAnimationJob
{
    void ProcessRootMotion(AnimationStream input, AnimationStream output);

    void ProcessAnimation(AnimationStream input, AnimationStream output);
}

/// <summary>The pose and the root motion at one point of a graph, during one step.</summary>
public readonly ref struct AnimationStream
{
    private readonly ref Pose _pose;
    private readonly ref RootMotion _motion;

    internal AnimationStream(Animator animator, ref Pose pose, ref RootMotion motion)
    {
        Animator = animator;
        _pose = ref pose;
        _motion = ref motion;
    }

    public ref Pose Pose => ref _pose;
    public ref RootMotion RootMotion => ref _motion;

    internal Animator Animator { get; }
}

/// <summary>
/// A transform as a stream holds it; see <see cref="Animator.BindStream"/>. A stream holds only bones, and of positions
/// only the hips', so anything else is read from the scene and written there.
/// </summary>
public readonly record struct StreamHandle(int Id)
{
    private bool IsBone => Id < Humanoid.BoneCount;
    private bool IsHips => Id == (int)HumanBone.Hips;

    public Vector3 LocalPosition(AnimationStream stream) =>
        IsHips ? stream.Pose.HipsPosition : new SceneHandle(Id).LocalPosition(stream);

    public Quaternion LocalRotation(AnimationStream stream) =>
        IsBone ? stream.Pose.Rotations[Id] : new SceneHandle(Id).LocalRotation(stream);

    public void SetLocalPosition(AnimationStream stream, Vector3 position)
    {
        if (IsHips)
            stream.Pose.HipsPosition = position;
        else
            stream.Animator.Bound(Id)?.LocalPosition = position;
    }

    public void SetLocalRotation(AnimationStream stream, Quaternion rotation)
    {
        if (IsBone)
            stream.Pose.Rotations[Id] = rotation;
        else
            stream.Animator.Bound(Id)?.LocalRotation = rotation;
    }
}

/// <summary>A transform as the last frame left it; see <see cref="Animator.BindScene"/>.</summary>
public readonly record struct SceneHandle(int Id)
{
    public Vector3 LocalPosition(AnimationStream stream) => stream.Animator.Bound(Id)?.LocalPosition ?? Vector3.Zero;

    public Quaternion LocalRotation(AnimationStream stream) =>
        stream.Animator.Bound(Id)?.LocalRotation ?? Quaternion.Identity;
}

/// <summary>Keeps a job where its owner can still change it by reference.</summary>
internal sealed class BoxedJob<TJob>(TJob job) : IAnimationJob
    where TJob : struct, IAnimationJob
{
    public TJob Job = job;

    public void ProcessRootMotion(AnimationStream input, AnimationStream output) =>
        Job.ProcessRootMotion(input, output);

    public void ProcessAnimation(AnimationStream input, AnimationStream output) => Job.ProcessAnimation(input, output);
}
