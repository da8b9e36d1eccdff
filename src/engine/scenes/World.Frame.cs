namespace Overvault.Engine.Scenes;

/// <summary>Why a world is in the background.</summary>
[Flags]
public enum Suspension
{
    None = 0,
    Unfocused = 1,

    /// <summary>Something that is not the game, such as an advertisement, fills the screen.</summary>
    Covered = 2,
}

public sealed partial class World
{
    private readonly Signal[] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => new Signal())];
    private Suspension _suspension;

    /// <summary>While true, frames serve only input, services, the interface and sound.</summary>
    public bool IsSuspended => _suspension != Suspension.None;

    public bool IsSuspendedBy(Suspension reason) => (_suspension & reason) != 0;

    /// <summary>Raised at that point of every frame.</summary>
    public Signal Phase(FramePhase phase) => _phases[(int)phase];

    /// <summary>Runs one frame that took <paramref name="elapsed"/> real seconds.</summary>
    public void Step(float elapsed)
    {
        Clock.BeginFrame(elapsed, IsSuspended);
        Run(FramePhase.Input);
        Run(FramePhase.Services);
        if (!IsSuspended)
            Simulate();
        Run(FramePhase.Interface);
        Run(FramePhase.Audio);
        if (!IsSuspended)
            RunWithRoutines(FramePhase.EndOfFrame);
        Lifecycle.DestroyCondemned();
        Scenes.LoadRequested();
    }

    /// <summary>Adds or lifts one reason to be in the background. Components hear of the first and of the last.</summary>
    public void SetSuspended(Suspension reason, bool suspended)
    {
        bool was = IsSuspended;
        _suspension = suspended ? _suspension | reason : _suspension & ~reason;
        if (IsSuspended == was)
            return;
        foreach (var component in FindAll<Component>().Where(component => component.IsRunning))
            component.Call(each => each.OnSuspend(suspended));
    }

    private void Simulate()
    {
        Lifecycle.RunStarts();
        while (Clock.NextPhysicsStep())
        {
            Lifecycle.PhysicsStep.Run();
            RunWithRoutines(FramePhase.PhysicsStep);
        }
        Lifecycle.Update.Run();
        RunWithRoutines(FramePhase.Routines);
        Run(FramePhase.Navigation);
        Run(FramePhase.Animation);
        Lifecycle.LateUpdate.Run();
        Run(FramePhase.LimbIk);
        Run(FramePhase.Triggers);
        Run(FramePhase.Camera);
        Run(FramePhase.Effects);
    }

    private void Run(FramePhase phase) => Phase(phase).Raise();

    private void RunWithRoutines(FramePhase phase)
    {
        Run(phase);
        Routines.Run(phase);
    }
}
