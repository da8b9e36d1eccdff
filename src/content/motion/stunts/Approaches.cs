using Overvault.Content.Props;
using static Overvault.Content.Motion.RunnerTags;
using static Overvault.Content.Motion.Side;

namespace Overvault.Content.Motion;

/// <summary>The first half of a climb: from the ground to a support on both hands, with the hips at the edge.</summary>
internal static class Approaches
{
    // Metres from the face at which the standing clips begin, and their speed there.
    private const float StandingReach = 2.3f,
        Jog = 2.6f;

    // From this height on, the edge is out of reach without a kick off the wall.
    private const float KickHeight = 2.5f;

    private const float HandSpacing = 0.27f;

    private static readonly Arm s_climbingArm = new(Swing: 80f, Elbow: 100f, Spread: 24f, Palm: 60f);

    private static readonly Posture s_lastStride = new()
    {
        Pelvis = new(10f, 5f),
        Spine = new(4f, -8f),
        Arms = new(Swing: -5f, Elbow: 75f, Spread: 18f, Twist: -10f),
        LeftLeg = new(Thigh: 42f, Knee: 40f, Ankle: 5f),
        RightLeg = new(Thigh: -8f, Knee: 35f, Ankle: -20f),
    };

    private static readonly Posture s_coiled = Postures.Squat with
    {
        Hips = new(0f, 0f, -0.08f),
        Pelvis = new(18f),
        Spine = new(2f),
        Head = new(-14f),
        Arms = new(Swing: -12f, Elbow: 75f, Spread: 20f, Palm: 50f),
        Legs = new(Thigh: 60f, Knee: 75f, Ankle: 30f, Spread: 5f, Twist: 16f),
    };

    private static readonly Posture s_launch = new()
    {
        Pelvis = new(4f, 6f),
        Spine = new(2f, -8f),
        Head = new(-16f),
        LeftArm = new(Swing: 10f, Elbow: 85f, Spread: 22f),
        RightArm = new(Swing: 65f, Elbow: 85f, Spread: 16f),
        LeftLeg = new(Thigh: 78f, Knee: 88f, Ankle: 8f, Twist: 8f),
        RightLeg = new(Thigh: -24f, Knee: 14f, Ankle: -35f),
    };

    private static readonly Posture s_footOnWall = s_launch with
    {
        Pelvis = new(-6f, 6f),
        Spine = new(14f, -6f),
        Head = new(-22f),
        LeftArm = new(Swing: 60f, Elbow: 80f, Spread: 24f, Palm: 50f),
        RightArm = new(Swing: 92f, Elbow: 65f, Spread: 18f, Palm: 60f),
        LeftLeg = new(Thigh: 92f, Knee: 75f, Spread: 6f, Twist: 18f),
        RightLeg = new(Thigh: -22f, Knee: 42f, Ankle: -35f),
    };

    private static readonly Posture s_hang = new()
    {
        Pelvis = new(4f),
        Spine = new(14f),
        Head = new(-20f),
        Arms = new(Swing: 95f, Elbow: 75f, Spread: 26f, Palm: 80f),
        LeftLeg = new(Thigh: 90f, Knee: 105f, Spread: 14f, Twist: 24f),
        RightLeg = new(Thigh: 2f, Knee: 55f, Ankle: -30f, Spread: 4f),
    };

    private static readonly Posture s_pull = s_hang with
    {
        Pelvis = new(16f),
        Spine = new(20f),
        Head = new(0f),
        Arms = new(Swing: -5f, Elbow: 135f, Spread: 48f, Twist: -10f, Palm: 80f),
        LeftLeg = new(Thigh: 56f, Knee: 62f, Ankle: 5f, Spread: 10f, Twist: 24f),
        RightLeg = new(Thigh: 8f, Knee: 50f, Ankle: -30f, Spread: 4f),
    };

    private static readonly Posture s_support = new()
    {
        Pelvis = new(32f),
        Spine = new(18f),
        Head = new(4f),
        Arms = new(Swing: -8f, Elbow: 90f, Spread: 24f, Twist: -15f, Palm: 80f),
        LeftLeg = new(Thigh: 30f, Knee: 50f, Ankle: -35f, Spread: 3f),
        RightLeg = new(Thigh: 40f, Knee: 85f, Ankle: -25f, Spread: 28f, Twist: 10f),
    };

    /// <summary>A stride or two up to the face, ending coiled on both feet.</summary>
    public static Stunt Gather(this Stunt stunt) =>
        stunt
            .RunUp(Jog, StandingReach, Right, takeOff: 0.98f)
            .Ground(0f, 0.95f, -0.98f, s_lastStride)
            .Ground(0.07f, 0.93f, -0.79f, s_lastStride with { RightLeg = new(Thigh: 5f, Knee: 70f, Ankle: -20f) })
            .Step(Left, 0.4f, -0.48f, x: 0.13f)
            .Ground(0.14f, 0.86f, -0.52f, s_coiled with { Hips = default, Pelvis = new(12f) })
            .Step(Right, 0.26f, -0.5f, x: 0.13f)
            .Commit(0.03f)
            .Ground(0.12f, 0.77f, -0.44f, s_coiled)
            .Tag(DisableGravity, 0.04f)
            .Send(Stunt.JumpSound, 0.1f);

