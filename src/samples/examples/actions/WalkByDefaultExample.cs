/*
 * Switches the character's canRun flag: off at creation, on at a press and off again at the
 * release. Subclasses report both edges through PerformAction, and with overrideSprintKey the
 * sprint button carries the action too.
 */
using Overvault.Character;
using static Overvault.Character.ContextualAction;
using static Overvault.Character.ContextualActionTrigger;

namespace Overvault.Samples;

/// <summary>Has the character walk, and run only while its action is held.</summary>
public abstract class WalkByDefaultExample : ContextualActionExample
{
    /// <summary>
    /// The order matters on the sprint button: a press offers only the leading press entries, so
    /// the release entry in second place keeps the scheme's own sprint from it.
    /// </summary>
    protected static readonly TriggeringCondition[] Held =
    [
        TriggeringCondition.InputTriggered,
        TriggeringCondition.InputReleased,
    ];

    /// <summary>The sprint button runs instead of sprinting.</summary>
    public bool overrideSprintKey;

    public override Propagation PerformAction(TriggeringCondition trigger)
    {
        if (!Held.Contains(trigger))
            return Propagation.ContinuePropagation;

        bool pressed = trigger == TriggeringCondition.InputTriggered;
        Log.Info(pressed ? "run started" : "run stopped");
        character?.canRun = pressed;
        return pressed ? Propagation.ContinuePropagation : Propagation.StopPropagationForAllSuccessiveEvents;
    }

    public override void OnInputSchemeChanged(bool isInitial)
    {
        if (overrideSprintKey)
            InjectActionIntoSprintKey();
    }

    public void InjectActionIntoSprintKey() => Insert(Buttons?.keyProcessorSprintHold, Held);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Comes after the base call, which fills in the character when none was given.
        character?.canRun = false;
    }
}
