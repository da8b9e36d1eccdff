using Overvault.Engine.Animation;

namespace Overvault.Testing;

/// <summary>A plain 1.8 m figure with its arms hanging, and clips so simple that their results can be worked out by hand.</summary>
public static class Mannequin
{
    public static Avatar Avatar { get; } = Avatar.FromJoints("Mannequin", JointOf);

    /// <summary>Builds the bones under an object and gives it an animator.</summary>
    public static Animator Dress(SceneObject model)
    {
        Avatar.CreateBones(model);
        return model.Add(new Animator { Avatar = Avatar });
    }

    /// <summary>A loop in the rest pose that moves along +Z, in metres a second, and turns, in degrees a second.</summary>
    public static AnimationClip Glide(
        float speed,
        float turnRate = 0f,
        float length = 1f,
        bool isLooping = true,
        string name = "Glide"
    ) =>
        AnimationClip.Record(
            name,
            length,
            isLooping,
            time => new ClipFrame(Avatar.RestPose, Arc(speed, turnRate, time))
        );

    /// <summary>A clip that holds every bone turned about X by the same angle, and moves along +Z.</summary>
    public static AnimationClip Bent(
        float degrees,
        float speed = 0f,
        float length = 1f,
        bool isLooping = true,
        string? name = null
    ) =>
        AnimationClip.Record(
            name ?? $"Bent {degrees}",
            length,
            isLooping,
            time => new ClipFrame(BentPose(degrees), Arc(speed, 0f, time))
        );

    public static Pose BentPose(float degrees)
    {
        var pose = Avatar.RestPose;
        foreach (var bone in Humanoid.Bones)
            pose[bone] = Rotation.Euler(degrees, 0f, 0f);
        return pose;
    }

    /// <summary>How far a bone is turned about X within its parent, in degrees.</summary>
    public static float BendOf(this Animator animator, HumanBone bone) =>
        Angle.Signed(animator.Bone(bone)!.LocalRotation.ToEuler().X);

    /// <summary>Where steady travel and turning lead from the origin.</summary>
    public static Placement Arc(float speed, float turnRate, float time)
    {
        if (turnRate == 0f)
            return new Placement(Vector3.UnitZ * speed * time);
        var centre = Vector3.UnitX * speed / (turnRate * Angle.ToRadians);
        return new Placement(centre - Rotation.FromYaw(turnRate * time) * centre, turnRate * time);
    }

    private static Vector3 JointOf(HumanBone bone)
    {
        float side = bone.ToString().StartsWith("Left") ? -1f : 1f;
        return bone switch
        {
            <= HumanBone.Head => new(0f, 0.98f + 0.13f * (int)bone, 0f),
            HumanBone.LeftShoulder or HumanBone.RightShoulder => new(0.04f * side, 1.45f, 0f),
            HumanBone.LeftUpperArm or HumanBone.RightUpperArm => new(0.2f * side, 1.45f, 0f),
            HumanBone.LeftLowerArm or HumanBone.RightLowerArm => new(0.2f * side, 1.15f, 0f),
            HumanBone.LeftHand or HumanBone.RightHand => new(0.2f * side, 0.9f, 0f),
            HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg => new(0.1f * side, 0.94f, 0f),
            HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg => new(0.1f * side, 0.5f, 0f),
            HumanBone.LeftFoot or HumanBone.RightFoot => new(0.1f * side, 0.08f, 0f),
            _ => new(0.1f * side, 0.02f, 0.14f),
        };
    }
}
