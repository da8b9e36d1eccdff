namespace Overvault.Engine.Input;

/// <summary>Named actions and what drives them, in maps of which a <see cref="PlayerInput"/> uses one.</summary>
[AssetMenu("Input/Action Set", "InputActions")]
public sealed class InputActionSet : Asset
{
    [NotEmpty]
    public List<InputActionMap> maps = [];
}

public sealed class InputActionMap
{
    [NotEmpty]
    public string name = "";

    [NotEmpty]
    public List<InputBinding> actions = [];
}

/// <summary>A button action has keys; a value action has two axes.</summary>
public sealed class InputBinding
{
    [NotEmpty]
    public string name = "";
    public Key[] keys = [];

    [AxisName]
    public string horizontalAxis = "";

    [AxisName]
    public string verticalAxis = "";
}
