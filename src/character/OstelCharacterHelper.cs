namespace Overvault.Character;

/// <summary>One of the parts of an <see cref="OstelCharacter"/>. Its routines run on the character.</summary>
public abstract class OstelCharacterHelper(OstelCharacter character)
{
    public OstelCharacter character = character;

    public OstelCharacterBaseConfig? config
    {
        get => character.config;
        set => character.SetConfig(value);
    }

    public OstelCharacterControllerWrapper controllerWrapper
    {
        get => character.controllerWrapper;
        set => character.controllerWrapper = value;
    }

    protected Clock Clock => character.Clock;

    /// <summary>Runs each time the character initialises, once it has found its rig.</summary>
    public abstract void Initialize();
}
