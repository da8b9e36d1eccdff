namespace Overvault.Engine.Animation;

/// <summary>The part of a body that a layer may move.</summary>
public sealed class AvatarMask : Asset
{
    internal const uint AllBones = (1u << Humanoid.BoneCount) - 1;

    public List<HumanBone> Bones = [];

    /// <summary>Objects other than bones, such as a held prop, as names joined by "/" below the animator.</summary>
    public List<string> TransformPaths = [];

    /// <summary>The given bones with everything that hangs below them: the spine gives the upper body.</summary>
    public static AvatarMask Below(string name, params ReadOnlySpan<HumanBone> roots)
    {
        var mask = Create<AvatarMask>(name);
        foreach (var bone in Humanoid.Bones)
        {
            foreach (var root in roots)
            {
                if (bone.IsWithin(root) && !mask.Bones.Contains(bone))
                    mask.Bones.Add(bone);
            }
        }
        return mask;
    }

    /// <summary>One bit for each bone, by its number.</summary>
    internal uint ToBits()
    {
        uint bits = 0;
        foreach (var bone in Bones)
            bits |= 1u << (int)bone;
        return bits;
    }
}
