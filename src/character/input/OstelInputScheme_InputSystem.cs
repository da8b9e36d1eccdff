/*
 * Turns the player input's named actions into button edges and a movement vector. Initialize has
 * the base create the processors, finds or adds the player input, switches it on and looks up the
 * actions, pairing each button action with its processor in inputCaps. CustomUpdate then feeds
 * their edges, while GetInputVector reads the move action directly. Deactivate switches the player
 * input off before the base lets go of the buttons.
 */
using Overvault.Engine.Input;

namespace Overvault.Character;

/// <summary>Reads five named actions through the character's <see cref="PlayerInput"/>. It buffers no jump.</summary>
[AssetMenu("Quarrow/Input Scheme/InputSystem (new system)", "OstelInputScheme_InputSystem")]
public class OstelInputScheme_InputSystem : OstelInputSchemeInputDriven
{
    /// <summary>The actions to use if the character has no player input of its own.</summary>
    [SchemeActions]
    public InputActionSet? inputActionAsset;
    public string inputActionMapActive = "Player";

    /// <summary>Player movement: ActionType: Value / Vector2</summary>
    public string actionNameMovement = "move";

    /// <summary>Jump: ActionType: Button</summary>
    public string actionNameJump = "jump_lumo";

    /// <summary>Sprint (hold to sprint): ActionType: Button</summary>
    public string actionNameSprint = "sprint_lumo";

    /// <summary>Crouching (toggle): ActionType: Button</summary>
    public string actionNameCrouch = "crouchToggle_lumo";

    /// <summary>Strafing (toggle): ActionType: Button</summary>
    public string actionNameStrafe = "strafeToggle_lumo";

    public PlayerInput? playerInput;

    [NotStored]
    public InputAction? actionMove,
        actionJump,
        actionSprint,
        actionCrouch,
        actionStrafe;

    private readonly OrderedDictionary<InputAction, ContextualActionProcessor> inputCaps = [];

    public override string GetSchemeName() => "InputSystem";

    public override void Initialize(OstelCharacter character, KeshTrajectoryGenerator trajectoryGenerator)
    {
        base.Initialize(character, trajectoryGenerator);
        // A player input that is already there keeps its own actions and map; the asset and map
        // name set here only count for one added now.
        playerInput =
            character.Owner.Find<PlayerInput>()
            ?? character.Owner.Add(new PlayerInput { Actions = inputActionAsset, DefaultMap = inputActionMapActive });
        // Deactivate turns both of these off, so a player input found again after that has to be
        // switched back on.
        playerInput.Enabled = true;
        playerInput.ActivateInput();
        actionMove = FindAction(actionNameMovement);
        ConnectCAPToInput(keyProcessorJumpParkour, actionJump = FindAction(actionNameJump));
        ConnectCAPToInput(keyProcessorCrouchToggle, actionCrouch = FindAction(actionNameCrouch));
        ConnectCAPToInput(keyProcessorSprintHold, actionSprint = FindAction(actionNameSprint));
        ConnectCAPToInput(keyProcessorStrafeToggle, actionStrafe = FindAction(actionNameStrafe));
    }

    public override void Deactivate()
    {
        Log.Info("InputSystem::Deactivate", character);
        playerInput?.DeactivateInput();
        playerInput?.Enabled = false;
        // With the player input off and the update about to be unregistered, a held sprint would
        // get no release from here; the base sends one through LetGo.
        base.Deactivate();
    }

    /// <summary>Lets an action drive a button. An action that drives one already keeps it.</summary>
    public void ConnectCAPToInput(ContextualActionProcessor? processor, InputAction? input)
    {
        // The processor is null without a camera, and the action is null when its name was not
        // found; either leaves the button unconnected, with the error already logged elsewhere.
        if (processor is not null && input is not null && !inputCaps.TryAdd(input, processor))
            Log.Error($"OstelInputScheme_InputSystem: The action \"{input.Name}\" is assigned twice.", character);
    }

    public void CheckInputs()
    {
        for (int i = 0; i < inputCaps.Count; i++)
        {
            var (action, button) = inputCaps.GetAt(i);
            Feed(button, action.Triggered, action.Released);
        }
    }

    protected override void CustomUpdate() => CheckInputs();

    protected override Vector3 GetInputVector()
    {
        // The stick's Y becomes Z, as movement lies in the X-Z plane: (0.5, 1) gives (0.5, 0, 1).
        // A missing move action reads as a stick at rest.
        var stick = actionMove?.Value ?? Vector2.Zero;
        return GetFinalInputVector(new Vector3(stick.X, 0f, stick.Y));
    }

    private InputAction? FindAction(string name)
    {
        var action = playerInput?.FindAction(name);
        if (action is null)
            Log.Error($"OstelInputScheme_InputSystem: There is no input action \"{name}\".", character);
        return action;
    }
}
