/*
 * Copies the state of the devices into the world's input once a frame. Read first tells the world
 * whether the window has focus, then goes through keyboard, mouse and gamepad, translating by the
 * tables of KeyMap. Left clicks too short for Raylib come from ShortClicks, which has to be asked
 * every frame.
 */
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Raylib_cs;

namespace Overvault.Desktop.Devices;

/// <summary>Hands a world the keyboard, mouse, first gamepad and focus as Raylib last gathered them.</summary>
internal sealed class DeviceReader(World world) : IDisposable
{
    private const int Pad = 0;

    private readonly InputDevices _devices = world.Input.Devices;
    private readonly ShortClicks _shortClicks = new();

    public void Read()
    {
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        world.SetSuspended(Suspension.Unfocused, !focused);
        // Keyboard and mouse are read even without focus, which empties Raylib's queues and keeps
        // the count in ShortClicks going; ReleaseAll then follows what they set.
        ReadKeyboard();
        ReadMouse();
        if (focused)
            ReadGamepad();
        else
            _devices.ReleaseAll();
    }

    public void Dispose() => _shortClicks.Dispose();

    /// <summary>
    /// Raylib's y axis grows downwards, so it is negated: a stick pushed fully up reads -1 and
    /// becomes 1.
    /// </summary>
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));

    private void ReadKeyboard()
    {
        // The queue also holds keys that came up again within the frame.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            foreach (var (from, to) in KeyMap.Keyboard)
            {
                if (from == pressed)
                    _devices.Press(to);
            }
        }
        foreach (var (from, to) in KeyMap.Keyboard)
            _devices.Set(to, Raylib.IsKeyDown(from));
        while (Raylib.GetCharPressed() is > 0 and var codePoint)
            _devices.Type(char.ConvertFromUtf32(codePoint));
    }

    private void ReadMouse()
    {
        var fromTop = Raylib.GetMousePosition();
        // Raylib measures from the top, the engine from the bottom: in a window 720 high, 100
        // becomes 620.
        _devices.Pointer = fromTop with { Y = world.ScreenSize.Y - fromTop.Y };
        bool anyDown = false;
        foreach (var (from, to) in KeyMap.Mouse)
        {
            bool down = Raylib.IsMouseButtonDown(from);
            _devices.Set(to, down);
            anyDown |= down;
        }
        // WasMissed stands first because && would otherwise skip it, and its count of frames,
        // whenever the window lacks focus.
        if (_shortClicks.WasMissed(anyDown) && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen())
            _devices.Tap(Key.MouseLeft);
    }

    private void ReadGamepad()
    {
        bool present = Raylib.IsGamepadAvailable(Pad);
        // The index links the table to the engine's buttons. Without a gamepad each button is set
        // to up, so none stays held after unplugging.
        for (int i = 0; i < KeyMap.Gamepad.Length; i++)
            _devices.Set(Key.Joystick1Button0 + i, present && Raylib.IsGamepadButtonDown(Pad, KeyMap.Gamepad[i]));
        _devices.LeftStick = present ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : default;
        _devices.RightStick = present ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : default;

        // A trigger rests at -1.
        _devices.LeftTrigger = present ? (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) + 1f) / 2f : 0f;
    }
}
