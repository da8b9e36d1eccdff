namespace Overvault.Engine.Scenes;

[Flags]
internal enum RoutineKinds
{
    Routine = 1,
    DelayedCall = 2,
    All = Routine | DelayedCall,
}

/// <summary>Work that is spread over frames by yielding <see cref="Wait"/>s. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Frame times add up with rounding error; without this a one-second wait could take 61 frames of 1/60 s.
    private const double Tolerance = 1e-5;

    private readonly Stack<IEnumerator<Wait>> _steps = new(1);
    private Wait _wait;
    private long _waitFrame;
    private double _remaining;
    private bool _executing;

    internal Routine(Component owner, IEnumerator<Wait> steps, RoutineKinds kind)
    {
        (Owner, Kind) = (owner, kind);
        _steps.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }
    internal RoutineKinds Kind { get; }

    /// <summary>Ends the routine. One that stops itself still runs on to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        while (!_executing && _steps.TryPop(out var steps))
        {
            try
            {
                steps.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, Owner);
            }
        }
    }

    /// <summary>Goes on if the present wait ends at this point of the frame; with no phase, goes on regardless.</summary>
    internal void Resume(FramePhase? phase)
    {
        _executing = true;
        try
        {
            if (phase is null || WaitIsOver(phase.Value))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Owner);
            IsRunning = false;
        }
        _executing = false;
        if (!IsRunning)
            Stop();
    }

    private bool WaitIsOver(FramePhase phase)
    {
        var clock = Owner.Clock;
        return _wait.Kind switch
        {
            WaitKind.PhysicsStep => phase == FramePhase.PhysicsStep,
            WaitKind.EndOfFrame => phase == FramePhase.EndOfFrame,
            WaitKind.Routine => !((Routine)_wait.Subject!).IsRunning,
            _ when phase != FramePhase.Routines || clock.Frame == _waitFrame => false,
            WaitKind.Seconds => (_remaining -= clock.DeltaTime) <= Tolerance,
            WaitKind.RealSeconds => (_remaining -= clock.RealDeltaTime) <= Tolerance,
            WaitKind.Until => ((Func<bool>)_wait.Subject!)(),
            _ => true,
        };
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = _steps.Peek();
            if (!steps.MoveNext())
            {
                _steps.Pop().Dispose();
                IsRunning &= _steps.Count > 0;
                continue;
            }

            _wait = steps.Current;
            if (_wait.Subject is IEnumerator<Wait> nested)
            {
                _steps.Push(nested);
            }
            else if (_wait.Subject is not Routine { IsRunning: false })
            {
                (_waitFrame, _remaining) = (Owner.Clock.Frame, _wait.Duration);
                return;
            }
        }
    }
}
