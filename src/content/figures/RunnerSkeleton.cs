namespace Overvault.Content.Figures;

/// <summary>
/// The 1.8 m skeleton that every runner is skinned to and every clip is made for. At rest it faces +Z with straight legs,
/// arms hanging and palms to the thighs, and no bone is rotated. All figures are metres in model space.
/// </summary>
public static class RunnerSkeleton
{
    public const float Height = 1.8f;

    /// <summary>The ends of the sole, along Z.</summary>
    public const float Heel = -0.06f,
        ToeTip = 0.21f;

    public static Avatar Avatar { get; } = Avatar.FromJoints("Runner", JointOf);

    /// <summary>The bare model: an animator and its bones.</summary>
    public static Template Model { get; } = new("RunnerModel", model => Rig(model));

    /// <summary>Gives an object the bones and their animator.</summary>
    public static Animator Rig(SceneObject model)
    {
        Avatar.CreateBones(model);
        return model.Add(new Animator { Avatar = Avatar });
    }

    /// <summary>Where a bone begins.</summary>
    public static Vector3 JointOf(HumanBone bone) =>
        bone switch
        {
            HumanBone.Hips => new(0f, 0.98f, 0f),
            HumanBone.Spine => new(0f, 1.08f, 0f),
            HumanBone.Chest => new(0f, 1.20f, 0f),
            HumanBone.UpperChest => new(0f, 1.33f, 0f),
            HumanBone.Neck => new(0f, 1.50f, 0f),
            HumanBone.Head => new(0f, 1.59f, 0f),
            HumanBone.RightShoulder => new(0.04f, 1.45f, 0f),
            HumanBone.RightUpperArm => new(0.195f, 1.44f, 0f),
            HumanBone.RightLowerArm => new(0.195f, 1.15f, 0f),
            HumanBone.RightHand => new(0.195f, 0.89f, 0f),
            HumanBone.RightUpperLeg => new(0.09f, 0.93f, 0f),
            HumanBone.RightLowerLeg => new(0.09f, 0.51f, 0f),
            HumanBone.RightFoot => new(0.09f, 0.085f, 0f),
            HumanBone.RightToes => new(0.09f, 0.025f, 0.135f),

            // Each left bone is listed four places before its right twin.
            _ => JointOf(bone + 4) * new Vector3(-1f, 1f, 1f),
        };
}
