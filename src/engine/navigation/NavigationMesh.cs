namespace Overvault.Engine.Navigation;

/// <summary>Everywhere that an agent's feet can be, on any number of storeys, as patches joined by portals. It never changes.</summary>
internal sealed class NavigationMesh(Patch[] patches, Portal[][] portals, Tile[] tiles)
{
    // How far past a portal's end a line may cross and still count, in metres.
    private const float Slack = 2e-4f;

    // Two spots at one place of the plan are on one storey when their heights differ by less than this.
    private const float StoreyTolerance = 0.8f;

    public Patch[] Patches => patches;

    /// <summary>Each patch's ways out.</summary>
    public Portal[][] Portals => portals;

    /// <summary>Finds the nearest spot within a distance; given islands, only among the patches of one.</summary>
    public bool FindNearest(Vector3 point, float maxDistance, out Spot nearest, int[]? islands = null, int island = 0)
    {
        nearest = new Spot(point, -1);
        float best = maxDistance * maxDistance;

        // The tiles right at the point go first: what they find rules out nearly all the others.
        const float NearSquared = 4f;
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (ref readonly var tile in tiles.AsSpan())
            {
                float toTile = Vector3.DistanceSquared(tile.Bounds.ClosestPoint(point), point);
                if (!(toTile <= best) || toTile < NearSquared != (pass == 0))
                    continue;
                for (int patch = tile.FirstPatch; patch < tile.EndPatch; patch++)
                {
                    var position = patches[patch].Lift(point.OnPlan());
                    float distance = Vector3.DistanceSquared(position, point);
                    if (distance <= best && (islands is null || islands[patch] == island))
                        (nearest, best) = (new Spot(position, patch), distance);
                }
            }
            if (best < NearSquared)
                break;
        }
        return nearest.Patch >= 0;
    }

    /// <summary>Whether one can walk straight from a spot to another.</summary>
    public bool Sees(in Spot from, in Spot to)
    {
        var end = Trace(from, to.Position.OnPlan(), out int blockedAxis);
        return blockedAxis < 0 && MathF.Abs(end.Position.Y - to.Position.Y) < StoreyTolerance;
    }

    /// <summary>Walks towards a point of the plan, sliding along the mesh's border.</summary>
    public Spot Slide(in Spot from, Vector2 to)
    {
        var end = Trace(from, to, out int blockedAxis);
        if (blockedAxis < 0)
            return end;
        to[blockedAxis] = end.Position.OnPlan()[blockedAxis];
        return Trace(end, to, out _);
    }

    /// <summary>Follows a straight line from patch to patch. The axis is that across which the border stopped it, or -1.</summary>
    private Spot Trace(in Spot from, Vector2 to, out int blockedAxis)
    {
        var (start, index) = (from.Position.OnPlan(), from.Patch);
        var line = to - start;

        // Portals are crossed towards the line's end, or sideways but never twice running, so this ends.
        for (bool maySidestep = true; ; )
        {
            ref readonly var patch = ref patches[index];
            var side = Vector2.ClampNative(to, patch.Min, patch.Max);
            float leavesX = MathF.Abs(to.X - side.X) > Slack ? (side.X - start.X) / line.X : float.MaxValue;
            float leavesY = MathF.Abs(to.Y - side.Y) > Slack ? (side.Y - start.Y) / line.Y : float.MaxValue;
            blockedAxis = -1;
            if (leavesX == float.MaxValue && leavesY == float.MaxValue)
                return new Spot(patch.Lift(to), index);

            blockedAxis = leavesX <= leavesY ? 0 : 1;
            var exit = Vector2.ClampNative(
                start + line * Scalar.Clamp01(MathF.Min(leavesX, leavesY)),
                patch.Min,
                patch.Max
            );
            int next = Beyond(index, exit, to, blockedAxis);
            bool sidesteps = next < 0 && maySidestep;
            if (sidesteps)
                next = Beside(index, exit, to);
            maySidestep = !sidesteps;
            if (next < 0)
                return new Spot(patch.Lift(exit), index);
            index = next;
        }
    }

    // At a patch's corner there may be a portal on either side, and the one across the wanted axis is better.
    private int Beyond(int patch, Vector2 exit, Vector2 to, int axis)
    {
        int found = -1;
        foreach (ref readonly var portal in portals[patch].AsSpan())
        {
            bool isCrossed = (to - portal.Min)[portal.Axis] * portal.Sign > Slack && Touches(portal, exit);
            if (isCrossed && (found < 0 || portal.Axis == axis))
                found = portal.To;
        }
        return found;
    }

    // A line that runs right along the seam between two patches may go on in the other one.
    private int Beside(int patch, Vector2 exit, Vector2 to)
    {
        foreach (ref readonly var portal in portals[patch].AsSpan())
        {
            if (MathF.Abs(to[portal.Axis] - portal.Min[portal.Axis]) <= Slack && Touches(portal, exit))
                return portal.To;
        }
        return -1;
    }

    private static bool Touches(in Portal portal, Vector2 point) =>
        Vector2.DistanceSquared(Vector2.ClampNative(point, portal.Min, portal.Max), point) <= 4f * Slack * Slack;
}
