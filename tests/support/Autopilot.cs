using Overvault.Character;
using Overvault.Content;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Testing;

/// <summary>
/// Plays a course as a good player would. It looks at the runner and the scenery, but it only moves the stick and presses
/// buttons. Call <see cref="Steer"/> before each frame.
/// </summary>
public sealed class Autopilot(World world, IReadOnlyList<Leg> legs)
{
    /// <summary>Seconds between a press and the take-off.</summary>
    private const float JumpLead = 0.16f;

    /// <summary>Metres from a face at which a climb is asked for.</summary>
    private const float ClimbReach = 2.4f;

    /// <summary>Metres that it takes to slow from a sprint to a run.</summary>
    private const float SlowingDistance = 6f;

    private const float SharpTurn = 50f;
    private const float LookAhead = 3f;

    private bool _hasPressed;
    private bool _hasLeftGround;

    public bool MayJump { get; init; } = true;

    /// <summary>The leg under way; the number of legs once they are all done.</summary>
    public int LegIndex { get; private set; }

    public bool IsDone => LegIndex == legs.Count;

    private InputDevices Devices => world.Input.Devices;
    private static Player Player => GameManager.instance!.CurrentPlayer;
    private static Vector3 Position => Player.Transform.Position;
    private static OstelCharacterControllerWrapper Wrapper => Player.Owner.Get<OstelCharacterControllerWrapper>();
    private static float Speed => Wrapper.Velocity.Flat().Length();

    private static bool IsInControl => Player.Owner.Get<OstelCharacter>().IsInControl;

    private Leg Leg => legs[LegIndex];
    private Leg? Next => LegIndex + 1 < legs.Count ? legs[LegIndex + 1] : null;
    private Vector3 Direction => Angle.Direction(Leg.Heading);
    private float Remaining => Vector3.Dot(Leg.To - Position, Direction);

    public void Steer()
    {
        _hasLeftGround |= !IsInControl;
        while (!IsDone && LegIsDone())
            (LegIndex, _hasPressed, _hasLeftGround) = (LegIndex + 1, false, false);
        if (IsDone)
        {
            Devices.ReleaseAll();
            return;
        }

        PushStickTowards(Leg.To - Direction * (Remaining - LookAhead));
        Devices.Set(Key.LeftShift, WantsSprint());
        if (MayJump && IsInControl && WantsJump())
        {
            Devices.Tap(Key.Space);
            _hasPressed = true;
        }
    }

    public override string ToString() =>
        IsDone
            ? $"done, at {Position:0.0}"
            : $"on leg {LegIndex} ({Leg.Move} {Leg.From:0.0} to {Leg.To:0.0}), at {Position:0.0}";

    private bool LegIsDone()
    {
        bool level = MathF.Abs(Position.Y - Leg.To.Y) < 0.8f;
        if (Leg.Move != Move.Run)
        {
            bool across =
                Remaining < (Leg.To - Leg.From).Flat().Length() / 2f
                || (level && MathF.Abs(Leg.To.Y - Leg.From.Y) > 0.9f);
            return _hasLeftGround && across && level && Wrapper.IsGrounded;
        }

        float early = Next?.Move switch
        {
            null => 0f,
            Move.Jump or Move.Leap => Speed * JumpLead,
            _ => MathF.Min(TurnAhead / 90f, 1f) * Speed * 0.22f + 0.4f,
        };
        return Remaining <= early || (Next?.Move == Move.Climb && TurnAhead < 25f && Remaining < ClimbReach);
    }

    private float TurnAhead => Next is { } next ? MathF.Abs(Angle.Delta(Leg.Heading, next.Heading)) : 0f;

    private bool WantsSprint()
    {
        if (Leg.Move != Move.Run)
            return Leg.Move == Move.Leap || (Leg.Move == Move.Climb && Next?.Move == Move.Leap);
        bool mustSlow = TurnAhead > SharpTurn || Next?.Move is Move.Jump or Move.Drop;
        return !mustSlow || Remaining > SlowingDistance;
    }

    private bool WantsJump() =>
        Leg.Move switch
        {
            Move.Jump or Move.Leap => !_hasPressed,
            Move.Climb => MathF.Abs(Angle.Delta(Player.Transform.Yaw, Leg.Heading)) < 25f
                && world.Physics.CastRay(
                    Position + Vector3.UnitY * 0.6f,
                    Direction,
                    out var face,
                    ClimbReach,
                    Layers.Parkour
                )
                && face.Distance < Remaining,
            _ => false,
        };

    private void PushStickTowards(Vector3 point) => PushStick(world, point - Position);

    /// <summary>
    /// Pushes the left stick the way that asks the current runner to go along a direction. The stick is turned by the
    /// camera's heading, which is not the view's while the view swings round a shoulder.
    /// </summary>
    public static void PushStick(World world, Vector3 towards)
    {
        var generator = Player.Owner.Get<OstelCharacter>().keshTrajectoryGenerator;
        float heading = (generator.RelativeCameraTransform ?? GameManager.instance!.PlayerCamera.Transform).Yaw;
        var push = Angle.Direction(towards.Yaw() - heading);
        world.Input.Devices.LeftStick = new Vector2(push.X, push.Z);
    }
}
