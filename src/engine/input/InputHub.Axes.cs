namespace Overvault.Engine.Input;

public sealed partial class InputHub
{
    private const float DeadZone = 0.18f;
    private const float DragPerPixel = 0.075f / 128f;

    private readonly Dictionary<string, Func<float>> _axes = [];

    // Move keys, and the sticks together, that were held when movement was last held over, until each is let go.
    private readonly bool[] _heldOver = new bool[InputDevices.KeyCount];
    private bool _stickHeldOver;

    // Whether the sticks were off centre in the frame before this one, and in this one.
    private bool _stickWasDeflected;
    private bool _stickDeflected;
    private Vector2 _move;
    private Vector2 _look;
    private float _leftTrigger;

    private static ReadOnlySpan<Key> MouseButtons => [Key.MouseLeft, Key.MouseRight, Key.MouseMiddle];

    private static ReadOnlySpan<Key> MoveKeys => [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Left, Key.Down, Key.Right];

    private Vector2 Drag => IsHeld(MouseButtons) && !IsPointerTaken ? PointerDelta * DragPerPixel : default;

    /// <exception cref="UndefinedAxisException">No axis has that name.</exception>
    public float Axis(string name) =>
        _axes.TryGetValue(name, out var read) ? read() : throw new UndefinedAxisException(name);

    public void DefineAxis(string name, Func<float> read) => _axes[name] = read;

    /// <summary>
    /// Lets the move keys and sticks that were held before this frame, and still are, move nothing until each has been
    /// let go, so that a hold made before the runner was put somewhere else does not carry it on from there. One that
    /// went down in this frame may have been pressed just after the press that led to this call, between the same two
    /// frames, so it counts from the next frame on, as does one pressed afresh later.
    /// </summary>
    public void HoldOverMovement()
    {
        foreach (var key in MoveKeys)
            _heldOver[(int)key] = IsHeld(key) && Lookup(_wasHeld, key);
        _stickHeldOver = _stickDeflected && _stickWasDeflected;
        _move = default;
    }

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
        foreach (var key in MoveKeys)
            _heldOver[(int)key] &= IsHeld(key);
        var move = StickDeflection();
        (_stickWasDeflected, _stickDeflected) = (_stickDeflected, move != Vector2.Zero);
        _stickHeldOver &= _stickDeflected;
        if (_stickHeldOver)
            move = default;
        move.X += Share([Key.D, Key.Right]) - Share([Key.A, Key.Left]);
        move.Y += Share([Key.W, Key.Up]) - Share([Key.S, Key.Down]);
        bool locked = false;
        foreach (var control in _controls)
            locked |= control is IOnScreenStick { IsInReach: false };
        _move = locked ? default : move.ClampLength(1f);
        _look = locked ? default : PastDeadZone(Devices.RightStick);
        _leftTrigger = locked ? 0f : Devices.LeftTrigger;
    }

    private Vector2 StickDeflection()
    {
        var move = PastDeadZone(Devices.LeftStick);
        foreach (var control in _controls)
        {
            if (control is IOnScreenStick stick)
                move += stick.Deflection;
        }
        return move;
    }

    private float Share(ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            if (IsHeld(key) && !_heldOver[(int)key])
                return 1f;
        }
        return 0f;
    }
}
