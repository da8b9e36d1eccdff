/*
 * Keeps routines in one list that only the end of Run shortens; stopping leaves them listed, so
 * indexes hold while routines stop others.
 */
namespace Overvault.Engine.Scenes;

/// <summary>A world's routines and delayed calls, resumed in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        // Listed before it first runs, so that a StopAll from inside it finds it.
        _routines.Add(routine);
        routine.Resume(phase: null);
    }

    public void StopAll(Component owner, RoutineKinds kinds)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].Owner == owner && (_routines[i].Kind & kinds) != 0)
                _routines[i].Stop();
        }
    }

    public void Run(FramePhase phase)
    {
        // A routine started during this pass lies beyond count and waits for a later one.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsRunning)
                _routines[i].Resume(phase);
        }
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
