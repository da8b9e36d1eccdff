/*
 * Switches the character to targetScheme at a press, with camTransform as its camera. No default
 * scheme is created here: unless one is given, a press logs an error and leaves the current scheme
 * in place.
 */
using Overvault.Character;

namespace Overvault.Samples;

/// <summary>Has the character read input actions.</summary>
public sealed class Example_SwitchInputSchemeToInputSystemOnKey : KeyExample
{
    public Key activationKey = Key.E;
    public OstelInputScheme_InputSystem? targetScheme;

    /// <summary>The stick is relative to it.</summary>
    public Transform? camTransform;

    protected override Key Hotkey => activationKey;

    protected override void HandleKeyDown()
    {
        if (targetScheme is null)
            Log.Error("InputScheme not set on Example_SwitchInputSchemeToInputSystemOnKey component.", this);
        else
            character?.SetInputScheme(targetScheme, camTransform);
    }
}
