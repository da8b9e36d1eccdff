using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Rendering;

/// <summary>Which of a chunk's triangles a pass wants. Each includes those before it.</summary>
internal enum Share
{
    Massive,
    ShadowCasting,
    All,
}

/// <summary>A static view as it was when it was merged.</summary>
internal readonly record struct Piece(Mesh Mesh, Material Material, Matrix4x4 Matrix, Share Share)
{
    public Bounds Bounds => Mesh.Bounds.Transformed(Matrix);

    public static Piece Of(MeshView view) =>
        new(
            view.Mesh,
            view.Material,
            view.Transform.Matrix,
            !view.CastsShadow ? Share.All
                : view.IsMassive ? Share.Massive
                : Share.ShadowCasting
        );
}

/// <summary>Neighbouring scenery, merged to be culled and drawn as one.</summary>
internal sealed class Chunk : IDisposable
{
    private readonly Geometry _geometry;
    private readonly int[] _indexCounts = new int[(int)Share.All + 1];

    public Chunk(List<Piece> pieces, bool isDetail, MeshPacker packer)
    {
        (Pieces, IsDetail) = (pieces, isDetail);
        foreach (var share in Enum.GetValues<Share>())
        {
            // Going from the top down draws most things before what they stand on, which then costs no shading.
            foreach (
                var piece in pieces.Where(piece => piece.Share == share).OrderByDescending(piece => piece.Bounds.Max.Y)
            )
            {
                packer.Add(piece.Mesh, piece.Material, piece.Matrix);
                Bounds = Bounds.Including(piece.Bounds);
            }
            _indexCounts[(int)share] = packer.IndexCount;
        }
        _geometry = packer.Upload();
    }

    public List<Piece> Pieces { get; }
    public Bounds Bounds { get; } = Bounds.Empty;

    /// <summary>Whether it holds only small things, which can be left out at a distance.</summary>
    public bool IsDetail { get; }

    public void Draw(Share share) => _geometry.DrawTriangles(_indexCounts[(int)share]);

    public void Dispose() => _geometry.Dispose();
}
