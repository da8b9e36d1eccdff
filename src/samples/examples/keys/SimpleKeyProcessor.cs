namespace Overvault.Samples;

/// <summary>An example that has no key until the scene gives it one.</summary>
public abstract class SimpleKeyProcessor : KeyExample
{
    public Key keyCode;

    protected override Key Hotkey => keyCode;
}
