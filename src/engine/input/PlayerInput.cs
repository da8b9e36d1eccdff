namespace Overvault.Engine.Input;

/// <summary>Gives an object its own live actions from an action set. Enabling it activates them.</summary>
public sealed class PlayerInput : Component
{
    private InputAction[] _actions = [];
    private bool _activated;

    public InputActionSet? Actions
    {
        get;
        set
        {
            field = value;
            _actions = [.. value?.maps.SelectMany(ActionsOf) ?? []];
        }
    }

    /// <summary>The map in use; all of them when empty.</summary>
    public string DefaultMap { get; set; } = "";

    public bool IsInputActive => _activated && IsRunning;

    public void ActivateInput() => _activated = true;

    public void DeactivateInput() => _activated = false;

    /// <summary>Ignores case and prefers the map in use. The same name always gives the same object.</summary>
    public InputAction? FindAction(string name) =>
        _actions
            .Where(action => action.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            .MaxBy(action => action.IsInCurrentMap);

    protected override void OnEnable() => ActivateInput();

    private IEnumerable<InputAction> ActionsOf(InputActionMap map) =>
        map.actions.Select(binding => new InputAction(this, map.name, binding));
}
