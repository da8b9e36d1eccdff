/*
 * Floods a site's ground on a grid, entirely within the constructor, so the answers describe the
 * physics world as it stood then. Land snaps a point to a column, drops it to the floor below and
 * queues that place if it is new and has room. The constructor takes places off the queue, follows
 * ziplines and calls Explore in eight directions; Explore and Fly feed further points back to
 * Land. Afterwards Reaches searches the places found, and Leaks holds the points with no floor
 * under them.
 */
using Overvault.Content;
using Overvault.Engine.Physics;
using Overvault.Game.Levels;

namespace Overvault.Game.Tests.Levels;

/// <summary>Every place of a site that a runner can get to, found by flooding a grid with steps, climbs, drops and jumps.</summary>
internal sealed class ReachableGround
{
    private const float Cell = 0.75f;
    private const float Sky = 200f;
    private const float WalkedRise = 0.8f;
    private const float HighestClimb = 3.2f;
    private const float JumpedRise = 1.2f;
    private const float LongestGap = 7.5f;
    private const int MostPlaces = 400_000;

    private static readonly (int X, int Z)[] s_ways =
    [
        (1, 0),
        (-1, 0),
        (0, 1),
        (0, -1),
        (1, 1),
        (1, -1),
        (-1, 1),
        (-1, -1),
    ];

    private readonly PhysicsSystem _physics;
    private readonly Bounds[] _hazards;
    private readonly Dictionary<(int X, int Z), float[]> _floors = [];
    private readonly Queue<Vector3> _open = new();
    /// <summary>
    /// Land builds each place from whole cells and cached floor heights, so the same spot compares
    /// exactly equal and is queued once.
    /// </summary>
    private readonly HashSet<Vector3> _places = [];

    public ReachableGround(World world, Site site)
    {
        _physics = world.Physics;
        _hazards = [.. site.FallVolumes, .. site.WaterVolumes];
        Land(site.FreeRoamStart.Position + Vector3.UnitY * 0.5f);
        while (_open.TryDequeue(out var place))
        {
            Assert.True(_places.Count < MostPlaces, $"The runner can walk away without end, for example to {place}.");
            foreach (var zipline in site.Ziplines.Where(line => Vector3.Distance(line.Station, place) < 1.5f))
                Land(zipline.Exit + Vector3.UnitY * 0.5f);
            foreach (var (x, z) in s_ways)
                Explore(place, new Vector3(x, 0f, z) * Cell);
        }
    }

    /// <summary>Places from which the runner would fall for ever.</summary>
    public List<Vector3> Leaks { get; } = [];

    /// <summary>Whether a runner gets to a place, or past it in a jump of the given length and height.</summary>
    public bool Reaches(Vector3 target, float across = 1.2f, float up = 0.5f) =>
        _places.Any(place =>
            (target - place).Flat().Length() <= across && target.Y - place.Y is var rise && rise <= up && rise > -0.9f
        );

    private void Explore(Vector3 from, Vector3 step)
    {
        var next = from + step;
        if (IsClear(from, step, WalkedRise + 0.1f, out var wall))
        {
            // Land gives null over a hazard or a void, and a floor more than 1 m down counts as a
            // gap too, so both are also tried as jumps.
            if (Land(next + Vector3.UnitY * WalkedRise) is not { } floor || from.Y - floor > 1f)
                Fly(from, step);
        }
        else if (
            wall.Collider.Owner.Layer == Layers.Obstacle
            && _physics.CastRay(from + Vector3.UnitY, Vector3.UnitY, out _, HighestClimb, Layers.Solid) is false
        )
        {
            if (IsClear(from, step, HighestClimb, out _))
                Land(next + Vector3.UnitY * HighestClimb);
        }
    }

    private void Fly(Vector3 from, Vector3 step)
    {
        for (
            var way = step * 2f;
            way.Length() <= LongestGap + Cell && IsClear(from, way, JumpedRise + 0.3f, out _);
            way += step
        )
            Land(from + way + Vector3.UnitY * JumpedRise);
    }

    private bool IsClear(Vector3 from, Vector3 way, float height, out CastHit wall) =>
        !_physics.CastRay(from + Vector3.UnitY * height, way, out wall, way.Length(), Layers.Solid);

    /// <summary>Lets the runner down from a point, and gives the height of the floor that it comes to alive.</summary>
    private float? Land(Vector3 point)
    {
        // With 0.75 m cells, an X of 1.0 gives 1.33, rounds to column 1 and lands at 0.75.
        var column = (X: Scalar.RoundToInt(point.X / Cell), Z: Scalar.RoundToInt(point.Z / Cell));
        var top = new Vector3(column.X * Cell, point.Y, column.Z * Cell);
        // Floors run from the highest down, so the first one not above the point is where the
        // runner comes to rest.
        var place = top with { Y = FloorsOf(column).FirstOrDefault(floor => floor <= point.Y, -Sky) };
        // The box spans the whole fall, so a floor beneath water or a fall volume does not count.
        if (_hazards.Any(new Bounds(place, top).Overlaps))
            return null;
        if (place.Y == -Sky)
        {
            Leaks.Add(top);
            return null;
        }

        if (!_places.Contains(place) && HasRoom(place))
        {
            _places.Add(place);
            _open.Enqueue(place);
        }
        // The height is returned even where the place is known or too cramped to stand in.
        return place.Y;
    }

    private bool HasRoom(Vector3 place) =>
        !_physics.OverlapsCapsule(place + Vector3.UnitY * 0.3f, place + Vector3.UnitY * 1.6f, 0.05f, Layers.Solid);

    /// <summary>The heights of the walkable tops in a column, from the highest down.</summary>
    private float[] FloorsOf((int X, int Z) column)
    {
        if (_floors.TryGetValue(column, out float[]? floors))
            return floors;
        var hits = new List<CastHit>();
        _physics.CastRayAll(
            new Vector3(column.X * Cell, Sky, column.Z * Cell),
            -Vector3.UnitY,
            hits,
            2f * Sky,
            Layers.Solid
        );
        return _floors[column] = [.. hits.Select(hit => hit.Point.Y).OrderDescending()];
    }
}
