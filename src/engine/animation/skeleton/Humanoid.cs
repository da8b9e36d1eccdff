namespace Overvault.Engine.Animation;

/// <summary>How the bones of every humanoid hang together.</summary>
public static class Humanoid
{
    public const int BoneCount = 22;
    public const int LimbCount = 4;

    private static readonly HumanBone[] s_bones = Enum.GetValues<HumanBone>();

    /// <summary>Parents before their children.</summary>
    public static ReadOnlySpan<HumanBone> Bones => s_bones;

    /// <summary>Null for the hips, which hang from the model itself.</summary>
    public static HumanBone? Parent(this HumanBone bone) =>
        bone switch
        {
            HumanBone.Hips => null,
            HumanBone.LeftShoulder or HumanBone.RightShoulder => HumanBone.UpperChest,
            HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg => HumanBone.Hips,
            _ => bone - 1,
        };

    /// <summary>Whether this is <paramref name="ancestor"/> or hangs anywhere below it.</summary>
    public static bool IsWithin(this HumanBone bone, HumanBone ancestor) =>
        bone == ancestor || (bone.Parent() is { } parent && parent.IsWithin(ancestor));

    public static (HumanBone Upper, HumanBone Lower, HumanBone End) Chain(this Limb limb) =>
        limb switch
        {
            Limb.LeftFoot => (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
            Limb.RightFoot => (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
            Limb.LeftHand => (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand),
            _ => (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand),
        };

    public static bool IsLeg(this Limb limb) => limb is Limb.LeftFoot or Limb.RightFoot;
}
