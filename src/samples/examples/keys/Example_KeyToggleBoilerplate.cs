namespace Overvault.Samples;

/// <summary>The skeleton of something that a key switches on and off. Copy it, and fill in the two empty methods.</summary>
public sealed class Example_KeyToggleBoilerplate : KeyExample
{
    public Key activationKey = Key.Q;
    public bool functionEnabled;

    protected override Key Hotkey => activationKey;

    public void ActivateFunction() { }

    public void DeactivateFunction() { }

    protected override void HandleKeyDown()
    {
        functionEnabled = !functionEnabled;
        if (functionEnabled)
        {
            Log.Info($"Enabling function {GetType().Name}");
            ActivateFunction();
        }
        else
        {
            DeactivateFunction();
        }
    }
}
