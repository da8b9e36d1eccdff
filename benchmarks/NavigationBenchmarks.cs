/*
 * Times a rebuild of the navigation mesh and path queries over it. The setup ends with one
 * rebuild, so paths have a mesh to search from the first call.
 */
using Overvault.Engine.Navigation;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>Building the mesh of a 150 m level of some 770 colliders, and paths from one side of it to the other.</summary>
public class NavigationBenchmarks
{
    private const float Edge = DockYard.Size * 0.5f - 2f;

    private readonly List<Vector3> _corners = [];
    private readonly Random _random = new(1);
    private World _world = null!;
    private NavigationSurface _surface = null!;

    [GlobalSetup]
    public void Build()
    {
        _world = new World();
        DockYard.Build(_world);
        _surface = _world.Create("Navigation").Add<NavigationSurface>();
        BuildMesh();
    }

    [GlobalCleanup]
    public void Close() => _world.Dispose();

    [Benchmark]
    public bool BuildMesh()
    {
        // Without this the sample could answer from the mesh already built; the query after it
        // brings the rebuild into the timed call.
        _surface.Invalidate();
        return _world.Navigation.Sample(Vector3.Zero, 10f, out _);
    }

    /// <summary>
    /// The ends vary along two opposite sides, and the corner list is reused between calls.
    /// </summary>
    [Benchmark]
    public bool PathAcross() =>
        _world.Navigation.FindPath(
            new(-Edge, 0f, _random.Range(-Edge, Edge)),
            new(Edge, 0f, _random.Range(-Edge, Edge)),
            _corners
        );
}
