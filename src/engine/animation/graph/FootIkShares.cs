namespace Overvault.Engine.Animation;

/// <summary>
/// For each foot, the share of its pose that the heaviest clip under the foot-IK switch carries, or 0 where none has any.
/// It tells how far the foot's contact weight can be trusted: a clip that carries nearly all of the foot tells where the
/// foot is down, a blend of several does not. Like the contact, a foot's share follows its bone through masks.
/// </summary>
internal readonly record struct FootIkShares(float Left, float Right)
{
    /// <summary>A clip's own: the whole of both feet, or none.</summary>
    public static FootIkShares Of(bool applyFootIk) => applyFootIk ? new(1f, 1f) : default;

    /// <summary>
    /// The shares once a pose is moved a weight of the way towards another, through a mask: every clip on either side keeps
    /// its part of what it carried.
    /// </summary>
    public FootIkShares Towards(FootIkShares other, float weight, uint mask = AvatarMask.AllBones) =>
        new(
            PoseBlend.Holds(mask, HumanBone.LeftFoot) ? Towards(Left, other.Left, weight) : Left,
            PoseBlend.Holds(mask, HumanBone.RightFoot) ? Towards(Right, other.Right, weight) : Right
        );

    private static float Towards(float share, float other, float weight) =>
        MathF.Max(share * (1f - weight), other * weight);
}
