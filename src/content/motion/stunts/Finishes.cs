/*
 * Adds the closing poses, footholds, contacts and tag changes to a Stunt that already leans on
 * both hands. TopOut is followed by RiseToRun or RiseToRest, while SwingOver leads to DropToRun or
 * DropToRest by way of a Drop, from whose numbers Fall times the descent. Distances run forward
 * from the obstacle's near edge, so negative ones lie before it and depth is the far edge. Each
 * chain has to reach Support, directly or inside Fall, to lift the collision and gravity tags.
 */
using Overvault.Content.Props;
using static Overvault.Content.Motion.RunnerTags;
using static Overvault.Content.Motion.Side;

namespace Overvault.Content.Motion;

/// <summary>The second half of a climb: from the support on both hands onto the top, or over it and down.</summary>
internal static class Finishes
{
    /// <summary>Metres from the back edge to the landing. The event definitions' last two contacts lie as far apart.</summary>
    public const float LandingDistance = 1.15f;

    // Metres a second squared: the character's own, when it falls.
    private const float Gravity = 14.7f;

    // Metres past the edge at which a mantle comes to rest.
    private const float RestOnTop = 0.5f;

    /// <summary>
    /// RiseToRun and DropToRun both pass this to RunOut, so a change affects exits on top of the
    /// obstacle as well as on the ground.
    /// </summary>
    private const float RunOutSpeed = 4.2f;

    private static readonly Posture s_kneeUp = new()
    {
        Pelvis = new(48f, -8f, -8f),
        Spine = new(20f, 6f),
        Arms = new(Swing: 35f, Elbow: 45f, Spread: 16f, Twist: -15f, Palm: 80f),
        LeftLeg = new(Thigh: 42f, Knee: 40f, Ankle: -35f),
        RightLeg = new(Thigh: 120f, Knee: 135f, Ankle: 10f, Spread: 28f, Twist: 10f),
    };

    /// <summary>
    /// Of the values s_kneeUp sets, only the spine carries over. An edit to its pelvis or limbs
    /// does not reach this pose.
    /// </summary>
    private static readonly Posture s_footOnTop = s_kneeUp with
    {
        Pelvis = new(46f, -8f, -4f),
        LeftArm = new(Swing: 45f, Elbow: 30f, Spread: 18f, Palm: 70f, Wrist: 30f),
        RightArm = new(Swing: 35f, Elbow: 45f, Spread: 34f, Palm: 70f, Wrist: 25f),
        LeftLeg = new(Thigh: 45f, Knee: 75f, Ankle: -35f),
        RightLeg = new(Thigh: 135f, Knee: 130f, Spread: 14f, Twist: 10f),
    };

    private static readonly Posture s_passing = new()
    {
        Pelvis = new(36f),
        Spine = new(12f),
        LeftArm = new(Swing: 30f, Elbow: 70f, Spread: 20f, Palm: 20f),
        RightArm = new(Swing: 20f, Elbow: 80f, Spread: 24f, Palm: 20f),
        LeftLeg = new(Thigh: 72f, Knee: 135f, Ankle: -15f, Spread: 4f),
        RightLeg = new(Thigh: 95f, Knee: 100f, Spread: 4f, Twist: 8f),
    };

    /// <summary>
    /// SwingOver shows this pose whole and then blended 55% towards s_across, so the pelvis rolls
    /// over by degrees: its third angle goes from -36 through about -47 to -56.
    /// </summary>
    private static readonly Posture s_legsAside = new()
    {
        Hips = new(0.11f, 0f, 0f),
        Pelvis = new(50f, -30f, -36f),
        Spine = new(18f, 10f, 6f),
        LeftArm = new(Swing: 30f, Elbow: 40f, Spread: 25f, Twist: -15f, Palm: 80f),
        RightArm = new(Swing: 40f, Elbow: 35f, Spread: 22f, Palm: 80f, Wrist: 40f),
        LeftLeg = new(Thigh: 78f, Knee: 115f, Ankle: -25f, Spread: -14f),
        RightLeg = new(Thigh: 88f, Knee: 90f, Ankle: -20f, Spread: 30f),
    };

    private static readonly Posture s_across = s_legsAside with
    {
        Hips = new(0.19f, 0f, 0f),
        Pelvis = new(8f, -20f, -56f),
        Spine = new(24f, 12f, 12f),
        Head = new(14f),
        LeftArm = new(Swing: -8f, Elbow: 30f, Spread: 42f, Palm: 70f, Wrist: 30f),
        RightArm = new(Swing: 40f, Elbow: 40f, Spread: 62f, Palm: 40f),
        LeftLeg = new(Thigh: 88f, Knee: 105f, Ankle: -20f, Spread: -10f),
        RightLeg = new(Thigh: 85f, Knee: 55f, Ankle: -20f, Spread: 14f),
    };

