namespace Overvault.Engine.Scenes;

/// <summary>Takes a world's components through creation, enabling, starting and deferred destruction.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component> _changed = [];
    private readonly Roster<Component> _starting = new();
    private readonly Queue<Action> _condemned = new();
    private int _holds;
    private int _firstHeld;

    public FrameCallback PhysicsStep { get; } =
        new(nameof(Component.OnPhysicsStep), static each => each.OnPhysicsStep());
    public FrameCallback Update { get; } = new(nameof(Component.OnUpdate), static each => each.OnUpdate());
    public FrameCallback LateUpdate { get; } = new(nameof(Component.OnLateUpdate), static each => each.OnLateUpdate());

    /// <summary>Keeps callbacks back until the matching <see cref="Release"/>.</summary>
    public void Hold()
    {
        if (_holds++ == 0)
            _firstHeld = _changed.Count;
    }

    /// <summary>Delivers what was held: every creation first, so that enabling can rely on all of them.</summary>
    public void Release()
    {
        if (--_holds > 0)
            return;

        // A callback may hold and release in turn; its components lie above this range and are gone when it returns.
        var (first, end) = (_firstHeld, _changed.Count);
        for (int i = first; i < end; i++)
            _changed[i].CreateIfActive();
        for (int i = first; i < end; i++)
            _changed[i].SyncRunning();
        _changed.RemoveRange(first, end - first);
    }

    /// <summary>Notes that a component was added, or that its switch or its object's has changed.</summary>
    public void Notify(Component component)
    {
        Hold();
        int slot = _changed.Count;
        while (slot > _firstHeld && _changed[slot - 1].StartOrder > component.StartOrder)
            slot--;
        _changed.Insert(slot, component);
        Release();
    }

    /// <summary>Puts a component on the lists that its state calls for, and takes it off the others.</summary>
    public void Track(Component component)
    {
        if (component.IsRunning && !component.HasStarted)
        {
            _starting.Add(component, component.StartOrder);
            return;
        }
        _starting.Remove(component);
        PhysicsStep.Track(component);
        Update.Track(component);
        LateUpdate.Track(component);
    }

    public void RunStarts()
    {
        while (_starting.Count > 0)
        {
            foreach (var component in _starting)
                component.StartIfRunning();
        }
    }

    public void Condemn(Action destroy) => _condemned.Enqueue(destroy);

    public void DestroyCondemned()
    {
        while (_condemned.TryDequeue(out var destroy))
            destroy();
    }
}
