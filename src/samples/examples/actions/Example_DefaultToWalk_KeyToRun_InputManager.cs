/*
 * Polls a key each frame and hands its press and release straight to PerformAction, so the run
 * works without a button and without asking CanPerformAction.
 */
using static Overvault.Character.ContextualActionTrigger;

namespace Overvault.Samples;

/// <summary>Walks, and runs while a key is held.</summary>
public sealed class Example_DefaultToWalk_KeyToRun_InputManager : WalkByDefaultExample
{
    public Key fireActionKey = Key.Q;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (World.Input.WentDown(fireActionKey))
            PerformAction(TriggeringCondition.InputTriggered);
        else if (World.Input.WentUp(fireActionKey))
            PerformAction(TriggeringCondition.InputReleased);
    }
}
