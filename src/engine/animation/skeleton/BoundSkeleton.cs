namespace Overvault.Engine.Animation;

/// <summary>The objects that stand for an avatar's bones in one model. A missing bone is reported once and passed over.</summary>
internal sealed class BoundSkeleton
{
    private readonly Transform?[] _bones = new Transform?[Humanoid.BoneCount];

    public BoundSkeleton(Avatar avatar, SceneObject model)
    {
        Avatar = avatar;
        var missing = new List<string>();
        foreach (var bone in Humanoid.Bones)
        {
            // Looking below the parent bone keeps to one skeleton where a model holds several.
            var above = bone.Parent() is { } parent ? this[parent] : null;
            _bones[(int)bone] = Find(above ?? model.Transform, avatar.NameOf(bone));
            if (this[bone] is null)
                missing.Add(avatar.NameOf(bone));
        }

        Space = this[HumanBone.Hips]?.Parent ?? model.Transform;
        if (missing.Count > 0)
            Log.Warning($"Animator: The model lacks these bones of {avatar}: {string.Join(", ", missing)}.", model);
    }

    public Avatar Avatar { get; }

    /// <summary>What the hips hang from: the frame that is called model space.</summary>
    public Transform Space { get; }

    public Transform? this[HumanBone bone] => _bones[(int)bone];

    public void Write(in Pose pose)
    {
        for (var bone = HumanBone.Hips; (int)bone < Humanoid.BoneCount; bone++)
            Write(pose, bone);
    }

    public void Write(in Pose pose, HumanBone bone) => this[bone]?.LocalPlacement = Avatar.LocalPlacement(pose, bone);

    /// <summary>What the bones show now, with whatever a script has done to them since they were posed.</summary>
    public void Read(ref Pose pose)
    {
        for (int i = 0; i < Humanoid.BoneCount; i++)
            pose.Rotations[i] = _bones[i]?.LocalRotation ?? Avatar.RestPose.Rotations[i];
        pose.HipsPosition = this[HumanBone.Hips]?.LocalPosition ?? Avatar.RestPose.HipsPosition;
    }

    private static Transform? Find(Transform above, string name) => FindActive(above, name) ?? above.FindNamed(name);

    private static Transform? FindActive(Transform above, string name)
    {
        foreach (var child in above.Children)
        {
            if (child.Owner.IsActiveSelf && (child.Owner.Name == name ? child : FindActive(child, name)) is { } found)
                return found;
        }
        return null;
    }
}
