namespace Overvault.Engine.Scenes;

/// <summary>
/// An object's place in its parent and in the world. World values are worked out when first read after a change. Scales
/// multiply axis by axis, so a rotated child of a stretched parent is not sheared.
/// </summary>
public sealed class Transform : IDestructible
{
    private readonly List<Transform> _children = [];
    private Placement _local = Placement.Identity;
    private Placement _world = Placement.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _scale = Vector3.One;
    private bool _stale;

    internal Transform(SceneObject owner) => Owner = owner;

    /// <summary>
    /// Raised when this transform or one above it changes, and then not again until a world value has been read. A
    /// listener only takes note; it must not read or move transforms.
    /// </summary>
    public event Action? Moved;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public IReadOnlyList<Transform> Children => _children;
    public bool IsDestroyed => Owner.IsDestroyed;

    public Placement LocalPlacement
    {
        get => _local;
        set
        {
            _local = value;
            Invalidate();
        }
    }

    public Vector3 LocalPosition
    {
        get => _local.Position;
        set => LocalPlacement = _local with { Position = value };
    }

    public Quaternion LocalRotation
    {
        get => _local.Rotation;
        set => LocalPlacement = _local with { Rotation = Quaternion.Normalize(value) };
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Placement Placement
    {
        get => Refreshed()._world;
        set => LocalPlacement = new Placement(ToParentSpace(value.Position), ToParentSpace(value.Rotation));
    }

    public Vector3 Position
    {
        get => Refreshed()._world.Position;
        set => LocalPosition = ToParentSpace(value);
    }

    public Quaternion Rotation
    {
        get => Refreshed()._world.Rotation;
        set => LocalPlacement = _local with { Rotation = ToParentSpace(value) };
    }

    public Vector3 Scale => Refreshed()._scale;

    /// <summary>The world yaw in [0, 360).</summary>
    public float Yaw => Rotation.Yaw();

    public Vector3 Right => Rotation * Vector3.UnitX;
    public Vector3 Up => Rotation * Vector3.UnitY;
    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>Takes local points to the world.</summary>
    public Matrix4x4 Matrix => Matrix4x4.CreateScale(Scale) * Placement.ToMatrix();

    public Vector3 PointToWorld(Vector3 point) => Placement * (point * Scale);

    public Vector3 PointToLocal(Vector3 point) => DirectionToLocal(point - Position) / Scale;

    public Vector3 DirectionToWorld(Vector3 direction) => Rotation * direction;

    public Vector3 DirectionToLocal(Vector3 direction) => Rotation.Inverse() * direction;

    public void LookAt(Vector3 point) => Rotation = Maths.Rotation.Look(point - Position);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This transform or the first below it, depth first, whose object has the name.</summary>
    public Transform? FindNamed(string name)
    {
        if (Owner.Name == name)
            return this;
        foreach (var child in _children)
        {
            if (child.FindNamed(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Follows a slash-separated path of names down from here.</summary>
    public Transform? FindByPath(string path)
    {
        var found = this;
        foreach (string name in path.Split('/'))
            found = found?._children.Find(child => child.Owner.Name == name);
        return found;
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root, keeping its world or its local values.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent is not null && parent.IsWithin(this))
        {
            Log.Error("Transform: An object cannot be put inside itself.", Owner);
            return;
        }

        var (placement, scale) = (Placement, Scale);
        Unlink();
        Link(parent);
        if (keepWorldPlacement)
        {
            Placement = placement;
            LocalScale = scale / (parent?.Scale ?? Vector3.One);
        }
        Owner.RefreshActivity();
    }

    public override string ToString() => Owner.ToString();

    internal void Link(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
    }

    internal void Unlink() => Siblings.Remove(this);

    private List<Transform> Siblings => Parent?._children ?? Owner.World.RootList;

    private Vector3 ToParentSpace(Vector3 point) => Parent?.PointToLocal(point) ?? point;

    private Quaternion ToParentSpace(Quaternion rotation) =>
        Quaternion.Normalize(Parent is null ? rotation : Parent.Rotation.Inverse() * rotation);

    // Everything below a stale transform is stale too, so the walk can stop at the first one.
    private void Invalidate()
    {
        if (_stale)
            return;
        _stale = true;
        Moved?.Invoke();
        foreach (var child in _children)
            child.Invalidate();
    }

    private Transform Refreshed()
    {
        if (_stale)
            Refresh();
        return this;
    }

    private void Refresh()
    {
        _stale = false;
        if (Parent?.Refreshed() is { } parent)
        {
            _world = parent._world * (_local with { Position = _local.Position * parent._scale });
            _scale = parent._scale * _localScale;
        }
        else
        {
            (_world, _scale) = (_local, _localScale);
        }
    }
}
