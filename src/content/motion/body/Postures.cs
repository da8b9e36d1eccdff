namespace Overvault.Content.Motion;

/// <summary>The postures that many clips pass through. Vary them with <c>with</c>.</summary>
public static class Postures
{
    /// <summary>At ease, in <see cref="Stance.AtEase"/>: where every upright idle, start and stop meets the others.</summary>
    public static Posture Stand { get; } =
        new()
        {
            Hips = new(0f, -0.006f, -0.008f),
            Pelvis = new(2f),
            Spine = new(-1f),
            Head = new(2f),
            LeftArm = new(Swing: -2f, Elbow: 21f, Spread: 10f, Twist: -16f, Palm: 12f, Wrist: -8f),
            RightArm = new(Swing: -5f, Elbow: 17f, Spread: 10f, Twist: -12f, Palm: 12f, Wrist: -6f),
            Legs = new(Thigh: 6f, Knee: 12f, Ankle: 8f, Spread: 2f, Twist: 8f),
        };

    /// <summary>Light on the feet and about to move, in <see cref="Stance.Ready"/>.</summary>
    public static Posture Ready { get; } =
        new()
        {
            Hips = new(0f, -0.065f, -0.025f),
            Pelvis = new(11f, 12f),
            Spine = new(3f, -5f),
            LeftArm = new(Swing: 14f, Elbow: 66f, Spread: 15f, Twist: -18f, Palm: 20f),
            RightArm = new(Swing: 2f, Elbow: 72f, Spread: 16f, Twist: -22f, Palm: 20f),
            LeftLeg = new(Thigh: 35f, Knee: 38f, Ankle: 14f, Spread: 5f, Twist: 18f),
            RightLeg = new(Thigh: 22f, Knee: 38f, Ankle: 25f, Spread: 5f, Twist: 2f),
        };

    /// <summary>Low and stealthy, in <see cref="Stance.Crouched"/>.</summary>
    public static Posture Crouch { get; } =
        new()
        {
            Hips = new(0f, -0.34f, -0.13f),
            Pelvis = new(30f, 8f),
            Spine = new(16f, -6f),
            LeftArm = new(Swing: 44f, Elbow: 62f, Spread: 20f, Twist: -22f, Palm: 35f, Wrist: -8f),
            RightArm = new(Swing: 32f, Elbow: 70f, Spread: 22f, Twist: -22f, Palm: 35f, Wrist: -8f),
            LeftLeg = new(Thigh: 95f, Knee: 100f, Ankle: 30f, Spread: 6f, Twist: 18f),
            RightLeg = new(Thigh: 80f, Knee: 100f, Ankle: 40f, Spread: 6f, Twist: 6f),
        };

    /// <summary>Wound up for a jump, arms back.</summary>
    public static Posture Squat { get; } =
        new()
        {
            Hips = new(0f, -0.24f, -0.11f),
            Pelvis = new(30f),
            Spine = new(10f),
            Arms = new(Swing: -25f, Elbow: 25f, Spread: 14f),
            Legs = new(Thigh: 78f, Knee: 84f, Ankle: 34f, Spread: 3f, Twist: 10f),
        };

    /// <summary>Stretched at the end of a push from both feet, arms thrown up.</summary>
    public static Posture Spring { get; } =
        new()
        {
            Hips = new(0f, 0.06f, 0.03f),
            Pelvis = new(6f),
            Spine = new(-6f),
            Arms = new(Swing: 105f, Elbow: 50f, Spread: 18f),
            Legs = new(Thigh: 4f, Knee: 10f, Ankle: -38f, Spread: 2f, Twist: 8f),
        };

    /// <summary>In the air with the knees drawn up.</summary>
    public static Posture Tuck { get; } =
        new()
        {
            Pelvis = new(8f),
            Spine = new(14f),
            Arms = new(Swing: 45f, Elbow: 55f, Spread: 38f, Palm: 30f),
            LeftLeg = new(Thigh: 88f, Knee: 108f, Ankle: -15f, Spread: 6f, Twist: 6f),
            RightLeg = new(Thigh: 72f, Knee: 112f, Ankle: -22f, Spread: 6f, Twist: 6f),
        };
}
