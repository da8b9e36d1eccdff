namespace Overvault.Engine.Graphics;

/// <summary>Runs the orbit rig that was enabled last, once everything that it may look at has moved.</summary>
internal sealed class OrbitRigSystem : WorldSystem
{
    public List<OrbitRig> Rigs { get; } = [];

    public Func<string, float>? AxisHook
    {
        get => field?.Target is IDestructible { IsDestroyed: true } ? field = null : field;
        set;
    }

    protected internal override void OnAttach() => World.Phase(FramePhase.Camera).Add(Run);

    private void Run()
    {
        if (Rigs.Count > 0)
            Rigs[^1].Run();
    }
}
