/*
 * Holds tuned numbers for steady movement, from which footprints, leg swings and body posture are
 * worked out elsewhere. A gait pairs stepping figures with an average posture and three offsets,
 * which Gait.PostureAt adds and takes away as cosines of the stride's phase; the private helpers
 * build such offsets, so their values are amplitudes about the carriage and not poses. Order
 * matters: static initialisers run from top to bottom, and several gaits copy an earlier one using
 * "with". As Gait is a struct, a gait placed above its source would silently copy zeros instead of
 * failing.
 */
namespace Overvault.Content.Motion;

/// <summary>The runner's gaits. The speeds are the ones that the character is configured to ask for.</summary>
public static class Gaits
{
    /// <summary>
    /// At 124 steps a minute a stride takes 0.97 s and covers 1.55 m, so 0.91 m of contact keeps a
    /// foot down for 0.59 of it, just inside Duty. That is over half, so the feet overlap as a walk
    /// needs. Bounce runs twice a stride: the hips are lowest at phases 0.05 and 0.55, soon after a
    /// landing, and highest at 0.3, over the planted foot.
    /// </summary>
    public static Gait Walk { get; } =
        new()
        {
            Speed = 1.6f,
            Cadence = 124f,
            Contact = 0.91f,
            Ahead = 0.4f,
            Duty = 0.6f,
            Width = 0.075f,
            LandPitch = 21f,
            LiftPitch = -55f,
            Peel = 0.42f,
            Kick = 0.06f,
            Carry = 0.005f,
            Trail = 0f,
            Carriage = new()
            {
                Hips = new(0f, -0.029f, 0f),
                Pelvis = new(4f),
                Spine = new(0f),
                Arms = new(Swing: -3f, Elbow: 25f, Spread: 10f, Twist: -10f, Palm: 10f, Wrist: -5f),
            },
            Swing = Swinging(pelvis: 7f, chest: 5f, new(Swing: 21f, Elbow: 13f, Twist: -4f)),
            SwingAt = 0.99f,
            Sway = Swaying(shift: 0.018f, tilt: 3f, new(Elbow: 4f, Cock: 4f)),
            SwayAt = 0.22f,
            Bounce = new() { Hips = new(0f, -0.02f, 0f), Spine = new(0.8f) },
            BounceAt = 0.05f,
        };

    /// <summary>
    /// Contact lasts 0.36 of a 2.25 m stride, so both feet are in the air between steps. The body
    /// is therefore lowest in the middle of a stay, near phase 0.165, where a walk is nearly at its
    /// highest. Run and Strafe copy this gait, so a change to a field that they leave out reaches
    /// them too.
    /// </summary>
    public static Gait Jog { get; } =
        new()
        {
            Speed = 3f,
            Cadence = 160f,
            Contact = 0.8f,
            Ahead = 0.33f,
            Duty = 0.44f,
            Width = 0.065f,
            LandPitch = 14f,
            LiftPitch = -58f,
            Peel = 0.65f,
            Kick = 0.24f,
            Carry = 0.1f,
            Trail = 0.07f,
            Carriage = new()
            {
                Hips = new(0f, -0.045f, 0f),
                Pelvis = new(7f),
                Spine = new(2f),
                Arms = new(Swing: -12f, Elbow: 92f, Spread: 13f, Twist: -20f, Palm: 10f),
            },
            Swing = Swinging(pelvis: 6f, chest: 10f, new(Swing: 30f, Elbow: 9f, Spread: -3f, Twist: -6f)),
            SwingAt = 0.9f,
            Sway = Swaying(shift: 0.012f, tilt: 3.5f, new(Elbow: 2f, Cock: 4f)),
            SwayAt = 0.15f,
            Bounce = Bouncing(drop: 0.038f, nod: 1.5f),
            BounceAt = 0.165f,
        };

