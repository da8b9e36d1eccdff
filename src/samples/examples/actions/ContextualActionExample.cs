using Overvault.Character;
using static Overvault.Character.ContextualAction;
using static Overvault.Character.ContextualActionTrigger;

namespace Overvault.Samples;

/// <summary>
/// The pattern for giving a character an action of one's own: register it under a name, and put triggers with that name
/// on a button. Every input scheme brings new buttons, so the triggers are put in again whenever the scheme changes.
/// </summary>
public abstract class ContextualActionExample : CharacterExample
{
    /// <summary>Whether the first frame's insertion has run.</summary>
    public bool initialized;

    /// <summary>The present scheme, if it has buttons.</summary>
    protected OstelInputSchemeInputDriven? Buttons => character?.inputScheme as OstelInputSchemeInputDriven;

    public virtual string GetUniqueActionName() => GetType().Name;

    public virtual bool CanPerformAction(TriggeringCondition trigger) => true;

    public virtual Propagation PerformAction(TriggeringCondition trigger) => Propagation.ContinuePropagation;

    public abstract void OnInputSchemeChanged(bool isInitial);

    // Creation comes before any start, so the first scheme is heard of too.
    protected override void OnCreate()
    {
        base.OnCreate();
        if (character is not null)
            RegisterAction(character);
    }

    /// <summary>Registers the action and starts listening for schemes.</summary>
    protected virtual void RegisterAction(OstelCharacter character)
    {
        character.RegisterContextualAction(GetUniqueActionName(), CanPerformAction, PerformAction);
        character.onInputSchemeChanged.Add(OnInputSchemeChanged);
    }

    protected override void OnUpdate()
    {
        if (!initialized)
            OnFirstFrame();
        initialized = true;
    }

    protected override void OnDestroy()
    {
        character?.onInputSchemeChanged.Remove(OnInputSchemeChanged);
        character?.UnregisterContextualAction(GetUniqueActionName());
    }

    /// <summary>Serves a component that was added after the character had installed its scheme.</summary>
    protected virtual void OnFirstFrame() => OnInputSchemeChanged(isInitial: true);

    /// <summary>Puts the action on a button for some edges, at the head unless told otherwise, and never a second time.</summary>
    protected void Insert(ContextualActionProcessor? button, TriggeringCondition[] edges, int index = 0)
    {
        string name = GetUniqueActionName();
        if (button is null || button.Triggers.Any(entry => OstelCharacter.ActionNamesMatch(entry.actionName, name)))
            return;
        button.Triggers = [.. button.Triggers[..index], .. TriggersFor(edges), .. button.Triggers[index..]];
    }

    protected ContextualActionTrigger[] TriggersFor(TriggeringCondition[] edges) =>
        Array.ConvertAll(edges, edge => new ContextualActionTrigger(GetUniqueActionName(), edge));
}
