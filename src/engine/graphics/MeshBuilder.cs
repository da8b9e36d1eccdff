using System.Runtime.InteropServices;

namespace Overvault.Engine.Graphics;

/// <summary>
/// Collects shapes into a <see cref="Mesh"/>. Each shape takes the colour, the bone weights and the placement that are
/// set when it is added. Calls can be chained: <c>new MeshBuilder().Paint(red).Box(centre, size).Build()</c>.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<BoneWeights> _weights = [];
    private readonly List<int> _indices = [];
    private bool _skinned;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The frame in which the next shapes are given.</summary>
    public Placement Placement { get; set; } = Placement.Identity;

    /// <summary>Once this has been set for any vertex, the mesh is a skinned one.</summary>
    public BoneWeights? Weights { get; set; }

    public int VertexCount => _vertices.Count;

    public MeshBuilder Paint(Colour colour)
    {
        Colour = colour;
        return this;
    }

    /// <summary>Makes the next shapes follow one bone rigidly.</summary>
    public MeshBuilder Follow(int bone)
    {
        Weights = BoneWeights.Of(bone);
        return this;
    }

    /// <summary>Adds shapes in a frame inside the present one.</summary>
    public MeshBuilder At(Placement frame, Action<MeshBuilder> add)
    {
        var outer = Placement;
        Placement = outer * frame;
        add(this);
        Placement = outer;
        return this;
    }

    /// <summary>Adds a corner for <see cref="Connect(int, int, int)"/> and gives its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal = default, Vector2 surface = default)
    {
        _vertices.Add(new Vertex(Placement * position, Placement.Rotation * normal, Colour, surface));
        _weights.Add(Weights ?? BoneWeights.Of(0));
        _skinned |= Weights is not null;
        return _vertices.Count - 1;
    }

    /// <summary>Joins corners that run clockwise when seen from outside.</summary>
    public void Connect(int a, int b, int c) => _indices.AddRange(a, b, c);

    /// <inheritdoc cref="Connect(int, int, int)"/>
    public void Connect(int a, int b, int c, int d) => _indices.AddRange(a, b, c, a, c, d);

    /// <summary>Gives every corner from <paramref name="firstVertex"/> on the mean normal of the triangles that share it.</summary>
    public MeshBuilder SmoothNormals(int firstVertex = 0)
    {
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        var sums = new Vector3[vertices.Length];
        for (int i = 0; i < _indices.Count; i += 3)
        {
            var (a, b, c) = (_indices[i], _indices[i + 1], _indices[i + 2]);
            var area = Vector3.Cross(
                vertices[b].Position - vertices[a].Position,
                vertices[c].Position - vertices[a].Position
            );
            sums[a] += area;
            sums[b] += area;
            sums[c] += area;
        }
        for (int i = firstVertex; i < vertices.Length; i++)
            vertices[i].Normal = Direction(sums[i]);
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c) => Polygon(a, b, c);

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Polygon(a, b, c, d);

    /// <summary>A flat convex face whose corners run clockwise when seen from outside.</summary>
    public MeshBuilder Polygon(params ReadOnlySpan<Vector3> corners)
    {
        var normal = NormalOf(corners);
        var (across, up) = SurfaceAxes(normal);
        int first = VertexCount;
        foreach (var corner in corners)
            AddVertex(corner, normal, new Vector2(Vector3.Dot(corner, across), Vector3.Dot(corner, up)));
        for (int i = 2; i < corners.Length; i++)
            Connect(first, first + i - 1, first + i);
        return this;
    }

    /// <param name="coarse">See <see cref="Mesh.Coarse"/>.</param>
    public Mesh Build(Mesh? coarse = null) =>
        new([.. _vertices], [.. _indices], _skinned ? [.. _weights] : null) { Coarse = coarse };

    /// <summary>A face of a convex body around <paramref name="inside"/>, with its corners running either way.</summary>
    private void FaceAround(Vector3 inside, params ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> ordered = stackalloc Vector3[corners.Length];
        corners.CopyTo(ordered);
        if (Vector3.Dot(NormalOf(corners), corners[0] - inside) < 0f)
            ordered.Reverse();
        Polygon(ordered);
    }

    private static Vector3 NormalOf(ReadOnlySpan<Vector3> corners)
    {
        var area = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return Direction(area);
    }

    // Areas of fine detail are far below the length at which Normalized gives up.
    private static Vector3 Direction(Vector3 area) =>
        area.LengthSquared() > 0f ? Vector3.Normalize(area) : Vector3.UnitY;

    /// <summary>The directions of a pattern on a face: level and uphill, or X and Z on a level one.</summary>
    private static (Vector3 Across, Vector3 Up) SurfaceAxes(Vector3 normal)
    {
        var across = Vector3.Cross(normal, Vector3.UnitY).Normalized();
        if (across == Vector3.Zero)
            across = Vector3.UnitX;
        return (across, Vector3.Cross(across, normal));
    }
}
