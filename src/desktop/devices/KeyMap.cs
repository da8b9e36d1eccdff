/*
 * Holds the tables by which DeviceReader translates input. Keyboard and mouse entries are pairs,
 * so their order is free, and a key that is not listed is ignored. The gamepad table has no
 * targets: the entry at index i feeds Joystick1Button0 + i, so moving or inserting an entry
 * reassigns the buttons after it.
 */
using Overvault.Engine.Input;
using Raylib_cs;

namespace Overvault.Desktop.Devices;

/// <summary>Which of Raylib's keys and buttons are which of the engine's.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The two ranges count on both enums numbering A to Z and the ten digits without gaps: i = 2
    /// pairs C with C, and Two with Digit2.
    /// </summary>
    public static readonly (KeyboardKey From, Key To)[] Keyboard =
    [
        .. Enumerable.Range(0, 26).Select(i => (KeyboardKey.A + i, Key.A + i)),
        .. Enumerable.Range(0, 10).Select(i => (KeyboardKey.Zero + i, Key.Digit0 + i)),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.LeftControl, Key.LeftControl),
        (KeyboardKey.RightControl, Key.RightControl),
        (KeyboardKey.LeftAlt, Key.LeftAlt),
        (KeyboardKey.RightAlt, Key.RightAlt),
    ];

    /// <summary>
    /// The reader also combines these buttons into the flag for ShortClicks, so adding one here
    /// changes when a click counts as missed.
    /// </summary>
    public static readonly (MouseButton From, Key To)[] Mouse =
    [
        (MouseButton.Left, Key.MouseLeft),
        (MouseButton.Right, Key.MouseRight),
        (MouseButton.Middle, Key.MouseMiddle),
    ];

    /// <summary>In the order of the engine's joystick buttons.</summary>
    public static readonly GamepadButton[] Gamepad =
    [
        GamepadButton.RightFaceDown,
        GamepadButton.RightFaceRight,
        GamepadButton.RightFaceLeft,
        GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1,
        GamepadButton.RightTrigger1,
        GamepadButton.MiddleLeft,
        GamepadButton.MiddleRight,
        GamepadButton.LeftThumb,
        GamepadButton.RightThumb,
    ];
}
