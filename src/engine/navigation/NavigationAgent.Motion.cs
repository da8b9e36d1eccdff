/*
 * Moves the agent once per step, after Refresh has brought its corners up to date. On the mesh, a
 * wanted velocity is bent round others, approached within the acceleration limit, and turned into
 * a slide over the mesh from the current spot; on a link, the object glides straight to the far
 * end. The steered velocity and the height lag carry over between steps.
 */
namespace Overvault.Engine.Navigation;

public sealed partial class NavigationAgent
{
    // A runner changes direction faster than speed. Without this it would swing wide of every corner.
    private const float TurnGrip = 3f;

    // Braking ends at this speed, in m/s, so that the agent does get inside its stopping distance.
    private const float CreepSpeed = 0.3f;
    private const float MinTurningSpeed = 0.1f;

    // The rate, per second, at which the object catches up with the floor after a step. Slopes are followed exactly.
    private const float StepSmoothing = 18f;

    /// <summary>
    /// Steered velocity on the plan, kept for the next step; Velocity instead reports the distance
    /// really covered, pushes and sliding included.
    /// </summary>
    private Vector2 _velocity;
    /// <summary>
    /// Metres by which the object is still below the floor, negative when above it.
    /// </summary>
    private float _stepLag;

    internal void Advance(float deltaTime)
    {
        if (!Refresh() || OnlyPlans)
            (Velocity, _velocity) = (default, default);
        else if (deltaTime > 0f && !IsOnLink)
            Walk(deltaTime);
        else if (deltaTime > 0f && AutoTraverseLinks)
            Glide(deltaTime);
    }

    private void Walk(float deltaTime)
    {
        var from = Here;
        Accelerate(SteerRoundOthers(WantedVelocity()), deltaTime);
        var step = _velocity * deltaTime;
        var push = PushFromOthers(deltaTime);
        // A step that would reach the last corner ends exactly on it, so the agent cannot
        // overshoot and turn back.
        bool arrives =
            _corners.Count == 2 && !IsStopped && RemainingDistance > StoppingDistance && IsNear(1, step.Length());
        if (arrives)
            _velocity = default;
        var goal = from.Position.OnPlan() + step + push;
        var to = arrives ? _corners[1].Spot : _finder!.Mesh.Slide(from, IsStopped ? goal : OutsideObstacles(goal));

        // Must precede Place, which lowers the object by the lag set here.
        SmoothStep(from, to, deltaTime);
        Velocity = (to.Position - from.Position) / deltaTime;
        Place(to);
        Face(_velocity, deltaTime);
    }

    private void SmoothStep(in Spot from, in Spot to, float deltaTime)
    {
        const float Negligible = 1e-3f;
        // Measured against the old patch's plane extended to the new point, so a plain slope gives
        // 0.
        float step = to.Position.Y - _finder!.Mesh.Patches[from.Patch].Floor.HeightAt(to.Position.OnPlan());
        // A 0.2 m step up at 60 steps per second leaves 0.2 * e^-0.3, about 0.15 m, of lag.
        float lag = (_stepLag + step) * (1f - Scalar.Decay(StepSmoothing, deltaTime));
        // Half of MaxLag at most, or FollowObject could take the lag for a jump.
        _stepLag = MathF.Abs(lag) < Negligible ? 0f : Math.Clamp(lag, -MaxLag * 0.5f, MaxLag * 0.5f);
    }

    private Vector2 WantedVelocity()
    {
        float toGo = RemainingDistance - StoppingDistance;
        if (IsStopped || !HasPath || toGo <= 0f)
            return default;
        if (_waitsAside)
            return ToWaitingSpot();
        // The speed from which Acceleration stops the agent in toGo: at 8 m/s² and 1 m, 4 m/s.
        float brakingSpeed = MathF.Max(MathF.Sqrt(2f * Acceleration * toGo), CreepSpeed);
        var direction = (_corners[1].Position - Here.Position).OnPlan().Normalized();
        return direction * (AutoBraking ? MathF.Min(Speed, brakingSpeed) : Speed);
    }

    private void Accelerate(Vector2 wanted, float deltaTime)
    {
        // With nothing wanted, the present heading is kept and its speed braked to zero.
        var heading = (wanted == default ? _velocity : wanted).Normalized();
        float along = Vector2.Dot(_velocity, heading);
        var across = _velocity - heading * along;
        float change = Acceleration * deltaTime;
        _velocity =
            heading * Scalar.MoveTowards(along, wanted.Length(), along < 0f ? change * TurnGrip : change)
            + Vectors.MoveTowards(across, Vector2.Zero, change * TurnGrip);
    }

    private void Glide(float deltaTime)
    {
        var (from, end) = (Transform.Position, LinkEnd);
        var to = IsStopped ? from : Vectors.MoveTowards(from, end, Speed * deltaTime);
        Transform.Position = to;
        Here = Here with { Position = Feet };
        Velocity = (to - from) / deltaTime;
        Face((end - from).OnPlan(), deltaTime);
        // Exact equality works because MoveTowards returns the target itself on the last step.
        if (to == end)
            CompleteLink();
    }

    private void Place(in Spot spot)
    {
        Here = spot;
        Transform.Position = Raised(spot.Position) - Vector3.UnitY * _stepLag;
        // Locate compares against this to notice when something else has moved the object.
        _knownPosition = Transform.Position;
    }

    private void Face(Vector2 way, float deltaTime)
    {
        if (AngularSpeed <= 0f || way.Length() < MinTurningSpeed)
            return;
        float yaw = new Vector3(way.X, 0f, way.Y).Yaw();
        Transform.Rotation = Rotation.FromYaw(Angle.MoveTowards(Transform.Yaw, yaw, AngularSpeed * deltaTime));
    }
}