    /// <summary>
    /// Only Sway comes from Jog, though it peaks at this gait's own SwayAt. At full speed Contact
    /// ends a stay after 0.88 / 5 = 0.18 s; Duty would allow 0.4 of a 0.67 s stride, 0.27 s, and so
    /// takes over only below about 3.3 m/s.
    /// </summary>
    public static Gait Run { get; } =
        Jog with
        {
            Speed = 5f,
            Cadence = 180f,
            Contact = 0.88f,
            Ahead = 0.32f,
            Duty = 0.4f,
            Width = 0.06f,
            LandPitch = 9f,
            LiftPitch = -64f,
            Peel = 0.75f,
            Kick = 0.37f,
            Carry = 0.185f,
            Trail = 0.1f,
            Carriage = new()
            {
                Hips = new(0f, -0.053f, 0f),
                Pelvis = new(10f),
                Spine = new(4f),
                Arms = new(Swing: -7f, Elbow: 98f, Spread: 17f, Twist: -16f, Palm: 10f, Wrist: 6f),
                Head = new(3f),
            },
            Swing = Swinging(pelvis: 8f, chest: 13f, new(Swing: 44f, Elbow: 11f, Spread: -4f, Twist: -7f)),
            SwingAt = 0.87f,
            SwayAt = 0.13f,
            Bounce = Bouncing(drop: 0.034f, nod: 1.8f),
            BounceAt = 0.12f,
        };

    /// <summary>
    /// Sets every field, so changes to Run do not reach it. The negative LandPitch lands the foot
    /// on its ball, and StepPlanner then lets it settle over 0.6 of its stay instead of 0.3.
    /// Braking blends the pitch towards the heel: at 4 m/s², half of HardBraking, a foot landing
    /// well ahead gets 5 degrees.
    /// </summary>
    public static Gait Sprint { get; } =
        Run with
        {
            Speed = 8f,
            Cadence = 230f,
            Contact = 0.92f,
            Ahead = 0.31f,
            Duty = 0.38f,
            Width = 0.055f,
            LandPitch = -8f,
            LiftPitch = -64f,
            Peel = 0.92f,
            Kick = 0.47f,
            Carry = 0.3f,
            Trail = 0.1f,
            Carriage = new()
            {
                Hips = new(0f, -0.054f, 0.01f),
                Pelvis = new(13f),
                Spine = new(6f),
                Arms = new(Swing: 5f, Elbow: 86f, Spread: 15f, Twist: -10f, Palm: 5f, Wrist: 8f),
                Head = new(3f),
            },
            Swing = Swinging(pelvis: 9f, chest: 14f, new(Swing: 62f, Elbow: 18f, Spread: -4f, Twist: -6f)),
            SwingAt = 0.85f,
            Sway = Swaying(shift: 0.008f, tilt: 3.5f, new(Elbow: 2f, Cock: 5f)),
            SwayAt = 0.11f,
            Bounce = Bouncing(drop: 0.024f, nod: 1.8f),
            BounceAt = 0.1f,
        };

    /// <summary>A low, quick jog that can go any way.</summary>
    public static Gait Strafe { get; } =
        Jog with
        {
            Cadence = 176f,
            Contact = 0.78f,
            Ahead = 0.42f,
            Width = 0.09f,
            LandPitch = 6f,
            LiftPitch = -50f,
            Kick = 0.15f,
            Carry = 0.08f,
            Trail = 0.03f,
            Carriage = Jog.Carriage with
            {
                Hips = new(0f, -0.085f, -0.01f),
                Pelvis = new(9f),
                Arms = new(Swing: 0f, Elbow: 82f, Spread: 18f, Twist: -20f, Palm: 18f),
            },
            Swing = Swinging(pelvis: 5f, chest: 6f, new(Swing: 19f, Elbow: 8f, Twist: -4f)),
            Bounce = Bouncing(drop: 0.028f, nod: 1.2f),
            BounceAt = 0.18f,
        };

