namespace Overvault.Engine.Scenes;

/// <summary>Behaviour on a <see cref="SceneObject"/>. It pays only for the per-frame callbacks that it overrides.</summary>
public abstract partial class Component : IDestructible
{
    private SceneObject? _owner;
    private bool _created;
    private bool _destroying;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");
    public Transform Transform => Owner.Transform;
    public World World => Owner.World;
    public Clock Clock => World.Clock;

    /// <summary>This component's own switch, whatever its object's says.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _owner?.World.Lifecycle.Notify(this);
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Among components that wake or start together, lower numbers go first, then the earlier added.</summary>
    protected internal virtual int StartOrder => 0;

    /// <summary>In each per-frame callback, lower numbers go first, then the earlier started.</summary>
    protected internal virtual int UpdateOrder => 0;

    internal bool HasStarted { get; private set; }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.Condemn(DestroyNow);

    /// <summary>Disables and removes this component inside this call.</summary>
    public void DestroyNow()
    {
        // Leaving the object first keeps a callback that destroys the whole object from coming back here.
        Owner.Detach(this);
        if (_destroying)
            return;
        _destroying = true;
        SyncRunning();
        if (_created)
            Call(static component => component.OnDestroy());
        IsDestroyed = true;
        World.Routines.StopAll(this, RoutineKinds.All);
    }

    public override string ToString() => _owner is null ? GetType().Name : $"{GetType().Name} on {_owner}";

    /// <summary>Once, when the object is first active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, at the start of the first frame in which this component is running.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After animation has posed the bones and moved the roots.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>When the game goes to the background (true) or comes back (false).</summary>
    protected internal virtual void OnSuspend(bool suspended) { }

    internal void AttachTo(SceneObject owner)
    {
        if (_owner is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second object.");
        _owner = owner;
    }

    internal void CreateIfActive()
    {
        if (_created || _destroying || !Owner.IsActive)
            return;
        _created = true;
        Call(static component => component.OnCreate());
    }

    /// <summary>Calls <see cref="OnEnable"/> or <see cref="OnDisable"/> if the switches now ask for it.</summary>
    internal void SyncRunning()
    {
        bool active = Owner.IsActive;
        bool running = _created && !_destroying && Enabled && active;
        if (running != IsRunning)
        {
            IsRunning = running;
            World.Lifecycle.Track(this);
            Call(running ? static component => component.OnEnable() : static component => component.OnDisable());
        }
        if (!active)
            World.Routines.StopAll(this, RoutineKinds.Routine);
    }

    internal void StartIfRunning()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        World.Lifecycle.Track(this);
        Call(static component => component.OnStart());
    }

    internal void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
