/*
 * Polls the engine's input hub and turns it into button edges and a movement vector. Initialize
 * has the base create the processors, then files each key with its processor in inputCaps, which
 * CustomUpdate walks to feed presses and releases. The gamepad trigger is an axis, so its edges
 * are worked out here from the previous reading. Movement skips the processors: GetInputVector
 * reads its two axes directly.
 */
using Overvault.Engine.Input;

namespace Overvault.Character;

/// <summary>Reads two named axes and seven keys, whether they come from a keyboard, a gamepad or the screen.</summary>
[AssetMenu("Quarrow/Input Scheme/InputManager", "OstelInputScheme_InputManager")]
public class OstelInputScheme_InputManager : OstelInputSchemeInputDriven
{
    private const float TriggerThreshold = 0.5f;

    [AxisName]
    public string moveAxisHorizontal = InputNames.Horizontal;

    [AxisName]
    public string moveAxisVertical = InputNames.Vertical;
    public Key keycodeCrouchPrimary = Key.LeftControl;
    public Key keycodeCrouchSecondary = Key.JoystickButton8;
    public Key keycodeSprint = Key.LeftShift;
    public Key keycodeJumpPrimary = Key.Space;
    public Key keycodeJumpSecondary = Key.Joystick1Button0;
    public Key keycodeStrafePrimary = Key.LeftAlt;
    public Key keycodeStrafeSecondary = Key.Joystick1Button9;

    /// <summary>Whether the gamepad's left trigger sprints too. The input settings must define that axis.</summary>
    public bool useJoystickAxes;

    private readonly OrderedDictionary<Key, ContextualActionProcessor> inputCaps = [];
    private bool sprintJoystickInputIsPressed;

    private InputHub Input => character.World.Input;

    public override string GetSchemeName() => "InputManager";

    public override void Initialize(OstelCharacter character, KeshTrajectoryGenerator trajectoryGenerator)
    {
        base.Initialize(character, trajectoryGenerator);
        ConnectCAPToInput(keyProcessorJumpParkour, keycodeJumpPrimary);
        ConnectCAPToInput(keyProcessorJumpParkour, keycodeJumpSecondary);
        ConnectCAPToInput(keyProcessorCrouchToggle, keycodeCrouchPrimary);
        ConnectCAPToInput(keyProcessorCrouchToggle, keycodeCrouchSecondary);
        ConnectCAPToInput(keyProcessorStrafeToggle, keycodeStrafePrimary);
        ConnectCAPToInput(keyProcessorStrafeToggle, keycodeStrafeSecondary);
        ConnectCAPToInput(keyProcessorSprintHold, keycodeSprint);
    }

    /// <summary>Lets a key drive a button. A key that drives one already keeps it.</summary>
    public void ConnectCAPToInput(ContextualActionProcessor? processor, Key input)
    {
        // The processor is null when the base found no camera, and Key.None marks an unassigned
        // slot; both are skipped without an error.
        if (processor is not null && input != Key.None && !inputCaps.TryAdd(input, processor))
            Log.Error($"OstelInputScheme_InputManager: The key {input} is assigned twice.", character);
    }

    protected override Vector3 GetInputVector() =>
        GetFinalInputVector(new Vector3(Input.Axis(moveAxisHorizontal), 0f, Input.Axis(moveAxisVertical)));

    protected override void CustomUpdate()
    {
        // A jump remembered from the end of a move goes first, before this frame's edges are fed.
        base.CustomUpdate();
        if (useJoystickAxes)
            SprintByTrigger();
        for (int i = 0; i < inputCaps.Count; i++)
        {
            var (key, button) = inputCaps.GetAt(i);
            Feed(button, Input.WentDown(key), Input.WentUp(key));
        }
    }

    private void SprintByTrigger()
    {
        bool pressed = ReadTrigger() > TriggerThreshold;
        // Only a change is passed on: readings of 0.3, 0.7, 0.9 and 0.5 give nothing, a press,
        // nothing and a release, as exactly 0.5 counts as up. The processor is not null here,
        // because the base registers CustomUpdate only on the path that creates it.
        if (pressed != sprintJoystickInputIsPressed)
            Feed(keyProcessorSprintHold!, pressed, !pressed);
        sprintJoystickInputIsPressed = pressed;
    }

    private float ReadTrigger()
    {
        try
        {
            return Input.Axis(InputNames.LeftTrigger);
        }
        catch (UndefinedAxisException)
        {
            Log.Error("JoystickLeftTrigger (sprint key mapping) is not defined in Input Manager", character);
            // Keeps the read from failing and logging again every frame; the 0 returned also
            // releases a sprint that the trigger was holding.
            useJoystickAxes = false;
            return 0f;
        }
    }
}
