namespace Overvault.Engine.Physics;

/// <summary>A rigid body that goes exactly where it is told. Its object's colliders set off triggers on the way.</summary>
public sealed class KinematicBody : Component
{
    private TriggerVisitor? _visitor;
    private Vector3 _velocity;
    private double _movedAt;

    /// <summary>The last move over the time that it took; zero once a whole frame has passed without one.</summary>
    public Vector3 Velocity => Clock.Time - _movedAt > Clock.DeltaTime * 1.5f ? Vector3.Zero : _velocity;

    public void MoveTo(Vector3 position)
    {
        if (!position.IsFinite())
        {
            Log.Error($"KinematicBody: Refused to move to {position}.", this);
            return;
        }

        var from = Transform.Position;
        Transform.Position = position;
        _visitor?.Travelled(from, position);
        if (Clock.DeltaTime > 0f)
            (_velocity, _movedAt) = ((position - from) / Clock.DeltaTime, Clock.Time);
    }

    protected override void OnCreate() => _visitor = World.Physics.Triggers.VisitorOf(Owner);
}
