namespace Overvault.Engine.Navigation;

/// <summary>How a patch is entered: over a link when there is a hop, and else through the portal.</summary>
internal readonly record struct Passage(Portal Portal, Hop? Hop = null);

/// <summary>
/// Finds the patches that a short way leads through, best first. A portal is crossed where the way to the goal would
/// cross it, not at its middle, so that patches of very different sizes do not distort the lengths.
/// </summary>
internal sealed class CorridorSearch(LinkedMesh linked)
{
    // Slightly overrating what is left spares the search the many ways round small things that are all about as good.
    private const float Greed = 1.05f;

    private readonly Visit[] _visits = new Visit[linked.Mesh.Patches.Length];
    private readonly PriorityQueue<int, float> _open = new(linked.Mesh.Patches.Length);
    private int _search;
    private Vector3 _goal;

    /// <summary>Fills the corridor, and gives its end: the goal, or the nearest spot to it that can be reached.</summary>
    public Spot Run(in Spot start, in Spot goal, List<Passage> corridor)
    {
        (_search, _goal) = (_search + 1, goal.Position);
        _open.Clear();
        Offer(start.Patch, from: -1, default, start.Position, cost: 0f);

        var (end, miss) = (start, float.MaxValue);
        while (end.Patch != goal.Patch && _open.TryDequeue(out int patch, out _))
        {
            if (_visits[patch].IsClosed)
                continue;
            var nearest = linked.Mesh.Patches[patch].Lift(_goal.OnPlan());
            float distance = Vector3.DistanceSquared(nearest, _goal);
            if (distance < miss || patch == goal.Patch)
                (end, miss) = (new Spot(nearest, patch), distance);
            Expand(patch);
        }

        corridor.Clear();
        for (int patch = end.Patch; patch != start.Patch; patch = _visits[patch].From)
            corridor.Add(_visits[patch].Passage);
        corridor.Reverse();
        return end.Patch == goal.Patch ? goal : end;
    }

    private void Expand(int patch)
    {
        ref var visit = ref _visits[patch];
        visit.IsClosed = true;
        foreach (ref readonly var portal in linked.Mesh.Portals[patch].AsSpan())
        {
            if (IsClosed(portal.To))
                continue;
            var entry = linked.Mesh.Patches[portal.To].Lift(Crossing(portal, visit.Entry.OnPlan()));
            Offer(portal.To, patch, new Passage(portal), entry, visit.Cost + Vector3.Distance(visit.Entry, entry));
        }

        if (linked.HopsFrom(patch) is not { } hops)
            return;
        foreach (var hop in hops)
        {
            float length =
                Vector3.Distance(visit.Entry, hop.From.Position) + Vector3.Distance(hop.From.Position, hop.To.Position);
            if (!IsClosed(hop.To.Patch))
                Offer(hop.To.Patch, patch, new Passage(default, hop), hop.To.Position, visit.Cost + length);
        }
    }

    // The shortest way from a point to the goal that touches the portal, whichever side of it the goal is on.
    private Vector2 Crossing(in Portal portal, Vector2 from)
    {
        var goal = _goal.OnPlan();
        var (toFrom, toGoal) = (Vector2.Abs(from - portal.Min), Vector2.Abs(goal - portal.Min));
        var (before, after) = portal.Axis == 0 ? (toFrom.X, toGoal.X) : (toFrom.Y, toGoal.Y);
        return Vector2.ClampNative(Vector2.Lerp(from, goal, before / (before + after + 1e-6f)), portal.Min, portal.Max);
    }

    private bool IsClosed(int patch) => _visits[patch].Search == _search && _visits[patch].IsClosed;

    private void Offer(int patch, int from, in Passage passage, Vector3 entry, float cost)
    {
        float estimate = cost + Vector3.Distance(entry, _goal) * Greed;
        ref var visit = ref _visits[patch];
        if (visit.Search == _search && visit.Estimate <= estimate)
            return;
        visit = new Visit(_search, from, passage, entry, cost, estimate, IsClosed: false);
        _open.Enqueue(patch, estimate);
    }

    private record struct Visit(
        int Search,
        int From,
        Passage Passage,
        Vector3 Entry,
        float Cost,
        float Estimate,
        bool IsClosed
    );
}
