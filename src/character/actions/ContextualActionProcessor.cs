namespace Overvault.Character;

using static ContextualAction;
using static ContextualActionTrigger;

/// <summary>
/// One button. A press offers the leading run of press entries, holding offers the last hold entry, and a release offers
/// the first run of release entries. Actions are looked up at the first press after the list was written.
/// </summary>
public class ContextualActionProcessor
{
    public bool enabled = true;
    public readonly ActionTriggerState state = new();
    public OstelCharacter? character;

    private bool haveHoldDownConditionInList;
    private int holdDownIndex = -1;
    private float holdDownTimeThreshold;
    private Routine? currentHoldAction;
    private int firstReleaseConditionIndex = -1;
    private ContextualActionTrigger[] triggers = [];
    private ContextualAction?[]? cachedActions;

    // Advanced by each write of the list, so that a walk can tell that an action wrote it.
    private Generation _writes;

    public ContextualActionProcessor() { }

    public ContextualActionProcessor(OstelCharacter character, ContextualActionTrigger[] triggers) =>
        (this.character, Triggers) = (character, triggers);

    public ContextualActionTrigger[] Triggers
    {
        get => triggers;
        set
        {
            (triggers, cachedActions) = (value, null);
            _writes.Advance();
            enabled = !Array.Exists(value, entry => entry.trigger == TriggeringCondition.TriggerDisabled);
            firstReleaseConditionIndex = Array.FindIndex(
                value,
                entry => entry.trigger == TriggeringCondition.InputReleased
            );
            holdDownIndex = Array.FindLastIndex(value, entry => entry.trigger == TriggeringCondition.InputHeldDown);
            haveHoldDownConditionInList = holdDownIndex >= 0;
            if (haveHoldDownConditionInList)
                holdDownTimeThreshold = value[holdDownIndex].floatParam;
        }
    }

    public void ProcessEvent_InputTrigger()
    {
        CancelHold();
        if (!enabled || character is null)
            return;
        state.ResetOnTrigger(character.Clock.Time);
        cachedActions ??= Array.ConvertAll(triggers, Resolve);
        if (Offer(0, TriggeringCondition.InputTriggered) == Propagation.StopPropagationForAllSuccessiveEvents)
            state.ignoreKeyUp = true;
        else if (haveHoldDownConditionInList)
            currentHoldAction = character.StartRoutine(AwaitHold());
    }

    public void ProcessEvent_InputRelease()
    {
        CancelHold();
        state.keyIsDown = false;
        if (enabled && !state.ignoreKeyUp && firstReleaseConditionIndex >= 0)
            Offer(firstReleaseConditionIndex, TriggeringCondition.InputReleased);
    }

    /// <summary>Drops the present press, so that neither holding nor releasing it does anything.</summary>
    internal void Abandon()
    {
        CancelHold();
        (state.keyIsDown, state.ignoreKeyUp) = (false, true);
    }

    // An action may write the list. The walk keeps to the entries there when it began, and passes over those that the
    // write left out; those that it brought in wait for the next press.
    private Propagation Offer(int first, TriggeringCondition edge)
    {
        var (entries, actions, walk) = (triggers, cachedActions ?? [], _writes.Now);
        for (int i = first; i < actions.Length && entries[i].trigger == edge; i++)
        {
            if (!_writes.IsCurrent(walk) && Array.IndexOf(triggers, entries[i]) < 0)
                continue;
            if (actions[i]?.TryPerform(edge) is { } result and not Propagation.ContinuePropagation)
                return result;
        }
        return Propagation.ContinuePropagation;
    }

    private IEnumerator<Wait> AwaitHold()
    {
        yield return Wait.Seconds(holdDownTimeThreshold);
        currentHoldAction = null;
        if (!enabled || state.ignoreKeyUp || !haveHoldDownConditionInList)
            yield break;
        if (
            cachedActions?[holdDownIndex]?.TryPerform(TriggeringCondition.InputHeldDown)
            == Propagation.StopPropagationForAllSuccessiveEvents
        )
            state.ignoreKeyUp = true;
    }

    private void CancelHold()
    {
        currentHoldAction?.Stop();
        currentHoldAction = null;
    }

    private ContextualAction? Resolve(ContextualActionTrigger entry)
    {
        var action = character!.GetContextualAction(entry.actionName);
        if (action is null)
            Log.Error($"character[{character.Owner.Name}] Can't find ContextualAction[{entry.actionName}]", character);
        return action;
    }

    /// <summary>The present press.</summary>
    public class ActionTriggerState
    {
        public bool keyIsDown;

        /// <summary>Whether an action has used the press up.</summary>
        public bool ignoreKeyUp;
        public double timeDown;

        public void ResetOnTrigger(double now) => (keyIsDown, ignoreKeyUp, timeDown) = (true, false, now);
    }
}
