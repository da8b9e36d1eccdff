using Overvault.Character;

namespace Overvault.Samples;

/// <summary>Has the character read keys and axes.</summary>
public sealed class Example_SwitchInputSchemeToInputManagerOnKey : KeyExample
{
    public Key activationKey = Key.P;

    /// <summary>A default one unless given.</summary>
    public OstelInputScheme_InputManager? targetScheme;

    /// <summary>The stick is relative to it.</summary>
    public Transform? camTransform;

    protected override Key Hotkey => activationKey;

    protected override void HandleKeyDown() =>
        character?.SetInputScheme(targetScheme ?? Asset.Create<OstelInputScheme_InputManager>(), camTransform);
}
