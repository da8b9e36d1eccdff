using Overvault.Character;

namespace Overvault.Samples;

/// <summary>Gives the character's navigation scheme a target. Under any other scheme it does nothing.</summary>
public sealed class Example_SetNavMeshTargetOnLKey : KeyExample
{
    public Transform? target;

    protected override Key Hotkey => Key.L;

    protected override void HandleKeyDown() => (character?.inputScheme as OstelInputScheme_NavMesh)?.SetTarget(target);
}
