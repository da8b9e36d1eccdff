namespace Overvault.Samples;

/// <summary>An example that does one thing at each press of a key.</summary>
public abstract class KeyExample : CharacterExample
{
    protected abstract Key Hotkey { get; }

    protected abstract void HandleKeyDown();

    protected override void OnUpdate()
    {
        if (World.Input.WentDown(Hotkey))
            HandleKeyDown();
    }
}
