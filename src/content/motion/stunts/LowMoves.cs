/*
 * Builds the two one-handed moves over or onto a low obstacle. Both begin in Launch, put the left
 * hand on the top, and end by running at the exit speed taken from the RunIn. SpeedVault goes on
 * to the ground beyond, while StepUp stays on top and so passes Height as the floor of its last
 * poses. Launch tags the runner to disable collision, and Support has to follow in either move to
 * lift that.
 */
using Overvault.Content.Props;
using static Overvault.Content.Motion.Side;

namespace Overvault.Content.Motion;

/// <summary>Waist-high obstacles taken in stride, with one hand.</summary>
internal static class LowMoves
{
    /// <summary>
    /// Contacts, the grip and the poses on top follow this value, but the hip heights in the air,
    /// such as 1.38 at the hand plant, are plain numbers. If Obstacles.Low changes, those have to
    /// be retuned by hand.
    /// </summary>
    private const float Height = Obstacles.Low;

    /// <summary>
    /// Both moves rise in this pose; StepUp replaces the pelvis with one that leans further forward
    /// and rolls less, since its legs do not swing aside.
    /// </summary>
    private static readonly Posture s_rising = new()
    {
        Pelvis = new(18f, -10f, -22f),
        Spine = new(14f, 14f, -4f),
        Head = new(6f),
        LeftArm = new(Swing: 72f, Elbow: 52f, Spread: 14f, Palm: 45f, Wrist: 20f),
        RightArm = new(Swing: -10f, Elbow: 65f, Spread: 42f),
        LeftLeg = new(Thigh: 18f, Knee: 85f, Ankle: -35f, Spread: -6f),
        RightLeg = new(Thigh: 105f, Knee: 98f, Ankle: -10f, Spread: 16f),
    };

    /// <summary>
    /// The vault's lean peaks around the hand plant: the pelvis' third angle runs -22, -60, -66,
    /// -30 from s_rising to s_scissor, and the hips' sideways offset 0, 0.1, 0.15, 0.09.
    /// </summary>
    private static readonly Posture s_handDown = new()
    {
        Hips = new(0.1f, 0f, 0f),
        Pelvis = new(20f, -14f, -60f),
        Spine = new(18f, 12f, 6f),
        LeftArm = new(Swing: 40f, Elbow: 35f, Spread: 45f, Palm: 80f),
        RightArm = new(Swing: 10f, Elbow: 45f, Spread: 62f),
        LeftLeg = new(Thigh: 55f, Knee: 120f, Ankle: -30f, Spread: -18f),
        RightLeg = new(Thigh: 92f, Knee: 48f, Ankle: -15f, Spread: 22f),
    };

    private static readonly Posture s_flying = s_handDown with
    {
        Hips = new(0.15f, 0f, 0f),
        Pelvis = new(-6f, -6f, -66f),
        Spine = new(20f, 8f, 14f),
        LeftArm = new(Swing: -15f, Elbow: 35f, Spread: 58f, Palm: 70f, Wrist: 30f),
        RightArm = new(Swing: 35f, Elbow: 45f, Spread: 66f, Palm: 20f),
        LeftLeg = new(Thigh: 82f, Knee: 112f, Ankle: -20f, Spread: -12f),
        RightLeg = new(Thigh: 66f, Knee: 34f, Ankle: -25f, Spread: 14f),
    };

    // The legs scissor, so that the foot which took off also lands and the run goes on.
    private static readonly Posture s_scissor = new()
    {
        Hips = new(0.09f, 0f, 0f),
        Pelvis = new(-4f, 6f, -30f),
        Spine = new(16f, -10f, 12f),
        Head = new(10f),
        LeftArm = new(Swing: -45f, Elbow: 50f, Spread: 58f, Palm: 30f),
        RightArm = new(Swing: 52f, Elbow: 62f, Spread: 40f, Palm: 20f),
        LeftLeg = new(Thigh: 66f, Knee: 62f, Ankle: -10f),
        RightLeg = new(Thigh: 42f, Knee: 92f, Ankle: -25f, Spread: 14f),
    };

