/*
 * Switches the character to a navigation scheme at a press, then gives that scheme its target if
 * there is one.
 */
using Overvault.Character;

namespace Overvault.Samples;

/// <summary>Hands the character over to a navigation agent.</summary>
public sealed class Example_SwitchInputSchemeToNavMeshOnKey : KeyExample
{
    public Key activationKey = Key.O;

    /// <summary>A default one unless given.</summary>
    public OstelInputScheme_NavMesh? targetScheme;
    public Transform? agentTargetTransform;

    protected override Key Hotkey => activationKey;

    protected override void HandleKeyDown()
    {
        character?.SetInputScheme(targetScheme ?? Asset.Create<OstelInputScheme_NavMesh>());
        // The scheme is read back from the character after the switch, so the target goes to the
        // one it now holds.
        if (agentTargetTransform.IsPresent() && character?.inputScheme is OstelInputScheme_NavMesh scheme)
            scheme.SetTarget(agentTargetTransform);
    }
}
