namespace Overvault.Samples;

/// <summary>An example that does one thing to the character at each press of a key.</summary>
public abstract class SimpleKeyProcessor(Key key = Key.None) : CharacterExample
{
    public Key keyCode = key;

    protected abstract void HandleKeyDown();

    protected override void OnUpdate()
    {
        if (World.Input.WentDown(keyCode))
            HandleKeyDown();
    }
}
