namespace Overvault.Samples;

/// <summary>Forbids running at one press and allows it at the next.</summary>
public sealed class Example_ForceWalkOnKey : KeyExample
{
    public Key activationKeyCode = Key.K;
    public bool behaviorEnabled;

    protected override Key Hotkey => activationKeyCode;

    protected override void HandleKeyDown()
    {
        if (character is null)
        {
            Log.Error("OstelCharacter component not found, can't do anything.", this);
            return;
        }
        character.canRun = behaviorEnabled;
        behaviorEnabled = !behaviorEnabled;
    }
}
