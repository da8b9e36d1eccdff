namespace Overvault.Character;

/// <summary>An entry of a button's list: which action is offered, on which edge.</summary>
public class ContextualActionTrigger(
    string actionName,
    ContextualActionTrigger.TriggeringCondition trigger,
    float floatParam = -1f
)
{
    public string actionName = actionName;
    public TriggeringCondition trigger = trigger;

    /// <summary>The seconds to hold, for <see cref="TriggeringCondition.InputHeldDown"/>.</summary>
    public float floatParam = floatParam;

    private ContextualActionTrigger()
        : this("", TriggeringCondition.InputTriggered) { }

    public enum TriggeringCondition
    {
        InputTriggered,
        InputHeldDown,
        InputReleased,

        /// <summary>Fired from code, by name.</summary>
        Other,

        /// <summary>Switches the whole button off.</summary>
        TriggerDisabled,
    }
}
