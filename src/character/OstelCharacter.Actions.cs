/*
 * Lets other code attach behaviour to the character under a name and set it off later. Actions sit
 * in a list with lower-cased names, and both firing and removal find theirs through
 * GetContextualAction. Events are keyed by the integer hash of their name, so the string overloads
 * only hash and pass on to the integer ones. Neither half needs InitializeBehaviors to have run
 * first.
 */
namespace Overvault.Character;

// The registry of contextual actions, whose names ignore case, and the named events.
public partial class OstelCharacter
{
    /// <summary>
    /// An entry added here directly needs a lower-case name, because the lookup compares it exactly
    /// with a lower-cased one.
    /// </summary>
    public readonly List<ContextualAction> registeredContextualActions = [];

    private readonly Dictionary<int, Signal> namedEventHandlers = [];

    /// <summary>
    /// Two nulls match, but null and an empty string do not.
    /// </summary>
    public static bool ActionNamesMatch(string? first, string? second) =>
        first?.ToLowerInvariant() == second?.ToLowerInvariant();

    /// <summary>Of two actions with one name, the earlier is found.</summary>
    public void RegisterContextualAction(
        string actionName,
        ContextualAction.CanPerformActionDelegate canPerform,
        ContextualAction.PerformActionDelegate perform
    ) => registeredContextualActions.Add(new ContextualAction(actionName.ToLowerInvariant(), canPerform, perform));

    public void UnregisterContextualAction(string actionName)
    {
        // Only the first match goes: with "Roll" registered twice, one call removes the earlier,
        // and the later is found from then on.
        if (GetContextualAction(actionName) is { } action)
            registeredContextualActions.Remove(action);
    }

    public ContextualAction? GetContextualAction(string actionName, bool doDebugLog = false)
    {
        string wanted = actionName.ToLowerInvariant();
        foreach (var action in registeredContextualActions)
        {
            if (doDebugLog)
                Log.Info($"registered( {action.actionName} ) comparing to ( {wanted} )", this);
            if (action.actionName == wanted)
                return action;
        }
        return null;
    }

    /// <summary>Runs an action from code, if it can run now, and tells whether it did.</summary>
    public bool FireContextualAction(string actionName)
    {
        var action = GetContextualAction(actionName, debugMode);
        // An unknown name and a null from TryPerform both count as failure; only the debug log
        // below tells them apart.
        if (action?.TryPerform(ContextualActionTrigger.TriggeringCondition.Other) is not null)
            return true;
        if (debugMode)
            Log.Info($"act( {(action is null ? "is null" : "can't perform action")} )", this);
        return false;
    }

    public void RegisterNamedEventHandler(int nameHash, Action handler)
    {
        // The signal is created with the first handler for a hash, and names with equal hashes
        // share it.
        if (!namedEventHandlers.TryGetValue(nameHash, out var signal))
            namedEventHandlers[nameHash] = signal = new Signal();
        signal.Add(handler);
    }

    public void RegisterNamedEventHandler(string name, Action handler) =>
        RegisterNamedEventHandler(NameHash.Of(name), handler);

    public void UnregisterNamedEventHandler(int nameHash, Action handler) =>
        namedEventHandlers.GetValueOrDefault(nameHash)?.Remove(handler);

    public void UnregisterNamedEventHandler(string name, Action handler) =>
        UnregisterNamedEventHandler(NameHash.Of(name), handler);

    /// <summary>
    /// A hash for which no handler was ever registered is passed over silently.
    /// </summary>
    public void FireNamedEvent(int nameHash) => namedEventHandlers.GetValueOrDefault(nameHash)?.Raise();

    public void FireNamedEvent(string name) => FireNamedEvent(NameHash.Of(name));
}
