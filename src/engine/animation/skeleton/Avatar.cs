namespace Overvault.Engine.Animation;

/// <summary>A humanoid skeleton: what its bones are called and where they rest. It faces +Z and stands on the origin.</summary>
public sealed class Avatar : Asset
{
    private readonly string[] _names = Enum.GetNames<HumanBone>();
    private readonly Vector3[] _bendDirections = new Vector3[Humanoid.LimbCount];
    private readonly Vector3[] _heels = new Vector3[2];
    private readonly float[] _balls = new float[2];
    private PerBone<Vector3> _offsets;
    private Pose _rest = Pose.Identity;

    public ref readonly Pose RestPose => ref _rest;

    /// <summary>A skeleton whose bones rest unrotated, so that each one's axes are the model's.</summary>
    /// <param name="name">The asset's name.</param>
    /// <param name="jointOf">Where a bone begins, in model space.</param>
    /// <param name="nameOf">The name of a bone's object; by default that of its <see cref="HumanBone"/>.</param>
    public static Avatar FromJoints(
        string name,
        Func<HumanBone, Vector3> jointOf,
        Func<HumanBone, string>? nameOf = null
    ) =>
        FromRestPose(
            name,
            bone => new Placement(jointOf(bone) - (bone.Parent() is { } parent ? jointOf(parent) : Vector3.Zero)),
            nameOf
        );

    /// <summary>A skeleton from each bone's resting placement within its parent.</summary>
    public static Avatar FromRestPose(
        string name,
        Func<HumanBone, Placement> restOf,
        Func<HumanBone, string>? nameOf = null
    )
    {
        var avatar = Create<Avatar>(name);
        foreach (var bone in Humanoid.Bones)
        {
            (avatar._offsets[(int)bone], avatar._rest[bone]) = restOf(bone);
            avatar._names[(int)bone] = nameOf?.Invoke(bone) ?? bone.ToString();
        }
        avatar._rest.HipsPosition = avatar.OffsetOf(HumanBone.Hips);
        avatar.MeasureLimbs();
        return avatar;
    }

    public string NameOf(HumanBone bone) => _names[(int)bone];

    /// <summary>Where a bone begins, within its parent.</summary>
    public Vector3 OffsetOf(HumanBone bone) => _offsets[(int)bone];

    /// <summary>A posed bone within its parent.</summary>
    public Placement LocalPlacement(in Pose pose, HumanBone bone) =>
        new(bone == HumanBone.Hips ? pose.HipsPosition : _offsets[(int)bone], pose.Rotations[(int)bone]);

    /// <summary>A posed bone in model space.</summary>
    public Placement ModelPlacement(in Pose pose, HumanBone bone) =>
        bone.Parent() is { } parent
            ? ModelPlacement(pose, parent) * LocalPlacement(pose, bone)
            : LocalPlacement(pose, bone);

    /// <summary>Every posed bone in model space.</summary>
    public PerBone<Placement> ModelPlacements(in Pose pose)
    {
        var placements = new PerBone<Placement>();
        foreach (var bone in Humanoid.Bones)
        {
            var local = LocalPlacement(pose, bone);
            placements[(int)bone] = bone.Parent() is { } parent ? placements[(int)parent] * local : local;
        }
        return placements;
    }

    /// <summary>Builds the bones' objects under a model, at rest. The result is indexed by <see cref="HumanBone"/>.</summary>
    public Transform[] CreateBones(SceneObject model)
    {
        var bones = new Transform[Humanoid.BoneCount];
        foreach (var bone in Humanoid.Bones)
        {
            var parent = bone.Parent() is { } above ? bones[(int)above].Owner : model;
            bones[(int)bone] = parent.CreateChild(NameOf(bone)).Transform;
            bones[(int)bone].LocalPlacement = LocalPlacement(_rest, bone);
        }
        return bones;
    }

    /// <summary>Where a knee or an elbow points, within the limb's upper bone: at rest knees forward and elbows back.</summary>
    internal Vector3 BendDirectionOf(Limb limb) => _bendDirections[(int)limb];

    /// <summary>The point of the sole under a resting ankle, within the foot.</summary>
    internal Vector3 HeelOf(Limb leg) => _heels[(int)leg];

    /// <summary>How high the ball of the foot, its toe joint, stands over the ground at rest, in model space.</summary>
    internal float BallHeightOf(Limb leg) => _balls[(int)leg];

    private void MeasureLimbs()
    {
        foreach (var limb in Enum.GetValues<Limb>())
        {
            var (upper, end) = (ModelPlacement(_rest, limb.Chain().Upper), ModelPlacement(_rest, limb.Chain().End));
            _bendDirections[(int)limb] = upper.Rotation.Inverse() * (limb.IsLeg() ? Vector3.UnitZ : -Vector3.UnitZ);
            if (!limb.IsLeg())
                continue;
            _heels[(int)limb] = end.Inverse() * end.Position.Flat();
            _balls[(int)limb] = ModelPlacement(_rest, limb.Chain().End + 1).Position.Y;
        }
    }
}
