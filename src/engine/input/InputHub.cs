namespace Overvault.Engine.Input;

/// <summary>Where keyboard, mouse, gamepad and on-screen controls meet. Its answers hold for a whole frame.</summary>
public sealed partial class InputHub : WorldSystem
{
    private static readonly Key[] s_keys = [.. Enum.GetValues<Key>().Where(key => key != Key.None)];

    private readonly Dictionary<string, Key[]> _buttons = new() { [InputNames.Sprint] = [Key.LeftShift] };
    private readonly List<IOnScreenControl> _controls = [];
    private readonly List<Touch> _touches = [];
    private bool[] _held = new bool[InputDevices.KeyCount];
    private bool[] _wasHeld = new bool[InputDevices.KeyCount];

    // As the devices have them, before on-screen controls press or lock any.
    private bool[] _onDevice = new bool[InputDevices.KeyCount];
    private bool[] _wasOnDevice = new bool[InputDevices.KeyCount];

    // Presses that came while the on-screen button of their key was covered, in this frame and in the one before. A
    // press that comes together with the one that closes the cover, between the same two frames, is meant for what
    // was under it, so the next frame gives it to the game, unless a button on the screen took it.
    private bool[] _covered = new bool[InputDevices.KeyCount];
    private bool[] _wasCovered = new bool[InputDevices.KeyCount];

    public InputDevices Devices { get; } = new();

    /// <summary>In pixels from the bottom left corner, y up.</summary>
    public Vector2 Pointer { get; private set; } = new(-1f, -1f);

    public Vector2 PointerDelta { get; private set; }

    public ReadOnlySpan<Touch> Touches => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_touches);

    /// <summary>The characters typed in this frame.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>Set by the interface while one of its elements holds the pointer.</summary>
    internal bool IsPointerTaken { get; set; }

    public bool IsHeld(Key key) => Lookup(_held, key);

    public bool WentDown(Key key) => Lookup(_held, key) && !Lookup(_wasHeld, key);

    public bool WentUp(Key key) => !Lookup(_held, key) && Lookup(_wasHeld, key);

    /// <summary>Whether any key of a named button is held. An undefined button never is.</summary>
    public bool IsHeld(string button) => IsHeld(KeysOf(button));

    public bool WentDown(string button) => WentDown(KeysOf(button));

    public bool WentUp(string button) => WentUp(KeysOf(button));

    /// <summary>Takes several keys as one button, which is held while any of them is.</summary>
    public bool IsHeld(ReadOnlySpan<Key> keys) => Any(_held, keys);

    public bool WentDown(ReadOnlySpan<Key> keys) => Any(_held, keys) && !Any(_wasHeld, keys);

    public bool WentUp(ReadOnlySpan<Key> keys) => !Any(_held, keys) && Any(_wasHeld, keys);

    public void DefineButton(string name, params Key[] keys) => _buttons[name] = keys;

    /// <summary>Lets a control press and lock what it stands for, until it is destroyed.</summary>
    public void Connect(IOnScreenControl control) => _controls.Add(control);

    internal bool WentDownOnDevice(ReadOnlySpan<Key> keys) => Any(_onDevice, keys) && !Any(_wasOnDevice, keys);

    /// <summary>Tells that a button on the screen used this frame's presses of these keys, which then go nowhere else.</summary>
    internal void Take(ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            if ((uint)key < _covered.Length)
                _covered[(int)key] = _covered[(int)InputDevices.Twin(key)] = false;
        }
    }

    protected internal override void OnAttach()
    {
        DefineStandardAxes();
        World.Phase(FramePhase.Input).Add(BeginFrame);
    }

    // Keys come from settings files, so any number can turn up.
    private static bool Lookup(bool[] states, Key key) => (uint)key < states.Length && states[(int)key];

    private static bool Any(bool[] states, ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            if (Lookup(states, key))
                return true;
        }
        return false;
    }

    private Key[] KeysOf(string button) => _buttons.GetValueOrDefault(button) ?? [];

    private void BeginFrame()
    {
        (_held, _wasHeld) = (_wasHeld, _held);
        (_onDevice, _wasOnDevice) = (_wasOnDevice, _onDevice);
        foreach (var key in s_keys)
            _held[(int)key] = _onDevice[(int)key] = Devices.Read(key);
        Typed = Devices.ReadTyped();
        _controls.RemoveAll(static control => !control.IsPresent());
        ReadPointer();
        ReadSticks();
        ApplyOnScreenButtons();
    }

    private void ReadPointer()
    {
        // The pointer may have come from anywhere before a press, and that is no drag.
        PointerDelta = WentDown(MouseButtons) ? default : Devices.Pointer - Pointer;
        Pointer = Devices.Pointer;
        _touches.Clear();
        if (IsHeld(Key.MouseLeft) || WentUp(Key.MouseLeft))
        {
            var phase =
                WentDown(Key.MouseLeft) ? TouchPhase.Began
                : WentUp(Key.MouseLeft) ? TouchPhase.Ended
                : TouchPhase.Moved;
            _touches.Add(new Touch(Touch.MouseId, phase, Pointer, PointerDelta));
        }
    }

    private void ApplyOnScreenButtons()
    {
        (_covered, _wasCovered) = (_wasCovered, _covered);
        Array.Clear(_covered);
        foreach (var control in _controls)
        {
            if (control is not IOnScreenButton { Keys.Count: > 0 } button)
                continue;
            bool inReach = button.IsInReach;
            if (inReach)
                _held[(int)button.Keys[0]] |= button.IsPressed;
            for (int i = 0; i < button.Keys.Count; i++)
            {
                int key = (int)button.Keys[i];
                if (inReach)
                {
                    // Held for this frame alone if it has been let go since.
                    _held[key] |= _wasCovered[key];
                    continue;
                }
                _covered[key] |= _onDevice[key] && !_wasOnDevice[key];
                _held[key] = false;
            }
        }
    }
}

public static class WorldInput
{
    extension(World world)
    {
        public InputHub Input => world.System<InputHub>();
    }
}
