using Overvault.Character;
using static Overvault.Character.ContextualAction;
using static Overvault.Character.ContextualActionTrigger;

namespace Overvault.Samples;

/// <summary>Turns the strafe button from a toggle into one that is held.</summary>
public sealed class Example_OverrideStrafeToBeActiveOnHoldDown : ContextualActionExample
{
    public const string StrafeOnHoldActionName = "STRAFE_ON_HOLD";

    public override string GetUniqueActionName() => StrafeOnHoldActionName;

    public override bool CanPerformAction(TriggeringCondition trigger) =>
        character
            is {
                currentState: OstelCharacter.CharacterState.Locomotion,
                controllerWrapper.IsGrounded: true,
                keshAnimator.IsEventPlaying: false,
            };

    public override Propagation PerformAction(TriggeringCondition trigger)
    {
        if (trigger == TriggeringCondition.InputReleased)
        {
            character!.Strafing = false;
            return Propagation.StopPropagationForAllSuccessiveEvents;
        }
        if (trigger == TriggeringCondition.InputTriggered)
            character!.Strafing = true;
        return Propagation.ContinuePropagation;
    }

    // A press offers only the leading run of press entries, so the release entry shuts the scheme's own toggle out.
    public override void OnInputSchemeChanged(bool isInitial) =>
        Insert(
            Buttons?.keyProcessorStrafeToggle,
            [TriggeringCondition.InputTriggered, TriggeringCondition.InputReleased]
        );
}
