namespace Overvault.Character;

/// <summary>One kind of event that a character can perform: when it can, where its contacts are, and how it starts.</summary>
public abstract class PavoEventBehaviorBase
{
    // Set before anything is asked.
    public OstelCharacter character = null!;
    public OstelCharacterControllerWrapper controllerWrapper = null!;

    /// <summary>The name by which a capability selects this behaviour.</summary>
    public abstract string GetBehaviorUniqueName();

    /// <summary>Advice for whoever orders the capabilities: lower goes first.</summary>
    public virtual int GetDefaultPriority() => 100;

    public virtual bool CanPerformEvent() => true;

    /// <summary>Starts the event, from the given clip if that has it.</summary>
    public virtual void ExecuteEvent(ref OstelKeshEventDef eventToExecute, AnimationClip? forceClip = null)
    {
        var animator = character.keshAnimator;
        animator.BeginEvent(eventToExecute, forceClip);
        if (forceClip is not null && !animator.IsEventPlaying)
            animator.BeginEvent(eventToExecute);
    }

    public virtual void SetEventContacts(ref OstelKeshEventDef eventToExecute) { }

    public void SetReferences(OstelCharacter pcharacter, OstelCharacterControllerWrapper pwrapper) =>
        (character, controllerWrapper) = (pcharacter, pwrapper);
}
