namespace Overvault.Engine.Graphics;

/// <summary>
/// Triangles that never change, shared by any number of views. A triangle is seen from the side to which
/// <c>Cross(b - a, c - a)</c> points: from there its corners run clockwise.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] _vertices;
    private readonly int[] _indices;
    private readonly BoneWeights[] _weights;
    private OrientedBox[]? _boxes;

    /// <param name="vertices">The corners.</param>
    /// <param name="indices">Three for each triangle.</param>
    /// <param name="weights">One for each vertex of a skinned mesh; none for a rigid one.</param>
    public Mesh(Vertex[] vertices, int[] indices, BoneWeights[]? weights = null)
    {
        if (indices.Length % 3 != 0 || indices.Any(index => (uint)index >= vertices.Length))
            throw new ArgumentException("Each triangle needs three indices of existing vertices.", nameof(indices));
        if (weights is not null && weights.Length != vertices.Length)
            throw new ArgumentException("A skinned mesh needs weights for each vertex.", nameof(weights));
        (_vertices, _indices, _weights) = (vertices, indices, weights ?? []);
        Bounds = vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices;
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>Empty for a rigid mesh.</summary>
    public ReadOnlySpan<BoneWeights> Weights => _weights;

    public Bounds Bounds { get; }

    /// <summary>Boxes that hold its triangles piece by piece, in its own space; worked out when first asked for.</summary>
    public ReadOnlySpan<OrientedBox> Boxes => _boxes ??= MeshBoxes.Of(this);

    /// <summary>A simpler mesh of the same outline, which may stand in at a distance and in shadow maps.</summary>
    public Mesh? Coarse { get; init; }
}
