using System.Runtime.CompilerServices;

namespace Overvault.Engine.Animation;

/// <summary>
/// Arithmetic on whole poses. Rotations blend as normalised straight lines along the shortest arc, which is
/// several times cheaper than a spherical blend. A mask has one bit for each bone; a foot's contact follows its bone.
/// </summary>
internal static class PoseBlend
{
    public static void Lerp(in Pose from, in Pose to, float t, ref Pose result)
    {
        for (int i = 0; i < Humanoid.BoneCount; i++)
            result.Rotations[i] = Lerp(from.Rotations[i], to.Rotations[i], t);
        result.HipsPosition = Vector3.Lerp(from.HipsPosition, to.HipsPosition, t);
        result.LeftContact = float.Lerp(from.LeftContact, to.LeftContact, t);
        result.RightContact = float.Lerp(from.RightContact, to.RightContact, t);
    }

    /// <summary>Moves the masked bones of a pose towards a layer's.</summary>
    public static void Cover(ref Pose pose, in Pose layer, float weight, uint mask)
    {
        for (int i = 0; i < Humanoid.BoneCount; i++)
        {
            if (Holds(mask, (HumanBone)i))
                pose.Rotations[i] = Lerp(pose.Rotations[i], layer.Rotations[i], weight);
        }
        if (Holds(mask, HumanBone.Hips))
            pose.HipsPosition = Vector3.Lerp(pose.HipsPosition, layer.HipsPosition, weight);
        if (Holds(mask, HumanBone.LeftFoot))
            pose.LeftContact = float.Lerp(pose.LeftContact, layer.LeftContact, weight);
        if (Holds(mask, HumanBone.RightFoot))
            pose.RightContact = float.Lerp(pose.RightContact, layer.RightContact, weight);
    }

    /// <summary>Adds a share of a difference, as <see cref="Subtract"/> makes one, to the masked bones of a pose.</summary>
    public static void Add(ref Pose pose, in Pose difference, float weight, uint mask)
    {
        for (int i = 0; i < Humanoid.BoneCount; i++)
        {
            if (Holds(mask, (HumanBone)i))
                pose.Rotations[i] *= Lerp(Quaternion.Identity, difference.Rotations[i], weight);
        }
        if (Holds(mask, HumanBone.Hips))
            pose.HipsPosition += difference.HipsPosition * weight;
    }

    /// <summary>Turns a pose into its difference from a reference.</summary>
    public static void Subtract(ref Pose pose, in Pose reference)
    {
        for (int i = 0; i < Humanoid.BoneCount; i++)
            pose.Rotations[i] = reference.Rotations[i].Inverse() * pose.Rotations[i];
        pose.HipsPosition -= reference.HipsPosition;
    }

    public static bool Holds(uint mask, HumanBone bone) => (mask >> (int)bone & 1) != 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Quaternion Lerp(Quaternion from, Quaternion to, float t)
    {
        var (a, b) = (from.AsVector4(), to.AsVector4());
        var share = Vector4.CopySign(new Vector4(t), new Vector4(Vector4.Dot(a, b)));
        return Vector4.Normalize(a * (1f - t) + b * share).AsQuaternion();
    }
}
