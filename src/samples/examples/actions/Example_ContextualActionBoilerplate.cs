using Overvault.Character;
using static Overvault.Character.ContextualAction;
using static Overvault.Character.ContextualActionTrigger;

namespace Overvault.Samples;

/// <summary>The least that an action needs. It writes a line, on a key of its own and ahead of the jump.</summary>
public sealed class Example_ContextualActionBoilerplate : ContextualActionExample
{
    public Key fireActionKey = Key.Q;

    /// <summary>Keeps the action on the jump button of later schemes as well as of the first.</summary>
    public bool alsoInsertThisActionIntoJumpActionKey;

    public override Propagation PerformAction(TriggeringCondition trigger)
    {
        Log.Info($"action executed: {GetUniqueActionName()}");
        return Propagation.ContinuePropagation;
    }

    public override void OnInputSchemeChanged(bool isInitial)
    {
        if (alsoInsertThisActionIntoJumpActionKey)
            InjectActionIntoJumpKey();
    }

    public void InjectActionIntoJumpKey() =>
        Insert(Buttons?.keyProcessorJumpParkour, [TriggeringCondition.InputTriggered]);

    protected override void OnFirstFrame() => InjectActionIntoJumpKey();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (World.Input.WentDown(fireActionKey))
            PerformAction(TriggeringCondition.InputTriggered);
    }
}
