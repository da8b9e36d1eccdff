using Overvault.Content.Figures;

namespace Overvault.Content.Motion;

/// <summary>The shape of a foot, for rolling it over the ground.</summary>
public static class Sole
{
    // From the ground under the ankle of a flat foot.
    private static readonly Vector3 s_ankle = RunnerSkeleton.JointOf(HumanBone.RightFoot) with { X = 0f };
    private static readonly Vector3 s_ball = RunnerSkeleton.JointOf(HumanBone.RightToes) with { X = 0f };
    private static readonly Vector3 s_heel = Vector3.UnitZ * RunnerSkeleton.Heel;
    private static readonly Vector3 s_tip = Vector3.UnitZ * RunnerSkeleton.ToeTip;

    /// <summary>The ankle of a foot rocked back on its heel (positive pitch, in degrees) or raised on its ball.</summary>
    public static Placement Ankle(Placement print, float pitch)
    {
        var pivot = pitch > 0f ? s_heel : s_ball;
        var roll = Rotation.Euler(-pitch, 0f, 0f);
        return print * new Placement(pivot + roll * (s_ankle - pivot), roll);
    }

    /// <summary>A print turned about the ball of the foot.</summary>
    internal static Placement Pivoted(Placement print, float yaw)
    {
        var turn = Rotation.FromYaw(yaw);
        return print * new Placement(s_ball - turn * s_ball, turn);
    }

    /// <summary>The height of the foot's lowest point, with its toes bent up by some degrees.</summary>
    public static float Lowest(Placement ankle, float toes)
    {
        var ball = ankle * new Placement(s_ball - s_ankle, Rotation.Euler(-toes, 0f, 0f));
        float forefoot = MathF.Min(ball.Position.Y - s_ball.Y, (ball * (s_tip - s_ball)).Y);
        return MathF.Min((ankle * (s_heel - s_ankle)).Y, forefoot);
    }

    /// <summary>Raises a foot just as far as keeps it out of a floor.</summary>
    internal static Placement Above(float floor, Placement ankle, float toes) =>
        ankle with
        {
            Position = ankle.Position + Vector3.UnitY * MathF.Max(floor - Lowest(ankle, toes), 0f),
        };
}
