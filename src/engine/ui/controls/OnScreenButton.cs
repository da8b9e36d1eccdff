using Overvault.Engine.Input;

namespace Overvault.Engine.Ui;

/// <summary>Holds a key down for as long as it is pressed. While it is hidden or covered, its keys do nothing.</summary>
public sealed class OnScreenButton : Control, IOnScreenButton
{
    private readonly Key[] _keys;

    private OnScreenButton(Key[] keys) => _keys = keys;

    public IReadOnlyList<Key> Keys => _keys;
    public bool IsInReach => Element.IsInReach;

    protected override bool Swells => true;
    protected override bool LooksPressed => World.Input.IsHeld(_keys);

    /// <summary>Connects it at once, so that it locks its keys even if it starts out hidden.</summary>
    public static OnScreenButton AddTo(SceneObject owner, params Key[] keys)
    {
        var button = owner.Add(new OnScreenButton(keys));
        owner.World.Input.Connect(button);
        return button;
    }
}
