namespace Overvault.Character;

using static ContextualAction;
using static ContextualActionTrigger;
using static OstelCharacter;

// What the four buttons do. A tap jumps as it is let go, a hold makes a big jump, and so does any press in a sprint.
public abstract partial class OstelInputSchemeInputDriven
{
    // For how many seconds a press at the end of a parkour move is remembered.
    private const float JumpBufferTime = 0.4f;

    private bool jumpIsBigJump;
    private bool jumpParkourWantedDuringEndOfEvent;
    private double jumpParkourWantedDuringEndOfEventTime = -1;

    private bool IsEndingMove =>
        character.currentState == CharacterState.Parkour
        && character.keshAnimator
            is { IsEventPlaying: false }
                or { m_curEventState: EEventState.FollowThrough or EEventState.Recovery };

    public bool Jump_CanPerformAction(TriggeringCondition trigger)
    {
        if (IsEndingMove)
            (jumpParkourWantedDuringEndOfEvent, jumpParkourWantedDuringEndOfEventTime) = (true, Now);
        if (!character.IsInControl || !character.canJump || character.Crouching)
            return false;
        bool isPress = trigger == TriggeringCondition.InputTriggered;
        bool isBig =
            trigger == TriggeringCondition.InputHeldDown
            || (isPress && character.Sprinting && jumpInstantBigJumpWhenSprinting);
        jumpIsBigJump |= isBig;
        return isBig || trigger == TriggeringCondition.InputReleased || (isPress && jumpMaxKeyHoldTimeBeforeJump <= 0f);
    }

    public Propagation Jump_PerformAction(TriggeringCondition trigger)
    {
        jumpParkourWantedDuringEndOfEvent = false;
        character.DoJump(jumpIsBigJump);
        jumpIsBigJump = false;
        return Propagation.StopPropagationForAllSuccessiveEvents;
    }

    public bool CrouchAndStrafe_CanPerformAction(TriggeringCondition trigger) => character.IsInControl;

    public Propagation CrouchToggle_PerformAction(TriggeringCondition trigger)
    {
        character.Crouching = !character.Crouching;
        return Propagation.StopPropagation;
    }

    public Propagation StrafeToggle_PerformAction(TriggeringCondition trigger)
    {
        character.Strafing = !character.Strafing;
        return Propagation.StopPropagation;
    }

    public bool SprintHold_CanPerformAction(TriggeringCondition trigger) =>
        character.movement.currentMode is CharacterMode.Locomotion or CharacterMode.Sprint;

    public Propagation SprintHold_PerformAction(TriggeringCondition trigger)
    {
        if (trigger is TriggeringCondition.InputTriggered or TriggeringCondition.InputReleased)
            character.Sprinting = trigger == TriggeringCondition.InputTriggered;
        return Propagation.StopPropagation;
    }

    // The move's event ends before the move does, so this waits for the state as well.
    private void PerformBufferedJump()
    {
        if (!jumpParkourWantedDuringEndOfEvent || !character.IsInControl)
            return;
        jumpParkourWantedDuringEndOfEvent = false;
        if (Now - jumpParkourWantedDuringEndOfEventTime < JumpBufferTime)
            Jump_PerformAction(TriggeringCondition.Other);
    }
}