    /// <summary>
    /// The pose in which SwingOver ends and Fall takes over. The sideways hip offset shrinks from
    /// 0.19 in s_across to 0.14 here and 0.05 in s_falling, bringing the body back to the middle
    /// before it lands.
    /// </summary>
    private static readonly Posture s_clear = new()
    {
        Hips = new(0.14f, 0f, 0f),
        Pelvis = new(-6f, -10f, -20f),
        Spine = new(20f, 8f, 8f),
        Head = new(22f),
        LeftArm = new(Swing: -12f, Elbow: 35f, Spread: 52f, Palm: 30f),
        RightArm = new(Swing: 40f, Elbow: 45f, Spread: 58f, Palm: 30f),
        LeftLeg = new(Thigh: 72f, Knee: 88f, Ankle: -20f),
        RightLeg = new(Thigh: 62f, Knee: 55f, Ankle: -20f, Spread: 8f),
    };

    // The arms lag behind the falling body, and the knees stay up until the ground is near.
    private static readonly Posture s_falling = Strides.Dropping with
    {
        Hips = new(0.05f, 0f, 0f),
        Pelvis = new(6f, -4f, -6f),
        Spine = new(14f),
        Head = new(22f),
        LeftArm = new(Swing: 55f, Elbow: 45f, Spread: 66f, Palm: 40f),
        RightArm = new(Swing: 95f, Elbow: 45f, Spread: 52f, Palm: 40f),
        LeftLeg = new(Thigh: 48f, Knee: 78f, Ankle: -25f, Spread: 4f),
        RightLeg = new(Thigh: 58f, Knee: 62f, Ankle: -20f, Spread: 6f),
    };

    /// <summary>Brings the right foot up between the hands and the weight over it.</summary>
    public static Stunt TopOut(this Stunt stunt, float height) =>
        stunt
            .Ground(0.12f, height + 0.31f, -0.33f, s_kneeUp, floor: height - 0.6f)
            .Ankle(Right, height + 0.08f, -0.33f, x: 0.36f)
            .LetGo(Right, -0.04f)
            .LetGo(Left, 0.01f)
            .Ground(0.1f, height + 0.45f, -0.18f, s_footOnTop, floor: height - 0.33f)
            .Step(Right, 0.32f, 0.1f, height, x: 0.13f)
            .Ground(0.13f, height + 0.62f, 0.1f, s_passing, floor: height - 0.06f)
            .Ankle(Left, height + 0.27f, -0.16f);

    public static Stunt RiseToRun(this Stunt stunt, float height) =>
        stunt
            .Ground(0.17f, height + 0.86f, 0.6f, Strides.Drive, floor: height)
            .Support(0.04f)
            .Release(0.07f)
            .RunOut(0.1f, RunOutSpeed, Left, 0.98f, floor: height);

    /// <summary>
    /// Continues from the hips' position at the end of TopOut. The left foot is planted first and
    /// the right one joins it a pose later, both at RestOnTop, where the hips also settle.
    /// </summary>
    public static Stunt RiseToRest(this Stunt stunt, float height) =>
        stunt
            .Ground(0.15f, height + 0.84f, 0.35f, Posture.Lerp(s_passing, Postures.Stand, 0.55f), floor: height)
            .Stand(Left, RestOnTop, height)
            .Support(0.04f)
            .Release(0.08f)
            .Ground(0.2f, height + 0.95f, RestOnTop - 0.02f, Postures.Ready with { Hips = default }, floor: height)
            .Stand(Right, RestOnTop, height)
            .Rest(0.2f, RestOnTop, height);

