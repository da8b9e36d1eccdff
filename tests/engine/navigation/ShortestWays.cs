/*
 * Finds the exact length of the shortest path by an A* search over the goal and each box's four
 * corners, pushed out by radius, with IsClear deciding which points see each other.
 */
using Overvault.Engine.Physics;

namespace Overvault.Engine.Tests.Navigation;

/// <summary>Exact shortest ways round upright boxes on level ground, by brute force over their widened corners.</summary>
internal sealed class ShortestWays(World world, List<BoxCollider> boxes, float radius)
{
    private readonly Vector3[] _corners =
    [
        .. from box in boxes
        from x in new[] { -1f, 1f }
        from z in new[] { -1f, 1f }
        select box.Transform.PointToWorld((box.Size * 0.5f + new Vector3(radius)) * new Vector3(x, 0f, z)),
    ];

    public float Between(Vector3 start, Vector3 goal)
    {
        var open = _corners.Append(goal).ToDictionary(corner => corner, _ => float.PositiveInfinity);
        // The straight distance cannot overstate what is left, so a node's length is final once it
        // is picked. A goal that cannot be reached comes out as infinity.
        for (var (here, length) = (start, 0f); ; )
        {
            foreach (var next in open.Keys.Where(next => IsClear(here, next)).ToList())
                open[next] = MathF.Min(open[next], length + Vector3.Distance(here, next));
            (here, length) = open.MinBy(entry => entry.Value + Vector3.Distance(entry.Key, goal));
            if (here == goal)
                return length;
            open.Remove(here);
        }
    }

    /// <summary>
    /// The centimetre off the radius lets a path graze the corners and sides that it is meant to
    /// touch.
    /// </summary>
    private bool IsClear(Vector3 from, Vector3 to) =>
        !world.Physics.CastSphere(from + Vector3.UnitY, radius - 0.01f, to - from, out _, Vector3.Distance(from, to));
}
