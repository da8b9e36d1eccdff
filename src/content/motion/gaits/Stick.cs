namespace Overvault.Content.Motion;

/// <summary>What the player asks for, in a clip's space.</summary>
/// <param name="Speed">In m/s.</param>
/// <param name="Direction">The yaw of travel, in degrees.</param>
/// <param name="Facing">The yaw of the body. It is not wrapped: 180 turns right and -180 left.</param>
public readonly record struct Stick(float Speed, float Direction, float Facing)
{
    // Beyond this many degrees from the facing, the runner backs along instead of turning the hips further.
    private const float WidestForward = 100f;
    private const float HipsShare = 0.75f;

    /// <summary>Facing the way of travel.</summary>
    public Stick(float speed, float direction = 0f)
        : this(speed, direction, direction) { }

    public static Stick Still => default;

    public Vector3 Velocity => Angle.Direction(Direction) * Speed;

    internal bool IsBackward => MathF.Abs(Angle.Delta(Facing, Direction)) > WidestForward;

    /// <summary>Degrees by which the hips and feet turn from the facing, so that a strafe is a run and no shuffle.</summary>
    internal float HipsTurn => Speed == 0f ? 0f : HipsShare * Angle.Delta(Facing, Direction + (IsBackward ? 180f : 0f));
}