    /// <summary>Swings both legs over to the right of the left hand, and falls until the feet touch the ground.</summary>
    public static Drop SwingOver(this Stunt stunt, float height, float depth)
    {
        float clear = height + 0.26f;
        // The results of these calls are dropped and the same stunt goes into the Drop, so this
        // relies on them changing the stunt in place. Foot x counts outwards on each foot's own
        // side: -0.36 for the left and 0.72 for the right both lie to the right. Deeper obstacles
        // take longer to pass: a depth of 0.5 makes the last two poses 0.16 and 0.2 seconds.
        stunt
            .Across(depth)
            .LetGo(Right, 0.02f)
            .Air(0.12f, height + 0.3f, -0.3f, s_legsAside)
            .Ankle(Left, height - 0.08f, -0.78f, x: -0.36f)
            .Ankle(Right, height + 0.08f, -0.46f, x: 0.72f)
            .Air(0.11f, height + 0.42f, -0.08f, Posture.Lerp(s_legsAside, s_across, 0.55f))
            .Ankle(Left, height + 0.27f, -0.22f, x: -0.52f)
            .Ankle(Right, height + 0.4f, 0.25f, x: 0.8f)
            .LetGo(Left, -0.03f)
            .Air(0.06f + depth / 5f, height + 0.42f, depth / 2f + 0.12f, s_across)
            .Air(0.1f + depth / 5f, clear, depth + 0.46f, s_clear);
        // Up to the depth of a fence the far edge gets no contact of its own, and the next one is
        // the landing that Fall adds.
        if (depth > Obstacles.FenceDepth)
            stunt.Contact(height, depth);
        // Y and Z must match the last Air pose above, because Fall reckons from them.
        return new Drop(stunt, clear, depth + 0.46f, depth + LandingDistance);
    }

    public static Stunt DropToRest(this Drop drop)
    {
        // The feet and the hips settle over one spot, a little beyond the point of touch.
        float rest = drop.Landing + 0.16f;
        return drop.Fall()
            .Stand(Left, rest)
            .Stand(Right, rest)
            .Ground(0.1f, drop.Lowest, rest, Strides.Absorb)
            .Release(0.08f)
            .Rest(0.36f, rest);
    }

    /// <summary>
    /// The feet land one ahead of the other, at 0.1 and 0.3 past the landing, so the hips can sink
    /// to Lowest without stopping their way forward.
    /// </summary>
    public static Stunt DropToRun(this Drop drop)
    {
        float z = drop.Landing;
        return drop.Fall()
            .Step(Left, 0.15f, z + 0.1f, x: 0.13f)
            .Step(Right, 0.27f, z + 0.3f, x: 0.13f)
            .Ground(0.1f, drop.Lowest, z + 0.28f, Strides.Absorb with { Hips = default })
            .Ground(0.16f, 0.84f, z + 0.8f, Strides.Drive)
            .Release()
            .RunOut(0.09f, RunOutSpeed, Left, z + 1.16f);
    }

    /// <summary>Gives the runner back to the world's gravity and walls.</summary>
    public static Stunt Support(this Stunt stunt, float seconds = 0f) =>
        stunt.Untag(DisableCollision, seconds).Untag(DisableGravity, seconds);

    /// <summary>
    /// Splits the descent into two halves of equal time and equal distance forward. Support comes
    /// after the landing contact, so that gravity and collision do not return in mid-air.
    /// </summary>
    private static Stunt Fall(this Drop drop)
    {
        // Sinking is the hips' downward speed as the fall begins, Touchdown their height when the
        // feet meet the ground.
        const float Sinking = 1.8f,
            Touchdown = 0.9f;

        // Solves Sinking * t + Gravity * t * t / 2 = Y - Touchdown for t. With Y at 2.26 the hips
        // fall 1.36 m, the root is about 6.57 and t is 0.32 seconds.
        float seconds = (MathF.Sqrt(Sinking * Sinking + 2f * Gravity * (drop.Y - Touchdown)) - Sinking) / Gravity;
        // Low obstacles give very short falls: Y at 1.26 yields 0.13 seconds and is stretched to
        // 0.2. This applies below a Y of about 1.55.
        seconds = MathF.Max(seconds, 0.2f);
        // A falling body speeds up, so half the time covers less than half the height. From 2.26
        // down to 0.9 this gives about 1.8.
        float halfWay = float.Lerp(drop.Y, Touchdown, 0.34f);
        return drop
            .Stunt.Air(seconds / 2f, halfWay, (drop.Z + drop.Landing) / 2f, s_falling)
            .Ground(seconds / 2f, Touchdown, drop.Landing, Strides.Dropping)
            .Contact(z: drop.Landing)
            .Support()
            .Send(Stunt.LandSound);
    }

    /// <summary>A stunt whose hips are clear of the obstacle at a height and a distance, and where it will land.</summary>
    public readonly record struct Drop(Stunt Stunt, float Y, float Z, float Landing)
    {
        /// <summary>How low the hips go in the landing: the further the fall, the deeper.</summary>
        public float Lowest => 0.88f - 0.11f * Y;
    }
}
