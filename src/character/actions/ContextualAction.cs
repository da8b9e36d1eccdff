namespace Overvault.Character;

using static ContextualActionTrigger;

/// <summary>Something that a button may do, if the situation allows. Several can share one button.</summary>
public class ContextualAction(
    string name,
    ContextualAction.CanPerformActionDelegate canPerform,
    ContextualAction.PerformActionDelegate perform
)
{
    public string actionName = name;
    public CanPerformActionDelegate canPerformAction = canPerform;
    public PerformActionDelegate performAction = perform;

    public delegate bool CanPerformActionDelegate(TriggeringCondition trigger);

    public delegate Propagation PerformActionDelegate(TriggeringCondition trigger);

    /// <summary>What becomes of the button's entries after the one that has run.</summary>
    public enum Propagation
    {
        /// <summary>No other entry of this edge runs.</summary>
        StopPropagation,
        ContinuePropagation,

        /// <summary>No other entry of this press runs, not on holding or releasing either.</summary>
        StopPropagationForAllSuccessiveEvents,
    }

    /// <summary>Null if the action cannot run now.</summary>
    internal Propagation? TryPerform(TriggeringCondition trigger) =>
        canPerformAction(trigger) ? performAction(trigger) : null;
}
