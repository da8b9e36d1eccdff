namespace Overvault.Engine.Physics;

/// <summary>A solid or a trigger volume, on its object's layer. It follows its transform, scale included.</summary>
public abstract class Collider : Component
{
    private readonly Action _invalidate;
    private Shape _shape;
    private bool _stale = true;

    private protected Collider()
    {
        _invalidate = Invalidate;
        Entry = new BroadPhase.Entry(this);
    }

    /// <summary>In the object's own space.</summary>
    public Vector3 Centre
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>A trigger stops nothing, and tells each <see cref="ITriggerListener"/> of who comes and goes.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>In world space.</summary>
    public Bounds Bounds => Shape.Bounds;

    internal BroadPhase.Entry Entry { get; }

    internal ref readonly Shape Shape
    {
        get
        {
            // Only a running collider hears of its transform's moves.
            if (_stale || !IsRunning)
            {
                var frame = new Placement(Transform.PointToWorld(Centre), Transform.Rotation);
                (_shape, _stale) = (ShapeAt(frame, Vector3.Abs(Transform.Scale)), false);
            }
            return ref _shape;
        }
    }

    /// <summary>Casts a ray against this collider alone. A ray that starts inside misses.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out CastHit hit, float length = float.PositiveInfinity)
    {
        hit = default;
        var cast = new Cast(new Capsule(origin), direction, length);
        return cast.IsValid && cast.Hits(this, fromInside: false, out hit);
    }

    /// <summary>The nearest point of the solid; a point inside is its own.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Shape.ContactWith(new Capsule(point)) is { Gap: > 0f } contact ? contact.Point : point;

    protected override void OnEnable()
    {
        Transform.Moved += _invalidate;
        Invalidate();
    }

    protected override void OnDisable()
    {
        Transform.Moved -= _invalidate;
        World.Physics.BroadPhase.Invalidate(Entry);
    }

    private protected abstract Shape ShapeAt(Placement frame, Vector3 scale);

    private protected void Reshape<T>(ref T dimension, T value)
    {
        dimension = value;
        Invalidate();
    }

    private void Invalidate()
    {
        _stale = true;
        if (IsRunning)
            World.Physics.BroadPhase.Invalidate(Entry);
    }
}
