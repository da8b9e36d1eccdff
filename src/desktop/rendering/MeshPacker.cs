using System.Runtime.InteropServices;
using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Rendering;

/// <summary>
/// Merges meshes into one piece of geometry for <c>mesh.vert</c>. Each vertex carries its material, so any mixture of
/// materials is drawn in one call.
/// </summary>
internal sealed class MeshPacker
{
    /// <summary>A face whose normal is steeper than this is a roof or a ceiling, and has no windows.</summary>
    private const float RoofSlope = 0.8f;

    private static readonly VertexInput[] s_inputs =
    [
        VertexInput.Floats(3),
        VertexInput.Floats(2),
        VertexInput.SignedFractions,
        VertexInput.Fractions,
        VertexInput.Fractions,
    ];

    private readonly List<PackedVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int IndexCount => _indices.Count;

    public void Add(Mesh mesh, Material material, in Matrix4x4 matrix)
    {
        foreach (int index in mesh.Indices)
            _indices.Add(_vertices.Count + index);

        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        foreach (var vertex in mesh.Vertices)
        {
            var normal = Vector3.TransformNormal(vertex.Normal, normalMatrix).Normalized();
            bool isRoof = material.Pattern.HasWindows() && MathF.Abs(normal.Y) > RoofSlope;
            var pattern = isRoof ? Pattern.Concrete : material.Pattern;
            _vertices.Add(
                new PackedVertex(
                    Vector3.Transform(vertex.Position, matrix),
                    vertex.Surface / PatternTextures.TileSize(pattern),
                    ToBytes(new Vector4(normal, 0f) * sbyte.MaxValue),
                    ToBytes((vertex.Colour * material.Colour).ToVector() * byte.MaxValue),
                    ToBytes(
                        new Vector4((int)pattern, material.Gloss * byte.MaxValue, material.Emission * byte.MaxValue, 0f)
                    )
                )
            );
        }
    }

    /// <summary>Hands what was added to the driver, and starts afresh.</summary>
    /// <param name="weights">One for each vertex, or none.</param>
    public Geometry Upload(ReadOnlySpan<BoneWeights> weights = default)
    {
        var geometry = new Geometry();
        geometry.AddStream<PackedVertex>(CollectionsMarshal.AsSpan(_vertices), s_inputs);
        if (!weights.IsEmpty)
            geometry.AddStream(weights, [VertexInput.Fractions, VertexInput.Floats(4)]);
        geometry.SetIndices(CollectionsMarshal.AsSpan(_indices));
        _vertices.Clear();
        _indices.Clear();
        return geometry;
    }

    private static uint ToBytes(Vector4 values)
    {
        uint bytes = 0;
        for (int i = 0; i < sizeof(uint); i++)
            bytes |= (uint)(byte)Math.Min(Scalar.RoundToInt(values[i]), byte.MaxValue) << (8 * i);
        return bytes;
    }

    private readonly record struct PackedVertex(Vector3 Position, Vector2 Tile, uint Normal, uint Colour, uint Finish);
}
