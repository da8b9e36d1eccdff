namespace Overvault.Engine.Navigation;

/// <summary>How an agent keeps clear of other agents.</summary>
public enum Avoidance
{
    None,

    /// <summary>It is pushed aside when they touch.</summary>
    Low,

    /// <summary>It also sees a meeting coming, and steers past.</summary>
    High,
}

public sealed partial class NavigationAgent
{
    private const float LookAheadTime = 1.2f;
    private const float PassingRoom = 0.25f;

    // The rate, per second, at which an overlap is pushed apart.
    private const float PushRate = 20f;

    private Vector2 SteerRoundOthers(Vector2 wanted)
    {
        if (Avoidance != Avoidance.High)
            return wanted;
        if (wanted == default)
            return StepAside();

        // Nobody is dodged beyond the end of the path, or an agent would circle whoever stands at its destination.
        float horizon = MathF.Min(LookAheadTime, (RemainingDistance - StoppingDistance) / wanted.Length());
        var dodge = Vector2.Zero;
        foreach (var other in World.Navigation.Agents)
        {
            if (MakesWayFor(other))
                dodge += Dodge(other.Transform.Position, other.Velocity, other.Radius, wanted, horizon);
        }
        foreach (var obstacle in World.Navigation.Obstacles)
        {
            if (MeetsAtHeight(obstacle))
                dodge += Dodge(obstacle.Feet, obstacle.Velocity, obstacle.Radius, wanted, horizon);
        }
        return (wanted + dodge.ClampLength(wanted.Length())).ClampLength(wanted.Length());
    }

    // An obstacle makes way for nobody, so an agent that has arrived steps out of the way of one coming. One that was
    // stopped stands where it stopped, and is gone round.
    private Vector2 StepAside()
    {
        var dodge = Vector2.Zero;
        if (IsStopped)
            return dodge;
        foreach (var obstacle in World.Navigation.Obstacles)
        {
            if (MeetsAtHeight(obstacle))
                dodge += Dodge(obstacle.Feet, obstacle.Velocity, obstacle.Radius, default, LookAheadTime);
        }
        return dodge.ClampLength(Speed);
    }

    /// <summary>The change of velocity that widens the nearest approach to another until they pass.</summary>
    private Vector2 Dodge(Vector3 position, Vector3 velocity, float radius, Vector2 wanted, float horizon)
    {
        const float MinTime = 0.2f;
        var offset = (position - Transform.Position).OnPlan();
        var closing = wanted - velocity.OnPlan();
        float time = Vector2.Dot(offset, closing) / closing.LengthSquared();
        if (!(time > 0f && time < horizon))
            return default;

        var miss = offset - closing * time;
        float shortfall = Radius + radius + PassingRoom - miss.Length();

        // Two that meet head on both keep right.
        var away = miss.Length() > CornerRadius ? -miss : new Vector2(closing.Y, -closing.X);
        return away.Normalized() * MathF.Max(shortfall, 0f) / MathF.Max(time, MinTime);
    }

    private Vector2 PushFromOthers(float deltaTime)
    {
        if (Avoidance == Avoidance.None)
            return default;

        // Two agents share the way out of an overlap; an obstacle leaves it all to the agent, unless that was stopped.
        var push = Vector2.Zero;
        foreach (var other in World.Navigation.Agents)
        {
            if (MakesWayFor(other))
                push += Away(other.Transform.Position, other.Radius) * 0.5f;
        }
        foreach (var obstacle in World.Navigation.Obstacles)
        {
            if (!IsStopped && MeetsAtHeight(obstacle))
                push += Away(obstacle.Feet, obstacle.Radius);
        }
        return (push * Scalar.Decay(PushRate, deltaTime)).ClampLength(Speed * deltaTime);
    }

    /// <summary>How far, and which way, the agent stands inside another's room.</summary>
    private Vector2 Away(Vector3 position, float radius)
    {
        var away = (Transform.Position - position).OnPlan();
        float overlap = Radius + radius - away.Length();
        if (overlap <= CornerRadius)
            return default;
        return (away.Normalized() == default ? Transform.Right.OnPlan() : away.Normalized()) * (overlap - CornerRadius);
    }

    /// <summary>
    /// Moves a point of the plan out of the room of every obstacle at the agent's height. An obstacle makes way for
    /// nobody, so whoever walks is kept at least two bodies' room from it.
    /// </summary>
    private Vector2 OutsideObstacles(Vector2 point)
    {
        if (Avoidance == Avoidance.None)
            return point;
        foreach (var obstacle in World.Navigation.Obstacles)
        {
            if (!MeetsAtHeight(obstacle))
                continue;
            var centre = obstacle.Feet.OnPlan();
            float room = Radius + obstacle.Radius;
            var away = point - centre;
            if (away.Length() >= room)
                continue;
            var way = away.Normalized();
            if (way == default)
                way = (Here.Position.OnPlan() - centre).Normalized();
            point = centre + (way == default ? Transform.Right.OnPlan().Normalized() : way) * room;
        }
        return point;
    }

    private bool MakesWayFor(NavigationAgent other) =>
        other != this
        && !other.IsOnLink
        && other.AvoidancePriority <= AvoidancePriority
        && MathF.Abs(other.Feet.Y - Feet.Y) < MathF.Min(Height, other.Height);

    private bool MeetsAtHeight(NavigationObstacle obstacle) =>
        obstacle.Feet.Y < Feet.Y + Height && Feet.Y < obstacle.Feet.Y + obstacle.Height;
}
