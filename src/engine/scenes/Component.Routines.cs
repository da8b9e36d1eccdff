namespace Overvault.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>
    /// Runs a routine to its first wait, and on from there in later frames. It survives this component being disabled
    /// and dies with its object's deactivation; its <c>finally</c> blocks run however it ends.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps, RoutineKinds.Routine);
        if (Owner.IsActive && !IsDestroyed)
        {
            World.Routines.Start(routine);
        }
        else
        {
            Log.Warning("Component: A routine cannot start on an inactive object.", this);
            routine.Stop();
        }
        return routine;
    }

    /// <summary>Calls an action after a wait. Unlike a routine it survives deactivation, and dies only with this component.</summary>
    public Routine CallAfter(Wait wait, Action action)
    {
        var call = new Routine(this, Steps(), RoutineKinds.DelayedCall);
        World.Routines.Start(call);
        return call;

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>Calls an action after some seconds of game time.</summary>
    public Routine CallAfter(float seconds, Action action) => CallAfter(Wait.Seconds(seconds), action);

    public void StopRoutines() => World.Routines.StopAll(this, RoutineKinds.Routine);

    public void CancelDelayedCalls() => World.Routines.StopAll(this, RoutineKinds.DelayedCall);
}