    /// <summary>
    /// The right thigh is drawn up to 135 degrees so that the foot can come down on the top while
    /// the left leg still trails.
    /// </summary>
    private static readonly Posture s_reachingUp = new()
    {
        Pelvis = new(44f, -6f, -22f),
        Spine = new(26f, 12f, -10f),
        LeftArm = new(Swing: 80f, Elbow: 35f, Spread: 14f, Palm: 70f, Wrist: 40f),
        RightArm = new(Swing: -15f, Elbow: 55f, Spread: 40f),
        LeftLeg = new(Thigh: 32f, Knee: 92f, Ankle: -35f),
        RightLeg = new(Thigh: 135f, Knee: 130f, Ankle: 5f, Spread: 22f),
    };

    /// <summary>
    /// All that s_reachingUp sets is given anew here, so the two poses can be tuned apart.
    /// </summary>
    private static readonly Posture s_landingOnTop = s_reachingUp with
    {
        Pelvis = new(46f, -6f, -16f),
        Spine = new(18f, 10f, -2f),
        LeftArm = new(Swing: 32f, Elbow: 35f, Spread: 22f, Palm: 60f, Wrist: 35f),
        RightArm = new(Swing: 8f, Elbow: 70f, Spread: 30f),
        LeftLeg = new(Thigh: 55f, Knee: 135f, Ankle: -25f),
        RightLeg = new(Thigh: 125f, Knee: 120f, Spread: 8f, Twist: 6f),
    };

    /// <summary>The legs fly past to the right of the left hand, and the run hardly slows.</summary>
    public static Stunt SpeedVault(Stunt stunt, RunIn runIn)
    {
        // Landing is measured from the far edge, so a deeper obstacle moves the touch point but
        // not the poses in the air, whose distances are fixed.
        const float Depth = Obstacles.VaultDepth,
            Landing = Depth + Finishes.LandingDistance;

        // The hips are still 0.25 m short of the edge when the hand grips. Contacts follow in the
        // order near edge, far edge, landing, the last two LandingDistance apart. Support waits
        // for the landing, so the body does not collide with the obstacle as it passes over.
        return stunt
            .Across(Depth)
            .Launch(runIn)
            .Air(0.12f, 1.25f, runIn.HalfWayTo(-0.29f), s_rising)
            .Ankle(Right, 1.05f, -0.45f, x: 0.4f)
            .Air(0.13f, 1.38f, -0.25f, s_handDown)
            .Contact(Height)
            .Grip(Left, Height, x: 0.24f)
            .LetGo(Left, 0.07f)
            .Air(0.08f, 1.42f, 0.12f, s_flying)
            .Air(0.17f, 1.31f, 0.92f, s_scissor)
            .Contact(Height, Depth)
            .Ground(0.15f, 0.95f, Landing, Strides.Strike.On(Left))
            .Contact(z: Landing)
            .Support()
            .Send(Stunt.LandSound)
            .RunOn(Left, Landing, lowest: 0.82f, runIn.ExitSpeed);
    }

    /// <summary>A leap onto the top, steadied by the left hand and landed on the right foot.</summary>
    public static Stunt StepUp(Stunt stunt, RunIn runIn) =>
        stunt
            .Launch(runIn)
            .Air(0.12f, 1.21f, runIn.HalfWayTo(-0.37f), s_rising with { Pelvis = new(28f, -10f, -12f) })
            .Air(0.1f, 1.32f, -0.48f, s_reachingUp)
            .Contact(Height)
            .Grip(Left, Height, x: 0.2f)
            .LetGo(Left, 0.05f)
            .Ankle(Right, Height + 0.12f, -0.27f, x: 0.24f)
            .Ground(0.13f, Height + 0.49f, -0.02f, s_landingOnTop, floor: Height - 0.32f)
            .Ankle(Left, Height + 0.2f, -0.42f)
            .Step(Right, 0.22f, 0.24f, Height)
            .Send(Stunt.LandSound)
            .Ground(0.2f, Height + 0.85f, 0.74f, Strides.Drive, floor: Height)
            .Support(0.05f)
            .Release(0.07f)
            .RunOut(0.1f, runIn.ExitSpeed, Left, 1.19f, floor: Height);

    /// <summary>
    /// Both moves take off from the left foot. StepUp then lands on the right, but SpeedVault comes
    /// down on the left again, so changing the foot here means changing the sides in both.
    /// </summary>
    private static Stunt Launch(this Stunt stunt, RunIn runIn) =>
        stunt.TakeOff(runIn, Left, Strides.Leap).Tag(RunnerTags.DisableCollision);
}
