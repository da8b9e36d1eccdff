/*
 * Checks the paths that navigation finds over floors, bridges, stairs, doors and links. A test
 * builds its scenery, calls FindPath, and then judges the corners left in a shared list, or their
 * total length. Where a path has a known best length, the bounds come from geometry or from a
 * separate calculation of the shortest way. Sampling, which finds the nearest walkable point, is
 * tested on its own.
 */
using Overvault.Engine.Navigation;
using Overvault.Engine.Physics;

namespace Overvault.Engine.Tests.Navigation;

public class PathTests : WorldTest
{
    /// <summary>
    /// The clearance the tests expect between a path and the scenery; walkable ground ends this far
    /// from an edge or a wall.
    /// </summary>
    private const float Radius = 0.4f;

    /// <summary>
    /// Filled by FindPath and read by Length and PointsAlongPath, so these describe the latest
    /// search, including one that returned false.
    /// </summary>
    private readonly List<Vector3> _corners = [];
    private readonly NavigationSurface _surface;

    public PathTests() => _surface = World.Create("Navigation").Add<NavigationSurface>();

    private float Length => _corners.Zip(_corners.Skip(1), Vector3.Distance).Sum();

    [Theory]
    [InlineData(0f)]
    [InlineData(33f)]
    public void A_path_goes_round_a_thin_wall_and_keeps_its_distance(float yaw)
    {
        World.Floor(40f);
        var wall = World.Block(default, new(10f, 3f, 0.05f), yaw);

        Assert.True(FindPath(Angle.Direction(yaw) * -5f, Angle.Direction(yaw) * 5f));
        // The wall's end is 5 m from its middle and the path keeps 0.4 m off it, so the shortest
        // way is 2 * hypot(5.4, 5), about 14.7 m.
        Assert.InRange(Length, 2f * float.Hypot(5f + Radius, 5f), 15.8f);
        Assert.All(
            PointsAlongPath(),
            point => Assert.True(Vector3.Distance(wall.ClosestPoint(point), point) >= Radius)
        );
    }

    [Theory]
    [InlineData("ramp", 0f)]
    [InlineData("ramp", 25f)]
    [InlineData("stairs", 0f)]
    [InlineData("stairs", 25f)]
    public void A_bridge_is_passed_under_and_reached_by_its_way_up(string way, float yaw)
    {
        var frame = new Placement(default, yaw);
        World.Floor(60f);
        // The deck's top is at 3 m and its ends are 10 m from the middle. The ramp runs from -14
        // to -10; the 15 steps of 0.3 m run from -14.5 to -10 and also rise 3 m.
        World.Block(Vector3.UnitY * 2.8f, new(4f, 0.2f, 20f), yaw);
        if (way == "ramp")
            World.Ramp(frame * new Vector3(0f, 0f, -14f), run: 4f, rise: 3f, yaw: yaw);
        else
            World.Stairs(frame * new Vector3(0f, 0f, -14.5f), steps: 15, riser: 0.2f, tread: 0.3f, yaw: yaw);

        Assert.True(FindPath(frame * new Vector3(-8f, 0f, 0f), frame * new Vector3(8f, 0f, 0f)));
        // Two corners mean a straight line, so the way beneath the bridge is open.
        Assert.Equal(2, _corners.Count);
        Assert.True(FindPath(default, Vector3.UnitY * 3f));
        Check.Near(Vector3.UnitY * 3f, _corners[^1]);
        // The start is right below the goal: about 14 m out, 5 m up the ramp and 10 m back make 29
        // m.
        Assert.InRange(Length, 26f, 32f);
    }

    [Theory]
    [InlineData("kerb", 0.3f, true)]
    [InlineData("kerb", 0.35f, false)]
    [InlineData("slope", 44f, true)]
    [InlineData("slope", 48f, false)]
    [InlineData("lintel", 1.85f, true)]
    [InlineData("lintel", 1.7f, false)]
    [InlineData("door", 1.4f, true)]
    [InlineData("door", 0.75f, false)]
    public void The_agents_build_decides_what_can_be_passed(string kind, float measure, bool passes)
    {
        World.Floor(20f);
        var goal = new Vector3(0f, 0f, 8f);
        if (kind == "kerb")
        {
            // As wide as the floor, like the lintel and the raised ground below, so that there is
            // no way round.
            World.Block(default, new(20f, measure, 2f));
        }
        else if (kind == "lintel")
        {
            World.Block(Vector3.UnitY * measure, new(20f, 2f, 0.1f));
        }
        else if (kind == "door")
        {
            // Leaves an opening of the given width, its middle 3 cm off the centre line. At 0.75
            // it is narrower than twice the radius, 0.8.
            World.Block(Vector3.UnitX * (5.03f + measure / 2f), new(10f, 3f, 0.3f));
            World.Block(Vector3.UnitX * (-4.97f - measure / 2f), new(10f, 3f, 0.3f));
        }
        else
        {
            // The rise that gives a run of 3 m the wanted angle: 44 degrees make about 2.9 m. The
            // block behind the ramp continues at that height and carries the goal.
            goal.Y = 3f * MathF.Tan(measure * Angle.ToRadians);
            World.Ramp(default, run: 3f, rise: goal.Y);
            World.Block(Vector3.UnitZ * 6.5f, new(20f, goal.Y, 7f));
        }
        Assert.Equal(passes, FindPath(new(0f, 0f, -8f), goal));
    }

