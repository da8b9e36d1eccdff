namespace Overvault.Engine.Navigation;

// Taking a link. Somebody who stands at a link, or will be on the way across, is waited for a while and then passed
// beside: an agent never crosses through an obstacle.
public sealed partial class NavigationAgent
{
    // Seconds from when an agent first wants a link to when it crosses beside whoever is in the way.
    private const float LinkPatience = 1.5f;

    // An agent wants a link from this near its take-off, in metres, wherever an obstacle keeps it.
    private const float WantingRadius = 2.5f;

    // Seconds that a crossing is expected to take. Whoever carries an agent over a link should take about this long.
    private const float CrossingTime = 0.5f;

    // A side is open for waiting when the mesh reaches this near the spot beside the link.
    private const float SideTolerance = 0.1f;

    private float _linkWait;
    private bool _waitsAside;

    // From the take-off to where the agent waits beside it, on the plan.
    private Vector2 _aside;

    /// <summary>
    /// Whether the agent, near the take-off of the link that comes next, crosses it now. One who has waited its turn
    /// may cross beside the link, parallel to it, when that passes clear of everybody.
    /// </summary>
    private bool TakesLink(float waited)
    {
        var (takeOff, landing) = (_corners[1], _corners[2]);
        if (!IsNear(1, WantingRadius))
            return false;
        _linkWait = waited + Clock.DeltaTime;
        bool atTakeOff = IsNear(1, MathF.Max(LinkRadius, Speed * Clock.DeltaTime));
        if (InTheWay(takeOff.Position, landing.Position, PassingRoom) is not { } obstacle)
            return atTakeOff;

        (_aside, _waitsAside) = (Aside(takeOff, obstacle), true);
        if (_linkWait < LinkPatience)
            return false;
        var across = Across(takeOff.Position, landing.Position);
        var shift = across * Vector2.Dot((Here.Position - takeOff.Position).OnPlan(), across);
        var end = _finder!.Mesh.Slide(landing.Spot, landing.Position.OnPlan() + shift);
        if (InTheWay(Here.Position, end.Position, room: 0f) is not null)
            return false;
        _corners[2] = landing with { Spot = end };
        return true;
    }

    /// <summary>
    /// The first obstacle that a crossing from one point to another would come within two bodies' room of, with some
    /// room to spare, supposing that the obstacle keeps its velocity.
    /// </summary>
    private NavigationObstacle? InTheWay(Vector3 from, Vector3 to, float room)
    {
        var (low, high) = (MathF.Min(from.Y, to.Y), MathF.Max(from.Y, to.Y));
        foreach (var obstacle in World.Navigation.Obstacles)
        {
            var feet = obstacle.Feet;
            if (!(feet.Y < high + Height && low < feet.Y + obstacle.Height))
                continue;
            var offset = (feet - from).OnPlan();
            var closing = (to - from).OnPlan() / CrossingTime - obstacle.Velocity.OnPlan();
            float time =
                closing == default
                    ? 0f
                    : Math.Clamp(Vector2.Dot(offset, closing) / closing.LengthSquared(), 0f, CrossingTime);
            if ((offset - closing * time).Length() < Radius + obstacle.Radius + room)
                return obstacle;
        }
        return null;
    }

    /// <summary>
    /// Where, from the take-off, the agent waits clear of an obstacle: square to the link, on its own side of the
    /// obstacle unless the mesh leaves no room there.
    /// </summary>
    private Vector2 Aside(Corner takeOff, NavigationObstacle obstacle)
    {
        var across = Across(takeOff.Position, _corners[2].Position);
        float theirs = Vector2.Dot((obstacle.Feet - takeOff.Position).OnPlan(), across);
        float mine = Vector2.Dot((Here.Position - takeOff.Position).OnPlan(), across);
        float room = Radius + obstacle.Radius + PassingRoom;
        var (near, far) = mine >= theirs ? (theirs + room, theirs - room) : (theirs - room, theirs + room);
        return HasRoom(near) || !HasRoom(far) ? across * near : across * far;

        bool HasRoom(float side)
        {
            var spot = takeOff.Position.OnPlan() + across * side;
            return Vector2.Distance(_finder!.Mesh.Slide(takeOff.Spot, spot).Position.OnPlan(), spot) < SideTolerance;
        }
    }

    /// <summary>On the plan, square to the way from one point to another: to the right of it.</summary>
    private static Vector2 Across(Vector3 from, Vector3 to)
    {
        var way = (to - from).OnPlan().Normalized();
        return new Vector2(way.Y, -way.X);
    }

    /// <summary>The velocity that takes the agent to where it waits beside a link, braking to stand there.</summary>
    private Vector2 ToWaitingSpot()
    {
        var offset = _corners[1].Position.OnPlan() + _aside - Here.Position.OnPlan();
        float toGo = offset.Length();
        if (toGo < CornerRadius)
            return default;
        return offset / toGo * MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * toGo));
    }
}
