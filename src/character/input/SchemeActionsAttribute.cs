using Overvault.Engine.Input;

namespace Overvault.Character;

/// <summary>
/// An action set that holds the map and the actions that the scheme names, with two axes for moving. Without them the
/// scheme would find no action, or one that never reads, and the character would not answer.
/// </summary>
public sealed class SchemeActionsAttribute : StoredRuleAttribute
{
    public override string Demand => "must hold the scheme's map and its actions";

    public override string? Refusal(object? value) => null;

    public override string? Refusal(object? value, object owner)
    {
        if (value is not InputActionSet set || owner is not OstelInputScheme_InputSystem scheme)
            return null;
        if (set.maps.Find(map => map.name == scheme.inputActionMapActive) is not { } map)
            return $"has no map \"{AssetException.CutShort(scheme.inputActionMapActive)}\"";
        string[] names =
        [
            scheme.actionNameMovement,
            scheme.actionNameJump,
            scheme.actionNameSprint,
            scheme.actionNameCrouch,
            scheme.actionNameStrafe,
        ];
        foreach (string name in names)
        {
            if (!map.actions.Exists(action => action.name.Equals(name, StringComparison.OrdinalIgnoreCase)))
                return $"has no action \"{AssetException.CutShort(name)}\" in its map \"{AssetException.CutShort(map.name)}\"";
        }
        var move = map.actions.Find(action =>
            action.name.Equals(scheme.actionNameMovement, StringComparison.OrdinalIgnoreCase)
        )!;
        return move.horizontalAxis.Length == 0 || move.verticalAxis.Length == 0
            ? $"moves by its action \"{move.name}\", which needs two axes"
            : null;
    }
}