    [Fact]
    public void Links_join_roofs_in_their_direction_while_they_are_on_and_otherwise_the_path_ends_nearest()
    {
        var (west, east) = (new Vector3(-8f, 10f, 0f), new Vector3(8f, 10f, 0f));
        World.Block(west.Flat(), new(12f, 10f, 12f));
        World.Block(east.Flat(), new(12f, 10f, 12f));
        var link = World
            .Create("Link", new(0f, 10f, 3f))
            .Add(
                new NavigationLink
                {
                    Start = new(-3f, 0f, 0f),
                    End = new(3f, 0f, 0f),
                    IsTwoWay = false,
                }
            );

        Assert.True(FindPath(west, east));
        // The link's ends are given relative to its object at (0, 10, 3), hence the 3 in Z.
        Assert.Equal([west, new(-3f, 10f, 3f), new(3f, 10f, 3f), east], _corners);
        // Against the link's direction the search fails but still leaves a path to the reachable
        // point nearest the goal: the roof's edge at 2 m plus the radius.
        Assert.False(FindPath(east, west));
        Check.Near(new Vector3(2f + Radius, 10f, 0f), _corners[^1], 0.01f);
        link.Enabled = false;
        Assert.False(FindPath(west, east));
        Check.Near(new Vector3(-2f - Radius, 10f, 0f), _corners[^1], 0.01f);
    }

    [Fact]
    public void Sampling_finds_the_nearest_storey_and_only_scenery_counts()
    {
        var navigation = World.Navigation;
        Assert.False(navigation.Sample(default, 100f, out _));

        World.Floor(20f);
        World.Block(Vector3.UnitY * 3f, new(6f, 1f, 6f));
        World.Block(default, new(3f)).IsTrigger = true;
        World.Mover();
        World.Create("Tank", new(7f, 1f, 7f)).Add(new SphereCollider { Radius = 1f });
        // The surface has already been queried while the world was empty; this makes the next
        // query take the new scenery into account.
        _surface.Invalidate();

        // The storeys are at 0 and 4, so the answer changes at a height of 2. The trigger block
        // stands on the very point found and does not count.
        Assert.True(navigation.Sample(Vector3.UnitY * 1.9f, 5f, out var nearest) && nearest == Vector3.Zero);
        Assert.True(navigation.Sample(Vector3.UnitY * 2.1f, 5f, out nearest) && nearest == Vector3.UnitY * 4f);
        // Walkable ground ends at 9.6, which is 20.4 m away: within a reach of 21 but not of 20.
        Assert.True(navigation.Sample(new(30f, 0f, 0f), 21f, out nearest));
        Check.Near(new Vector3(10f - Radius, 0f, 0f), nearest, 0.01f);
        Assert.False(navigation.Sample(new(30f, 0f, 0f), 20f, out _));
        Assert.False(navigation.Sample(new(7f, 0f, 7f), 1f + Radius - 0.01f, out _));
        Assert.False(navigation.Sample(new Vector3(float.NaN), 20f, out _));
        Assert.False(FindPath(default, new Vector3(float.NaN)));
    }

    [Fact]
    public void Among_scattered_buildings_paths_are_within_five_percent_of_the_shortest()
    {
        var random = new Random(5);
        World.Floor(100f);
        List<BoxCollider> buildings = [];
        for (int i = 0; i < 25; i++)
        {
            // A grid of five by five, 16 m apart and shifted by up to 4 m. Neighbours keep at
            // least 12 m between centres, more than the longest diagonal of 11.7 m, so buildings
            // cannot overlap even when turned.
            var foot = new Vector3(i % 5 * 16f + random.Range(-34f, -30f), 0f, i / 5 * 16f + random.Range(-34f, -30f));
            buildings.Add(
                World.Block(foot, new(random.Range(1f, 10f), 9f, random.Range(1f, 6f)), i % 2 * random.Range(0f, 90f))
            );
        }

        var oracle = new ShortestWays(World, buildings, Radius);
        for (int i = 0; i < 200; i++)
        {
            var (from, to) = (Somewhere(), Somewhere());
            Assert.True(FindPath(from, to));
            // The lower bound matters too: a path clearly shorter than the shortest way would have
            // cut through a building.
            Assert.InRange(Length / oracle.Between(from, to), 0.99f, 1.05f);
        }

        Vector3 Somewhere()
        {
            // A random place may lie inside a building; sampling moves it to the nearest walkable
            // point.
            World.Navigation.Sample(new(random.Range(-48f, 48f), 0f, random.Range(-48f, 48f)), 8f, out var point);
            return point;
        }
    }

    private bool FindPath(Vector3 from, Vector3 to) => World.Navigation.FindPath(from, to, _corners);

    /// <summary>
    /// Takes 200 points from each leg, beginning at its first corner. The leg's end is left to the
    /// next leg, so the path's last corner is not included.
    /// </summary>
    private IEnumerable<Vector3> PointsAlongPath() =>
        _corners
            .Zip(_corners.Skip(1))
            .SelectMany(leg => Enumerable.Range(0, 200).Select(i => Vector3.Lerp(leg.First, leg.Second, i / 200f)));
}
