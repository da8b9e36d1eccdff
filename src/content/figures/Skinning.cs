using Overvault.Engine.Graphics;
using static Overvault.Engine.Animation.HumanBone;

namespace Overvault.Content.Figures;

/// <summary>Says which bones move a point of the resting figure.</summary>
internal delegate BoneWeights Skin(Vector3 point);

/// <summary>The skins of the body's parts. Those of the limbs serve either side.</summary>
internal static class Skinning
{
    private static readonly Skin s_spine = Chain(
        Hips,
        (Spine, 1.00f, 1.13f),
        (Chest, 1.13f, 1.26f),
        (UpperChest, 1.26f, 1.39f),
        (Neck, 1.48f, 1.55f),
        (HumanBone.Head, 1.55f, 1.62f)
    );

    public static Skin Head { get; } = _ => BoneWeights.Of((int)HumanBone.Head);
    public static Skin Hand { get; } = Chain(RightHand);
    public static Skin Arm { get; } =
        Chain(RightHand, (RightLowerArm, 0.87f, 0.92f), (RightUpperArm, 1.11f, 1.19f), (RightShoulder, 1.44f, 1.49f));

    public static Skin Leg { get; } =
        Chain(RightFoot, (RightLowerLeg, 0.08f, 0.14f), (RightUpperLeg, 0.46f, 0.56f), (Hips, 0.84f, 1.02f));

    public static Skin Foot { get; } = point => Between(point, RightFoot, RightToes, Ramp(0.11f, 0.16f, point.Z));

    /// <summary>The spine, with the shoulders' tops going along with the collarbones and the seat with the thighs.</summary>
    public static Skin Trunk { get; } =
        point =>
        {
            float outward = MathF.Abs(point.X);
            return point.Y switch
            {
                < 1f => Between(point, Hips, RightUpperLeg, 0.6f * Ramp(1f, 0.85f, point.Y) * Ramp(0f, 0.1f, outward)),
                > 1.39f when outward > 0.1f => Between(point, UpperChest, RightShoulder, Ramp(0.1f, 0.17f, outward)),
                _ => s_spine(point),
            };
        };

    /// <summary>Moves all of something stiff as <paramref name="skin"/> moves one point.</summary>
    public static Skin Rigid(Skin skin, Vector3 anchor) =>
        point => skin(anchor with { X = MathF.CopySign(anchor.X, point.X) });

    /// <summary>Bones from the bottom up, each taking over from the one below between two heights.</summary>
    private static Skin Chain(HumanBone lowest, params (HumanBone Bone, float From, float To)[] joints) =>
        point =>
        {
            var below = lowest;
            foreach (var (bone, from, to) in joints)
            {
                if (point.Y < to)
                    return Between(point, below, bone, Ramp(from, to, point.Y));
                below = bone;
            }
            return Between(point, below, below, 0f);
        };

    private static float Ramp(float from, float to, float value) =>
        Scalar.SmoothStep(Scalar.InverseLerp(from, to, value));

    private static BoneWeights Between(Vector3 point, HumanBone from, HumanBone to, float share) =>
        BoneWeights.Blend(OnSideOf(point, from), OnSideOf(point, to), share);

    // A right limb's bones directly follow the left one's, and there are four in each.
    private static int OnSideOf(Vector3 point, HumanBone bone) =>
        point.X < 0f && bone is (>= RightShoulder and <= RightHand) or >= RightUpperLeg ? (int)bone - 4 : (int)bone;
}
