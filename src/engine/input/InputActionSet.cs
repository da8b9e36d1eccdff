namespace Overvault.Engine.Input;

/// <summary>Named actions and what drives them, in maps of which a <see cref="PlayerInput"/> uses one.</summary>
[AssetMenu("Input/Action Set", "InputActions")]
public sealed class InputActionSet : Asset
{
    [NotEmpty]
    public List<InputActionMap> maps = [];

    // Actions are found by name, in any letter case, and the first of two in a map would hide the second.
    protected internal override void OnRead(StoredFormRead read)
    {
        foreach (var (m, map) in maps.Index())
        {
            for (int i = 0; i < map.actions.Count; i++)
            {
                string name = map.actions[i].name;
                int first = map.actions.FindIndex(
                    0,
                    i,
                    action => action.name.Equals(name, StringComparison.OrdinalIgnoreCase)
                );
                if (first >= 0)
                    throw read.Refuse(
                        $"maps[{m}].actions[{i}].name",
                        $"\"{AssetException.CutShort(name)}\" is also the name of field \"maps[{m}].actions[{first}]\""
                    );
            }
        }
    }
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
