/*
 * Feeds a named input action into a button of its own, whose triggers carry the name under which
 * the base class registers the walk and run action. OnCreate builds the button once,
 * OnInputSchemeChanged looks the input action up again and maps it to that button, and CheckInputs
 * passes on its presses and releases each frame.
 */
using Overvault.Character;

namespace Overvault.Samples;

/// <summary>Walks, and runs while an action of the character's player input is held, which drives a button of its own.</summary>
public sealed class Example_DefaultToWalk_KeyToRun_InputSystem : WalkByDefaultExample
{
    public string fireActionName = "holdToRun";

    private readonly Dictionary<InputAction, ContextualActionProcessor> inputCaps = [];
    private PlayerInput? playerInput;
    private InputAction? actionFire;
    private ContextualActionProcessor? keyProcessorFire;

    public override void OnInputSchemeChanged(bool isInitial)
    {
        base.OnInputSchemeChanged(isInitial);
        playerInput = character?.Owner.Find<PlayerInput>();
        actionFire = playerInput?.FindAction(fireActionName);
        // If the action is not found, the map is emptied so that one from an earlier scheme is no
        // longer polled.
        if (actionFire is null)
            inputCaps.Clear();
        else if (keyProcessorFire is not null)
            ConnectCAPToInput(keyProcessorFire, actionFire);
    }

    public void ConnectCAPToInput(ContextualActionProcessor processor, InputAction inputAction) =>
        inputCaps[inputAction] = processor;

    public void CheckInputs()
    {
        foreach (var (action, button) in inputCaps)
        {
            if (action.Triggered)
                button.ProcessEvent_InputTrigger();
            else if (action.Released)
                button.ProcessEvent_InputRelease();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Has to follow the base call, which finds the character that the button needs.
        if (character is not null)
            keyProcessorFire = new ContextualActionProcessor(character, TriggersFor(Held));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        CheckInputs();
    }
}
