namespace Overvault.Content.Motion;

/// <summary>The postures by which stunts leave the ground and come back to it.</summary>
public static class Strides
{
    /// <summary>Leaving the right foot with the left knee driven up.</summary>
    public static Posture Leap { get; } =
        new()
        {
            Pelvis = new(10f, 8f),
            Spine = new(3f, -18f),
            LeftArm = new(Swing: -42f, Elbow: 75f, Spread: 24f),
            RightArm = new(Swing: 58f, Elbow: 95f, Spread: 14f, Twist: -16f),
            LeftLeg = new(Thigh: 78f, Knee: 98f, Ankle: -5f),
            RightLeg = new(Thigh: -20f, Knee: 14f, Ankle: -35f),
        };

    /// <summary>Driving forwards off the right foot, low, like a sprinter off the blocks.</summary>
    public static Posture Drive { get; } =
        Leap with
        {
            Pelvis = new(24f, 8f),
            Spine = new(8f, -16f),
            LeftArm = new(Swing: -30f, Elbow: 80f, Spread: 20f),
            LeftLeg = new(Thigh: 78f, Knee: 82f),
            RightLeg = new(Thigh: 2f, Knee: 30f, Ankle: -20f),
        };

    /// <summary>Both feet reaching for the ground, arms out for balance.</summary>
    public static Posture Dropping { get; } =
        new()
        {
            Pelvis = new(10f),
            Spine = new(8f),
            Head = new(14f),
            LeftArm = new(Swing: 40f, Elbow: 45f, Spread: 55f, Palm: 40f),
            RightArm = new(Swing: 52f, Elbow: 42f, Spread: 50f, Palm: 40f),
            LeftLeg = new(Thigh: 30f, Knee: 30f, Ankle: -18f, Spread: 3f, Twist: 8f),
            RightLeg = new(Thigh: 40f, Knee: 28f, Ankle: -20f, Spread: 3f, Twist: 8f),
        };

    /// <summary>Coming down on the right foot, in stride.</summary>
    public static Posture Strike { get; } =
        Dropping with
        {
            Pelvis = new(12f, -6f),
            Spine = new(10f, 12f),
            LeftArm = new(Swing: 50f, Elbow: 65f, Spread: 36f, Palm: 30f),
            RightArm = new(Swing: -5f, Elbow: 60f, Spread: 42f, Palm: 30f),
            LeftLeg = new(Thigh: 10f, Knee: 75f, Ankle: -25f),
        };

    /// <summary>The right leg takes the weight, and the left one swings through.</summary>
    public static Posture Give { get; } =
        new()
        {
            Pelvis = new(26f),
            Spine = new(16f),
            Head = new(8f),
            Arms = new(Swing: 18f, Elbow: 75f, Spread: 26f, Palm: 20f),
            LeftLeg = new(Thigh: 52f, Knee: 118f, Ankle: -15f),
            RightLeg = new(Thigh: 70f, Knee: 80f),
        };

    /// <summary>At the bottom of a landing on both feet.</summary>
    public static Posture Absorb { get; } =
        new()
        {
            Hips = new(0f, 0f, -0.13f),
            Pelvis = new(34f),
            Spine = new(18f),
            Head = new(10f),
            LeftArm = new(Swing: 48f, Elbow: 45f, Spread: 26f, Palm: 50f),
            RightArm = new(Swing: 58f, Elbow: 40f, Spread: 22f, Palm: 50f),
            Legs = new(Thigh: 100f, Knee: 110f, Ankle: 30f, Spread: 7f, Twist: 14f),
        };

    /// <summary>A posture that is written for the right foot, on either.</summary>
    public static Posture On(this Posture posture, Side foot) => foot == Side.Right ? posture : posture.Mirrored();

    /// <summary>From a <see cref="Strike"/> with the hips at <paramref name="z"/>: sinks into the step and runs on.</summary>
    public static Stunt RunOn(this Stunt stunt, Side foot, float z, float lowest, float speed) =>
        stunt
            .Step(foot, 0.19f, z + 0.35f)
            .Ground(0.09f, lowest, z + 0.44f, Give.On(foot))
            .Ground(0.1f, lowest + 0.07f, z + 0.92f, Drive.On(foot))
            .Release(-0.02f)
            .RunOut(0.1f, speed, foot.Other(), z + 1.42f);
}
