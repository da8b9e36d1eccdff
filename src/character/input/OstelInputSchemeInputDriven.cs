namespace Overvault.Character;

using static ContextualActionTrigger.TriggeringCondition;

/// <summary>
/// A scheme that a player drives: a stick, and four buttons whose edges a derived class feeds to the processors. It needs
/// a camera on the trajectory generator; without one it has no buttons.
/// </summary>
public abstract partial class OstelInputSchemeInputDriven : OstelInputSchemeBase
{
    public const string ACTION_JUMPIMMEDIATE = "JumpImmediate-Sprint";
    public const string ACTION_JUMPDELAYED = "JumpDelayed";
    public const string ACTION_CROUCHTOGGLE = "CrouchToggle";
    public const string ACTION_STRAFETOGGLE = "StrafeToggle";
    public const string ACTION_SPRINTHOLD = "SprintHold";

    private const float BigJumpHoldTime = 0.35f;

    /// <summary>The camera that the scheme was set up with.</summary>
    public Transform? camTransform;

    [NotStored]
    public ContextualActionProcessor? keyProcessorJumpParkour,
        keyProcessorSprintHold,
        keyProcessorCrouchToggle,
        keyProcessorStrafeToggle;

    /// <summary>At 0 or less a press jumps at once, and holding makes no big jump.</summary>
    public float jumpMaxKeyHoldTimeBeforeJump = BigJumpHoldTime;

    public bool jumpInstantBigJumpWhenSprinting = true;

    /// <summary>
    /// These lists are modifiable only in Edit Mode. To change these at runtime, interact with the InputScheme's
    /// ContextualActionProcessor through code (e.g. keyProcessorJumpParkour).
    /// </summary>
    public ContextualActionTrigger[] jumpParkourTriggers =
    [
        new(ACTION_JUMPIMMEDIATE, InputTriggered),
        new(ACTION_JUMPDELAYED, InputHeldDown, BigJumpHoldTime),
        new(ACTION_JUMPIMMEDIATE, InputReleased),
    ];

    public ContextualActionTrigger[] sprintHoldTriggers =
    [
        new(ACTION_SPRINTHOLD, InputTriggered),
        new(ACTION_SPRINTHOLD, InputReleased),
    ];
    public ContextualActionTrigger[] crouchToggleTriggers = [new(ACTION_CROUCHTOGGLE, InputTriggered)];
    public ContextualActionTrigger[] strafeToggleTriggers = [new(ACTION_STRAFETOGGLE, InputTriggered)];

    private static ReadOnlySpan<string> ActionNames =>
        new[] { ACTION_JUMPIMMEDIATE, ACTION_JUMPDELAYED, ACTION_CROUCHTOGGLE, ACTION_SPRINTHOLD, ACTION_STRAFETOGGLE };

    public override bool IsInputDriven() => true;

    public override void Initialize(OstelCharacter character, KeshTrajectoryGenerator trajectoryGenerator)
    {
        base.Initialize(character, trajectoryGenerator);
        if (RequireCamera() is null)
            return;
        ConfigureTrajectoryGenerator();
        character.RegisterContextualAction(ACTION_JUMPIMMEDIATE, Jump_CanPerformAction, Jump_PerformAction);
        character.RegisterContextualAction(ACTION_JUMPDELAYED, Jump_CanPerformAction, Jump_PerformAction);
        character.RegisterContextualAction(
            ACTION_CROUCHTOGGLE,
            CrouchAndStrafe_CanPerformAction,
            CrouchToggle_PerformAction
        );
        character.RegisterContextualAction(
            ACTION_STRAFETOGGLE,
            CrouchAndStrafe_CanPerformAction,
            StrafeToggle_PerformAction
        );
        character.RegisterContextualAction(ACTION_SPRINTHOLD, SprintHold_CanPerformAction, SprintHold_PerformAction);
        character.RegisterCustomUpdateMethod(CustomUpdate);
        InitializeKeyProcessors();
    }

    public override void Deactivate()
    {
        LetGo();
        character.UnregisterCustomUpdateMethod(CustomUpdate);
        foreach (string name in ActionNames)
            character.UnregisterContextualAction(name);
    }

    internal override void LetGo()
    {
        keyProcessorJumpParkour?.Abandon();
        if (keyProcessorSprintHold is { state.keyIsDown: true })
            keyProcessorSprintHold.ProcessEvent_InputRelease();
        jumpParkourWantedDuringEndOfEvent = false;
    }

    /// <summary>Passes one frame's edges of a key or an action on to its button.</summary>
    protected static void Feed(ContextualActionProcessor button, bool wentDown, bool wentUp)
    {
        if (wentDown)
            button.ProcessEvent_InputTrigger();
        else if (wentUp)
            button.ProcessEvent_InputRelease();
    }

    /// <summary>Runs every frame, after the character's movement.</summary>
    protected virtual void CustomUpdate() => PerformBufferedJump();

    /// <summary>The raw input, shortened in front of obstacles if that is asked for.</summary>
    protected Vector3 GetFinalInputVector(Vector3 rawInput)
    {
        if (!doEnvironmentAwareTrajectories)
            return rawInput;
        return RequireCamera() is { } camera ? rawInput * GetDesiredTrajectoryScale(camera, rawInput) : Vector3.Zero;
    }

    private Transform? RequireCamera()
    {
        camTransform = camTransform.IfPresent() ?? keshTrajectoryGenerator.m_camTransform.IfPresent();
        if (camTransform is null)
            Log.Error(
                "Invalid camera transform reference in the player character's KeshTrajectoryGenerator component.",
                character
            );
        return camTransform;
    }

    private void InitializeKeyProcessors()
    {
        keyProcessorJumpParkour = new(character, jumpParkourTriggers);
        keyProcessorSprintHold = new(character, sprintHoldTriggers);
        keyProcessorCrouchToggle = new(character, crouchToggleTriggers);
        keyProcessorStrafeToggle = new(character, strafeToggleTriggers);
    }
}
