namespace Overvault.Engine.Input;

public sealed partial class InputHub
{
    private const float DeadZone = 0.18f;
    private const float DragPerPixel = 0.075f / 128f;

    private readonly Dictionary<string, Func<float>> _axes = [];
    private Vector2 _move;
    private Vector2 _look;
    private float _leftTrigger;

    private static ReadOnlySpan<Key> MouseButtons => [Key.MouseLeft, Key.MouseRight, Key.MouseMiddle];

    private Vector2 Drag => IsHeld(MouseButtons) && !IsPointerTaken ? PointerDelta * DragPerPixel : default;

    /// <exception cref="UndefinedAxisException">No axis has that name.</exception>
    public float Axis(string name) =>
        _axes.TryGetValue(name, out var read) ? read() : throw new UndefinedAxisException(name);

    public void DefineAxis(string name, Func<float> read) => _axes[name] = read;

    public void RemoveAxis(string name) => _axes.Remove(name);

    // Rescaled, so that the output rises from zero at the zone's edge instead of jumping.
    private static Vector2 PastDeadZone(Vector2 stick) =>
        stick.Normalized() * Scalar.InverseLerp(DeadZone, 1f, stick.Length());

    private void DefineStandardAxes()
    {
        DefineAxis(InputNames.Horizontal, () => _move.X);
        DefineAxis(InputNames.Vertical, () => _move.Y);
        DefineAxis(InputNames.LookX, () => _look.X);
        DefineAxis(InputNames.LookY, () => _look.Y);
        DefineAxis(InputNames.MouseX, () => Drag.X);
        DefineAxis(InputNames.MouseY, () => Drag.Y);
        DefineAxis(InputNames.LeftTrigger, () => _leftTrigger);
    }

    private void ReadSticks()
    {
        var move = PastDeadZone(Devices.LeftStick);
        move.X += Share([Key.D, Key.Right]) - Share([Key.A, Key.Left]);
        move.Y += Share([Key.W, Key.Up]) - Share([Key.S, Key.Down]);
        bool locked = false;
        foreach (var control in _controls)
        {
            if (control is not IOnScreenStick stick)
                continue;
            locked |= !stick.IsInReach;
            move += stick.Deflection;
        }
        _move = locked ? default : move.ClampLength(1f);
        _look = locked ? default : PastDeadZone(Devices.RightStick);
        _leftTrigger = locked ? 0f : Devices.LeftTrigger;
    }

    private float Share(ReadOnlySpan<Key> keys) => IsHeld(keys) ? 1f : 0f;
}
