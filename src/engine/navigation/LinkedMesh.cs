namespace Overvault.Engine.Navigation;

/// <summary>One direction of an off-mesh link, with both ends on the mesh.</summary>
internal sealed record Hop(Spot From, Spot To);

/// <summary>A mesh with the links that are switched on at present, and the islands that the two together make.</summary>
internal sealed class LinkedMesh
{
    private const float MaxLinkSnap = 2f;

    private readonly List<Hop>?[] _hops;
    private readonly int[] _islands;

    public LinkedMesh(NavigationMesh mesh, List<NavigationLink> links)
    {
        Mesh = mesh;
        _hops = new List<Hop>?[mesh.Patches.Length];
        _islands = [.. Enumerable.Range(0, mesh.Patches.Length)];
        links.ForEach(Attach);
        for (int patch = 0; patch < _islands.Length; patch++)
        {
            foreach (var portal in mesh.Portals[patch])
                Join(patch, portal.To);
        }
        for (int patch = 0; patch < _islands.Length; patch++)
            _islands[patch] = IslandOf(patch);
    }

    public NavigationMesh Mesh { get; }

    public List<Hop>? HopsFrom(int patch) => _hops[patch];

    /// <summary>The spot nearest to a point among those joined to a patch, if perhaps only by a link that runs the other way.</summary>
    public bool FindNearestJoined(Vector3 point, int patch, out Spot nearest) =>
        Mesh.FindNearest(point, float.PositiveInfinity, out nearest, _islands, _islands[patch]);

    private void Attach(NavigationLink link)
    {
        if (
            !Mesh.FindNearest(link.Transform.PointToWorld(link.Start), MaxLinkSnap, out var start)
            || !Mesh.FindNearest(link.Transform.PointToWorld(link.End), MaxLinkSnap, out var end)
        )
        {
            Log.Warning("NavigationLink: An end lies off the mesh, so the link is not used.", link);
            return;
        }

        (_hops[start.Patch] ??= []).Add(new Hop(start, end));
        if (link.IsTwoWay)
            (_hops[end.Patch] ??= []).Add(new Hop(end, start));
        Join(start.Patch, end.Patch);
    }

    private void Join(int a, int b) => _islands[IslandOf(b)] = IslandOf(a);

    private int IslandOf(int patch)
    {
        while (_islands[patch] != patch)
            patch = _islands[patch] = _islands[_islands[patch]];
        return patch;
    }
}
