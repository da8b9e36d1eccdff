namespace Overvault.Engine.Input;

/// <summary>The keyboard, mouse and gamepad as the window or a test sets them between frames. The game reads <see cref="InputHub"/>.</summary>
public sealed class InputDevices
{
    internal const int KeyCount = (int)Key.Joystick1Button9 + 1;

    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressedSinceRead = new bool[KeyCount];
    private string _typed = "";

    /// <summary>In pixels from the bottom left corner, y up. It starts outside the window.</summary>
    public Vector2 Pointer { get; set; } = new(-1f, -1f);

    /// <summary>Each axis in -1..1, y forward, before the dead zone.</summary>
    public Vector2 LeftStick { get; set; }

    /// <inheritdoc cref="LeftStick"/>
    public Vector2 RightStick { get; set; }

    /// <summary>0..1.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>A button of the first gamepad is also that button of any gamepad, and the other way round.</summary>
    public void Set(Key key, bool down)
    {
        Record(key, down);
        if (Twin(key) != key)
            Record(Twin(key), down);
    }

    /// <summary>The same gamepad button under its other name, or the key itself.</summary>
    internal static Key Twin(Key key)
    {
        const int AnyToFirst = Key.Joystick1Button0 - Key.JoystickButton0;
        return key < Key.JoystickButton0 ? key
            : key >= Key.Joystick1Button0 ? key - AnyToFirst
            : key + AnyToFirst;
    }

    public void Press(Key key) => Set(key, true);

    public void Release(Key key) => Set(key, false);

    /// <summary>The next frame sees the press and the one after it the release.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    public void Type(string text) => _typed += text;

    /// <summary>Lets go of everything, as when the window loses the focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_down);
        LeftStick = RightStick = default;
        LeftTrigger = 0f;
    }

    /// <summary>Whether the key is down, or has been at any time since it was last read.</summary>
    internal bool Read(Key key)
    {
        bool down = _down[(int)key] || _pressedSinceRead[(int)key];
        _pressedSinceRead[(int)key] = false;
        return down;
    }

    internal string ReadTyped()
    {
        (string typed, _typed) = (_typed, "");
        return typed;
    }

    private void Record(Key key, bool down)
    {
        _pressedSinceRead[(int)key] |= down && !_down[(int)key];
        _down[(int)key] = down;
    }
}
