namespace Overvault.Engine.Animation;

public sealed partial class Animator
{
    private readonly List<Transform> _boundProps = [];
    private BoundSkeleton? _skeleton;

    /// <summary>Names the bones to pose. They are looked up below this object when next needed, active ones first.</summary>
    public Avatar? Avatar
    {
        get;
        set
        {
            (field, _skeleton) = (value, null);
            _limbs.Reset();
        }
    }

    public bool IsHuman => Avatar is not null;

    private BoundSkeleton? Skeleton => _skeleton ??= Avatar is null ? null : new BoundSkeleton(Avatar, Owner);

    /// <summary>Null without an avatar, or when the model lacks the bone.</summary>
    public Transform? Bone(HumanBone bone) => Skeleton?[bone];

    /// <summary>Lets an <see cref="IAnimationJob"/> read and write a transform's animated value.</summary>
    public StreamHandle BindStream(Transform transform) => new(Bind(transform));

    /// <summary>Lets an <see cref="IAnimationJob"/> read what a transform shows.</summary>
    public SceneHandle BindScene(Transform transform) => new(Bind(transform));

    internal Transform? Bound(int id) =>
        id < Humanoid.BoneCount ? Bone((HumanBone)id) : _boundProps[id - Humanoid.BoneCount];

    // Bones go by their own numbers, and whatever else is bound is numbered on from there.
    private int Bind(Transform transform)
    {
        foreach (var bone in Humanoid.Bones)
        {
            if (Bone(bone) == transform)
                return (int)bone;
        }
        if (!_boundProps.Contains(transform))
            _boundProps.Add(transform);
        return Humanoid.BoneCount + _boundProps.IndexOf(transform);
    }
}
