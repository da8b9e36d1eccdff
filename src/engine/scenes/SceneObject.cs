namespace Overvault.Engine.Scenes;

/// <summary>A named node of a world's hierarchy that carries components.</summary>
public sealed partial class SceneObject : IDestructible
{
    private readonly List<Component> _components = [];

    internal SceneObject(World world, string name, Transform? parent)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Transform.Link(parent);
        Layer = parent?.Owner.Layer ?? 0;
        IsActive = parent?.Owner.IsActive ?? true;
    }

    public World World { get; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0 to 31. A new object starts on its parent's layer.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent => Transform.Parent?.Owner;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>This object's own switch, whatever those above it say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether this object and all those above it are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether the root above this object survives scene loads.</summary>
    public bool IsKept
    {
        get => Parent?.IsKept ?? field;
        private set;
    }

    public bool IsDestroyed { get; private set; }

    public SceneObject CreateChild(string name, Vector3 localPosition = default, float localYaw = 0f)
    {
        var child = new SceneObject(World, name, Transform);
        child.Transform.LocalPlacement = new Placement(localPosition, localYaw);
        return child;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active object it is created and enabled at once, unless a scene or template is being assembled.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.AttachTo(this);
        _components.Add(component);
        World.Lifecycle.Notify(component);
        return component;
    }

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets the whole hierarchy that this object is in survive scene loads.</summary>
    public void KeepAcrossScenes() => Transform.Root.Owner.IsKept = true;

    /// <summary>Hands a message to this object's receivers, enabled or not. An inactive object gets none.</summary>
    public void Send(in Message message)
    {
        for (int i = 0; i < _components.Count && IsActive; i++)
        {
            try
            {
                (_components[i] as IMessageReceiver)?.OnMessage(message);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    /// <summary>Destroys this object and all below it at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.Condemn(DestroyNow);

    /// <summary>Disables and then destroys every component here and below, inside this call.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        while (_components.Count > 0)
            _components[0].DestroyNow();
        while (Transform.Children.Count > 0)
            Transform.Children[^1].Owner.DestroyNow();
        Transform.Unlink();
        IsDestroyed = true;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => _components.Remove(component);

    internal void RefreshActivity()
    {
        // Every flag below is right before the first callback can look at one.
        World.Lifecycle.Hold();
        SpreadActivity(Parent?.IsActive ?? true);
        World.Lifecycle.Release();
    }

    private void SpreadActivity(bool parentActive)
    {
        bool active = parentActive && IsActiveSelf && !IsDestroyed;
        if (active == IsActive)
            return;
        IsActive = active;
        foreach (var component in _components)
            World.Lifecycle.Notify(component);
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Owner.SpreadActivity(active);
    }
}