    /// <summary>Both hands on a low edge, and a spring from the gather.</summary>
    public static Stunt HopToSupport(this Stunt stunt) =>
        stunt
            .Ground(0.11f, 0.98f, -0.42f, s_support with { Pelvis = new(24f), Legs = s_coiled.LeftLeg })
            .TakeHold(Obstacles.Low)
            .Air(0.09f, Obstacles.Low + 0.12f, -0.38f, s_support with { Pelvis = new(36f) });

    /// <summary>Springs from the gather and climbs.</summary>
    public static Stunt JumpAtWall(this Stunt stunt, float height)
    {
        var reaching = Postures.Spring with
        {
            Hips = default,
            Head = new(-22f),
            LeftLeg = new(Thigh: 12f, Knee: 24f, Ankle: -25f, Twist: 12f),
            Arms = new(Swing: 80f, Elbow: 100f, Spread: 26f, Palm: 60f),
        };
        stunt.Ground(0.13f, 1.03f, -0.48f, reaching with { Pelvis = new(2f) });
        if (height < KickHeight)
        {
            float hang = HangHeight(height);
            return stunt.Air(0.14f, hang, -0.44f, s_hang).WallStep(Left, 0.2f, hang - 0.62f).MuscleUp(height);
        }
        return stunt
            .Air(0.14f, 1.35f, -0.55f, s_footOnWall with { Arms = s_climbingArm, LeftLeg = s_hang.LeftLeg })
            .WallStep(Left, 0.17f, 0.72f)
            .Air(0.09f, 1.6f, -0.45f, s_hang with { Arms = s_climbingArm })
            .Kick(height);
    }

    /// <summary>Takes off in full stride, turns the run upwards with a foot on the face, and climbs.</summary>
    public static Stunt RunAtWall(this Stunt stunt, RunIn runIn, float height)
    {
        stunt.TakeOff(runIn, Right, s_launch);
        float step = runIn.HalfWayTo(-0.36f);
        if (height < KickHeight)
        {
            float hang = HangHeight(height);
            return stunt
                .Air(0.11f, (0.98f + hang) / 2f, step, s_footOnWall)
                .WallStep(Left, 0.31f, hang - 0.58f)
                .Air(0.12f, hang, -0.45f, s_hang)
                .MuscleUp(height);
        }
        return stunt
            .Air(0.1f, 1.22f, step, s_footOnWall)
            .WallStep(Left, 0.21f, 0.9f)
            .Air(0.11f, 1.56f, -0.5f, s_hang with { Arms = s_climbingArm })
            .Kick(height);
    }

    /// <summary>Runs up and leaves the ground. The tag comes early: it takes effect only once the clip has blended in.</summary>
    public static Stunt TakeOff(this Stunt stunt, RunIn runIn, Side foot, Posture posture) =>
        stunt
            .RunUp(runIn.Speed, runIn.From, foot, runIn.TakeOff)
            .Ground(0f, 0.98f, -runIn.TakeOff, posture.On(foot))
            .Commit(-0.02f)
            .Tag(DisableGravity, -0.06f)
            .Send(Stunt.JumpSound);

    private static float HangHeight(float height) => MathF.Max(height - 0.63f, 1.22f);

    // The left leg drives the body up the wall, and the right foot takes a second step as the hands arrive.
    private static Stunt Kick(this Stunt stunt, float height)
    {
        var stretched = s_hang with
        {
            Pelvis = new(2f, -6f),
            Spine = new(4f, 6f),
            Head = new(-30f),
            Arms = new(Swing: 140f, Elbow: 45f, Spread: 16f, Palm: 80f),
            LeftLeg = new(Thigh: 25f, Knee: 25f, Ankle: -25f, Twist: 14f),
            RightLeg = new(Thigh: 62f, Knee: 110f, Ankle: 0f, Spread: 14f, Twist: 20f),
        };
        float hang = HangHeight(height);
        return stunt
            .Air(0.1f, 1.92f, -0.44f, stretched)
            .Air(0.14f, hang, -0.44f, s_hang.Mirrored())
            .WallStep(Right, 0.19f, hang - 0.58f)
            .MuscleUp(height, Right);
    }

    // The hands take the edge, and the foot on the wall helps the chest over it.
    private static Stunt MuscleUp(this Stunt stunt, float height, Side foot = Left)
    {
        float chestAtEdge = (HangHeight(height) + height + 0.05f) / 2f;
        return stunt
            .TakeHold(height)
            .Air(0.14f, chestAtEdge, -0.41f, foot == Left ? s_pull : s_pull.Mirrored())
            .Air(0.15f, height + 0.05f, -0.34f, s_support);
    }

    // Until here the capsule keeps the head out of the wall, however late the move was begun.
    private static Stunt TakeHold(this Stunt stunt, float height) =>
        stunt
            .Contact(height)
            .Tag(DisableCollision, -0.05f)
            .Grip(Left, height, HandSpacing)
            .Grip(Right, height, HandSpacing);
}
