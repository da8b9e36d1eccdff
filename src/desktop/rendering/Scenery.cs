using System.Runtime.InteropServices;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Rendering;

/// <summary>A world's static views, merged into chunks on a grid. A change rebuilds only the chunks that it touches.</summary>
internal sealed class Scenery : IDisposable
{
    private const float CellSize = 16f;

    /// <summary>Things whose diagonal is shorter than this count as detail.</summary>
    private const float DetailSize = 2f;

    /// <summary>Beyond this distance from the origin scenery is sparse, and cells are larger.</summary>
    private const float Outskirts = 130f;
    private const float OutskirtsCellSize = 160f;

    /// <summary>Things wider than this are the ground or the sea, and would spread the baked maps thin.</summary>
    private const float BackdropSize = 260f;

    private readonly MeshPacker _packer = new();
    private readonly List<(float Distance, Chunk Chunk)> _visible = [];
    private Dictionary<Cell, Chunk> _chunks = [];
    private readonly Dictionary<MeshView, (Cell Cell, int Piece)> _placed = [];
    private readonly List<Chunk> _leavingOut = [];
    private (GraphicsSystem? Graphics, int Revision) _source;

    /// <summary>Static views that cannot be merged: water, and what is see-through.</summary>
    public List<MeshView> Unmerged { get; } = [];

    /// <summary>Catches up with the world, and tells whether any chunk changed.</summary>
    public bool Update(GraphicsSystem graphics)
    {
        if (_source == (graphics, graphics.StaticRevision))
            return false;
        _source = (graphics, graphics.StaticRevision);

        var stale = _chunks;
        _chunks = [];
        bool changed = false;
        foreach (var (cell, pieces) in SortIntoCells(graphics.StaticViews))
        {
            bool same =
                stale.TryGetValue(cell, out var chunk) && chunk.Pieces.SequenceEqual(pieces) && stale.Remove(cell);
            _chunks[cell] = same ? chunk! : new Chunk(pieces, cell.IsDetail, _packer);
            changed |= !same;
        }
        foreach (var chunk in stale.Values)
            chunk.Dispose();
        return changed || stale.Count > 0;
    }

    /// <summary>The box, in another frame, around a share of the scenery. It is never empty.</summary>
    public Bounds Extent(Share share, Matrix4x4 toFrame)
    {
        var boxes = _chunks
            .Values.SelectMany(chunk => chunk.Pieces)
            .Where(piece => piece.Share <= share && MathF.Max(piece.Bounds.Size.X, piece.Bounds.Size.Z) < BackdropSize)
            .Select(piece => piece.Mesh.Bounds.Transformed(piece.Matrix * toFrame));
        return boxes.DefaultIfEmpty().Aggregate((all, box) => all.Including(box));
    }

    public void Draw(Share share)
    {
        foreach (var chunk in _chunks.Values)
            chunk.Draw(share);
    }

    /// <summary>Leaves see-through views out of their chunks until <see cref="TakeBack"/>, to be drawn apart.</summary>
    public void LeaveOut(IReadOnlyCollection<MeshView> views)
    {
        foreach (var view in views)
        {
            if (!_placed.TryGetValue(view, out var place) || !_chunks.TryGetValue(place.Cell, out var chunk))
                continue;
            chunk.LeaveOut(place.Piece);
            _leavingOut.Add(chunk);
        }
    }

    public void TakeBack()
    {
        foreach (var chunk in _leavingOut)
            chunk.TakeBackAll();
        _leavingOut.Clear();
    }

    /// <summary>Draws what can be seen, nearest first, so that what it hides is never shaded.</summary>
    public void DrawVisible(in Viewpoint viewpoint, Vector3 eye, Quality quality)
    {
        _visible.Clear();
        foreach (var chunk in _chunks.Values)
        {
            float nearest = chunk.DistanceTo(eye);
            if ((!chunk.IsDetail || nearest < quality.DetailDistance) && viewpoint.MaySee(chunk.Bounds))
                _visible.Add((nearest + (chunk.IsDetail ? 0f : chunk.Bounds.Size.Flat().Length() / 2f), chunk));
        }
        _visible.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, chunk) in _visible)
        {
            if (chunk.DistanceTo(eye) < quality.CoarseDistance || chunk.LeavesOut)
                chunk.Draw(Share.All);
            else
                chunk.DrawCoarse();
        }
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks.Values)
            chunk.Dispose();
    }

    private Dictionary<Cell, List<Piece>> SortIntoCells(IEnumerable<MeshView> views)
    {
        Unmerged.Clear();
        _placed.Clear();
        Dictionary<Cell, List<Piece>> cells = [];
        foreach (var view in views)
        {
            var piece = Piece.Of(view);
            if (view.Material.IsWater || view.Material.IsTransparent)
            {
                Unmerged.Add(view);
                continue;
            }
            var cell = Cell.Of(piece.Bounds);
            var pieces = CollectionsMarshal.GetValueRefOrAddDefault(cells, cell, out _) ??= [];
            _placed[view] = (cell, pieces.Count);
            pieces.Add(piece);
        }
        return cells;
    }

    /// <summary>Things much wider than a cell are kept apart, or they would stop its small things being culled.</summary>
    private readonly record struct Cell(int X, int Z, float Size, bool IsDetail, bool IsWide)
    {
        public static Cell Of(Bounds bounds)
        {
            var centre = bounds.Centre;
            float size = centre.Flat().Length() > Outskirts ? OutskirtsCellSize : CellSize;
            return new Cell(
                Scalar.FloorToInt(centre.X / size),
                Scalar.FloorToInt(centre.Z / size),
                size,
                IsDetail: bounds.Size.Length() < DetailSize,
                IsWide: bounds.Size.Flat().Length() > size
            );
        }
    }
}
