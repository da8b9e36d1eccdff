namespace Overvault.Engine.Navigation;

/// <summary>A point at which a path turns, begins or ends.</summary>
/// <param name="EndsLink">Whether it is reached from the corner before over an off-mesh link.</param>
internal readonly record struct Corner(Spot Spot, bool EndsLink = false)
{
    public Vector3 Position => Spot.Position;
}

/// <summary>Finds a corridor across the mesh and pulls a string taut through it.</summary>
internal sealed class PathFinder(LinkedMesh linked)
{
    // Corners stay this far from the ends of portals, so that rounding never puts a leg of the path outside the mesh.
    private const float Inset = 0.02f;

    private readonly CorridorSearch _search = new(linked);
    private readonly List<Passage> _corridor = new(capacity: 512);

    public NavigationMesh Mesh => linked.Mesh;

    /// <summary>Replaces the corners with a path from the start to the reachable spot nearest the target.</summary>
    public void Find(in Spot start, Vector3 target, List<Corner> corners)
    {
        corners.Clear();
        corners.Add(new Corner(start));
        if (!linked.FindNearestJoined(target, start.Patch, out var goal))
            return;

        var end = _search.Run(start, goal, _corridor);
        int first = 0;
        for (int i = 0; i < _corridor.Count; i++)
        {
            if (_corridor[i].Hop is not { } hop)
                continue;
            PullTaut(first, i, hop.From, corners);
            corners.Add(new Corner(hop.To, EndsLink: true));
            first = i + 1;
        }
        PullTaut(first, _corridor.Count, end, corners);
        CutCorners(corners);
    }

    // Narrows a funnel from the last corner through the portals. Where its sides cross, the way bends round one of them.
    private void PullTaut(int first, int end, in Spot goal, List<Corner> corners)
    {
        var apex = corners[^1].Position.OnPlan();
        var (left, right, leftAt, rightAt) = (apex, apex, first, first);
        for (int i = first; i <= end; i++)
        {
            var (nextLeft, nextRight) =
                i < end ? Ends(_corridor[i].Portal) : (goal.Position.OnPlan(), goal.Position.OnPlan());
            bool bendsLeft = Vector2.Cross(left - apex, nextRight - apex) > 0f;
            bool bendsRight = Vector2.Cross(right - apex, nextLeft - apex) < 0f;
            if (bendsLeft || bendsRight)
            {
                (apex, i) = bendsLeft ? (left, leftAt) : (right, rightAt);
                int patch = _corridor[i].Portal.To;
                corners.Add(new Corner(new Spot(Mesh.Patches[patch].Lift(apex), patch)));
                (left, right) = (apex, apex);
                continue;
            }
            if (Vector2.Cross(left - apex, nextLeft - apex) <= 0f)
                (left, leftAt) = (nextLeft, i);
            if (Vector2.Cross(right - apex, nextRight - apex) >= 0f)
                (right, rightAt) = (nextRight, i);
        }
        corners.Add(new Corner(goal));
    }

    private static (Vector2 Left, Vector2 Right) Ends(in Portal portal)
    {
        var inset = (portal.Axis == 0 ? Vector2.UnitY : Vector2.UnitX) * Inset;
        var (min, max) = (portal.Min + inset, portal.Max - inset);
        return portal.Axis == 0 == portal.Sign > 0 ? (max, min) : (min, max);
    }

    // The corridor's sides are not all walls: the string also catches on the corners of patches in open ground.
    private void CutCorners(List<Corner> corners)
    {
        int kept = 1;
        for (int i = 1; i < corners.Count; i++)
        {
            while (
                kept > 1
                && !corners[i].EndsLink
                && !corners[kept - 1].EndsLink
                && Mesh.Sees(corners[kept - 2].Spot, corners[i].Spot)
            )
                kept--;
            corners[kept++] = corners[i];
        }
        corners.RemoveRange(kept, corners.Count - kept);
    }
}
