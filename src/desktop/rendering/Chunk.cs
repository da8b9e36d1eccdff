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
    private readonly Geometry _fine;
    private readonly Geometry _coarse;
    private readonly int _coarseCount;
    private readonly int[] _fineCounts = new int[(int)Share.All + 1];

    public Chunk(List<Piece> pieces, bool isDetail, MeshPacker packer)
    {
        (Pieces, IsDetail) = (pieces, isDetail);
        Bounds = pieces.Aggregate(Bounds.Empty, (all, piece) => all.Including(piece.Bounds));

        // Going from the top down draws most things before what they stand on, which then costs no shading.
        var ordered = pieces.OrderByDescending(piece => piece.Bounds.Max.Y).ToList();
        foreach (var share in Enum.GetValues<Share>())
        {
            foreach (var piece in ordered.Where(piece => piece.Share == share))
                packer.Add(piece.Mesh, piece.Material, piece.Matrix);
            _fineCounts[(int)share] = packer.IndexCount;
        }
        _fine = packer.Upload();

        foreach (var piece in ordered)
            packer.Add(piece.Mesh.Coarse ?? piece.Mesh, piece.Material, piece.Matrix);
        _coarseCount = packer.IndexCount;
        _coarse = packer.Upload();
    }

    public List<Piece> Pieces { get; }
    public Bounds Bounds { get; }

    /// <summary>Whether it holds only small things, which can be left out at a distance.</summary>
    public bool IsDetail { get; }

    public float DistanceTo(Vector3 point) => Vector3.Distance(Bounds.ClosestPoint(point), point);

    public void Draw(Share share) => _fine.DrawTriangles(_fineCounts[(int)share]);

    public void DrawCoarse() => _coarse.DrawTriangles(_coarseCount);

    public void Dispose()
    {
        _fine.Dispose();
        _coarse.Dispose();
    }
}
