namespace Overvault.Engine.Navigation;

/// <summary>Answers questions about the mesh of the scene's <see cref="NavigationSurface"/>, and moves the agents.</summary>
public sealed class NavigationSystem : WorldSystem
{
    // A path's target counts as reached from this near, since it may be nearer to a wall than an agent can get.
    private const float ArrivalRadius = 1f;

    private readonly List<NavigationSurface> _surfaces = [];
    private readonly List<NavigationLink> _links = [];
    private readonly List<Corner> _corners = [];
    private PathFinder? _finder;

    internal List<NavigationAgent> Agents { get; } = [];
    internal List<NavigationObstacle> Obstacles { get; } = [];

    /// <summary>Absent without a surface. It is a new one after every change of the mesh or its links.</summary>
    internal PathFinder? Finder =>
        _finder ??= _surfaces.Count > 0 ? new PathFinder(new LinkedMesh(_surfaces[^1].Mesh, _links)) : null;

    /// <summary>Finds the point of the mesh nearest to a point. With none within the radius, it gives the point back.</summary>
    public bool Sample(Vector3 point, float radius, out Vector3 nearest)
    {
        var spot = new Spot(point, -1);
        bool found = radius >= 0f && Finder is { } finder && finder.Mesh.FindNearest(point, radius, out spot);
        nearest = spot.Position;
        return found;
    }

    /// <summary>
    /// Replaces the list's contents with a path's corners, both ends included, and tells whether it gets to the target.
    /// One that does not ends at the nearest point that can be reached. From off the mesh there are no corners.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (Finder is not { } finder || !finder.Mesh.FindNearest(from, NavigationAgent.MaxSnap, out var start))
            return false;
        finder.Find(start, to, _corners);
        foreach (var corner in _corners)
            corners.Add(corner.Position);
        return Vector3.Distance(corners[^1], to) <= ArrivalRadius;
    }

    protected internal override void OnAttach() => World.Phase(FramePhase.Navigation).Add(MoveAgents);

    internal void Invalidate() => _finder = null;

    internal void Add(NavigationSurface surface)
    {
        _surfaces.Add(surface);
        Invalidate();
    }

    internal void Remove(NavigationSurface surface)
    {
        _surfaces.Remove(surface);
        Invalidate();
    }

    internal void Add(NavigationLink link)
    {
        _links.Add(link);
        Invalidate();
    }

    internal void Remove(NavigationLink link)
    {
        _links.Remove(link);
        Invalidate();
    }

    private void MoveAgents()
    {
        foreach (var obstacle in Obstacles)
            obstacle.Measure(World.Clock.DeltaTime);
        foreach (var agent in Agents)
            agent.Advance(World.Clock.DeltaTime);
    }
}

public static class NavigationAccess
{
    extension(World world)
    {
        public NavigationSystem Navigation => world.System<NavigationSystem>();
    }
}
