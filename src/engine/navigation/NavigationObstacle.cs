namespace Overvault.Engine.Navigation;

/// <summary>
/// Something that agents keep clear of as they keep clear of one another, though the mesh does not move it: a body that
/// physics moves, or a camera. It makes way for nobody. Its velocity is measured from how its object moves. Lengths are in
/// metres.
/// </summary>
public sealed class NavigationObstacle : Component
{
    // A move faster than this, in m/s, was a teleport, which is no velocity.
    private const float MaxSpeed = 20f;

    private Vector3 _lastPosition;

    /// <summary>The room that it takes among agents.</summary>
    public float Radius { get; set; } = 0.4f;

    public float Height { get; set; } = 1.8f;

    /// <summary>How high above its lowest point its object's origin is.</summary>
    public float BaseOffset { get; set; }

    public Vector3 Velocity { get; private set; }

    internal Vector3 Feet => Transform.Position - Vector3.UnitY * BaseOffset;

    internal void Measure(float deltaTime)
    {
        var position = Transform.Position;
        if (deltaTime > 0f)
        {
            var velocity = (position - _lastPosition) / deltaTime;
            Velocity = velocity.Length() <= MaxSpeed ? velocity : default;
        }
        _lastPosition = position;
    }

    protected override void OnEnable()
    {
        World.Navigation.Obstacles.Add(this);
        (_lastPosition, Velocity) = (Transform.Position, default);
    }

    protected override void OnDisable() => World.Navigation.Obstacles.Remove(this);
}
