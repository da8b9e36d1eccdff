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

    // Where each piece's triangles lie among the fine indices, and the pieces left out for now, by where they begin.
    private readonly (int First, int Count)[] _fineRuns;
    private readonly List<(int First, int Count)> _leftOut = [];

    public Chunk(List<Piece> pieces, bool isDetail, MeshPacker packer)
    {
        (Pieces, IsDetail) = (pieces, isDetail);
        Bounds = pieces.Aggregate(Bounds.Empty, (all, piece) => all.Including(piece.Bounds));
        _fineRuns = new (int, int)[pieces.Count];

        // Going from the top down draws most things before what they stand on, which then costs no shading.
        var ordered = pieces.Index().OrderByDescending(piece => piece.Item.Bounds.Max.Y).ToList();
        foreach (var share in Enum.GetValues<Share>())
        {
            foreach (var (index, piece) in ordered.Where(piece => piece.Item.Share == share))
            {
                int first = packer.IndexCount;
                packer.Add(piece.Mesh, piece.Material, piece.Matrix);
                _fineRuns[index] = (first, packer.IndexCount - first);
            }
            _fineCounts[(int)share] = packer.IndexCount;
        }
        _fine = packer.Upload();

        foreach (var (_, piece) in ordered)
            packer.Add(piece.Mesh.Coarse ?? piece.Mesh, piece.Material, piece.Matrix);
        _coarseCount = packer.IndexCount;
        _coarse = packer.Upload();
    }

    public List<Piece> Pieces { get; }
    public Bounds Bounds { get; }

    /// <summary>Whether it holds only small things, which can be left out at a distance.</summary>
    public bool IsDetail { get; }

    public float DistanceTo(Vector3 point) => Vector3.Distance(Bounds.ClosestPoint(point), point);

    public bool LeavesOut => _leftOut.Count > 0;

    /// <summary>Leaves a piece out of what is drawn, until <see cref="TakeBackAll"/>.</summary>
    public void LeaveOut(int piece)
    {
        var run = _fineRuns[piece];
        int at = 0;
        while (at < _leftOut.Count && _leftOut[at].First < run.First)
            at++;
        _leftOut.Insert(at, run);
    }

    public void TakeBackAll() => _leftOut.Clear();

    public void Draw(Share share)
    {
        int end = _fineCounts[(int)share];
        int from = 0;
        foreach (var (first, count) in _leftOut)
        {
            if (first >= end)
                break;
            _fine.DrawTriangles(from, first - from);
            from = first + count;
        }
        _fine.DrawTriangles(from, end - from);
    }

    public void DrawCoarse() => _coarse.DrawTriangles(_coarseCount);

    public void Dispose()
    {
        _fine.Dispose();
        _coarse.Dispose();
    }
}
