using Overvault.Character;

namespace Overvault.Samples;

/// <summary>A component that drives a character from its object or from a child of it.</summary>
public abstract class CharacterExample : Component
{
    /// <summary>Unless it is given, the one on this object or else on its parent.</summary>
    public OstelCharacter? character;

    protected override void OnCreate() =>
        character ??= Owner.Find<OstelCharacter>() ?? Owner.Parent?.Find<OstelCharacter>();
}
