using Overvault.Character;

namespace Overvault.Samples;

/// <summary>Presses the jump button from code, as a button of the interface would.</summary>
public sealed class Example_FireInputButtonFromCode : CharacterExample
{
    private ContextualActionProcessor? jumpParkourButton;

    public void FireJumpParkour() => jumpParkourButton?.ProcessEvent_InputTrigger();

    protected override void OnCreate()
    {
        base.OnCreate();
        character?.onInputSchemeChanged.Add(OnInputSchemeChanged);
    }

    private void OnInputSchemeChanged(bool isInitial)
    {
        if (character!.inputScheme is OstelInputSchemeInputDriven scheme)
            jumpParkourButton = scheme.keyProcessorJumpParkour;
    }
}