    /// <summary>
    /// Keeps Walk's Trail, SwingAt and SwayAt. It is a little faster than Walk, yet contact still
    /// lasts 0.55 of a stride, so the feet overlap and it never leaves the ground at its full
    /// speed.
    /// </summary>
    public static Gait Crouch { get; } =
        Walk with
        {
            Speed = 1.8f,
            Cadence = 138f,
            Contact = 0.86f,
            Ahead = 0.4f,
            Duty = 0.58f,
            Width = 0.105f,
            LandPitch = 15f,
            LiftPitch = -62f,
            Peel = 0.65f,
            Kick = 0.07f,
            Carry = 0.04f,
            Carriage = new()
            {
                Hips = new(0f, -0.275f, -0.06f),
                Pelvis = new(30f),
                Spine = new(16f),
                Arms = new(Swing: 30f, Elbow: 82f, Spread: 27f, Twist: -18f, Palm: 30f, Wrist: -8f),
            },
            Swing = Swinging(pelvis: 6f, chest: 5f, new(Swing: 19f, Elbow: 6f)),
            Sway = Swaying(shift: 0.022f, tilt: 2f, new(Elbow: 4f, Cock: 4f)),
            Bounce = Bouncing(drop: 0.014f, nod: 1.2f),
            BounceAt = 0.08f,
        };

    /// <summary>
    /// Cadence stays at Crouch's 138, so the lower speed shortens the stride to 1.3 m, and Contact
    /// has to shrink with it to stay within Duty: 0.74 / 1.3 is 0.57 against 0.58. StepPlanner uses
    /// 1 - Ahead when the legs back along, so a value near a half shifts the footprints less
    /// between the two senses.
    /// </summary>
    public static Gait CrouchedStrafe { get; } =
        Crouch with
        {
            Speed = 1.5f,
            Contact = 0.74f,
            Ahead = 0.44f,
            Width = 0.115f,
            LandPitch = 10f,
            Carriage = Crouch.Carriage with { Pelvis = new(19f), Spine = new(24f) },
            Swing = Swinging(pelvis: 4f, chest: 3f, new(Swing: 11f, Elbow: 5f)),
        };

    /// <summary>Small steps on the spot, which a gait fades into as the runner comes to rest.</summary>
    internal static Gait Shuffle(Posture rest, Stance stance) =>
        Walk with
        {
            Speed = 0f,
            Cadence = 160f,
            Width = stance.Width,
            LandPitch = 5f,
            LiftPitch = -35f,
            Kick = 0.06f,
            Carry = 0.04f,
            Carriage = rest,
            Swing = default,
            Sway = default,
            Bounce = default,
        };

    // The chest turns against the pelvis, with the leading arm.
    private static Posture Swinging(float pelvis, float chest, Arm leading) =>
        new Posture { Pelvis = new(Yaw: pelvis), Spine = new(Yaw: -pelvis - chest) } + Opposed(leading);

    // The hips move over the standing foot and drop on the free side, while the forearms follow through.
    private static Posture Swaying(float shift, float tilt, Arm trailing) =>
        new Posture
        {
            Hips = new(-shift, 0f, 0f),
            Pelvis = new(Tilt: tilt),
            Spine = new(Tilt: -1.4f * tilt),
        } + Opposed(trailing);

    // The weight of chest, shoulders and forearms carries on downwards as the hips are caught.
    private static Posture Bouncing(float drop, float nod) =>
        new()
        {
            Hips = new(0f, -drop, 0f),
            Spine = new(nod),
            Arms = new(Elbow: -3f * nod, Shrug: -nod),
        };

    /// <summary>
    /// Gives the right arm the offset and the left arm its negative, so a cosine that changes sign
    /// half a stride later swaps them. Walk's arm swing of 21 about a carriage of -3 puts the right
    /// arm at 18 and the left at -24, then the reverse.
    /// </summary>
    private static Posture Opposed(Arm right) =>
        new Posture { RightArm = right } + new Posture { LeftArm = right } * -1f;
}
