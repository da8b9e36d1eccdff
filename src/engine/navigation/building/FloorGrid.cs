using System.Runtime.InteropServices;

namespace Overvault.Engine.Navigation.Building;

/// <summary>A place in a column where the agent can stand upright.</summary>
/// <param name="Floor">An index into <see cref="FloorGrid.Floors"/>.</param>
internal readonly record struct Cell(float Height, float Ceiling, int Floor);

/// <summary>A grid of columns over the plan, each with a cell for every storey that has a walkable floor and headroom.</summary>
internal sealed class FloorGrid
{
    public const int NoCell = -1;

    // A face that lies on a line of the grid does not claim the column beyond it.
    private const float Margin = 1e-3f;

    private readonly NavigationSettings _settings;
    private readonly Bounds _region;
    private readonly List<Cell> _cells;
    private readonly int[] _firstCell;
    private readonly float _maxClimb;

    public FloorGrid(List<Solid> solids, Bounds region, NavigationSettings settings)
    {
        (_settings, _region) = (settings, region);
        Origin = Vector2.Round(region.Min.OnPlan() / CellSize, MidpointRounding.ToNegativeInfinity) * CellSize;
        Width = Scalar.CeilingToInt((region.Max.X - Origin.X) / CellSize);
        Depth = Scalar.CeilingToInt((region.Max.Z - Origin.Y) / CellSize);
        _firstCell = new int[Width * Depth + 1];
        _cells = new List<Cell>(_firstCell.Length);
        _maxClimb = MathF.Max(settings.StepHeight, CellSize * MathF.Tan(settings.SlopeLimit * Angle.ToRadians)) + 0.01f;

        NumberFloors(solids);
        List<Filling>[] row = [.. Enumerable.Range(0, Width).Select(_ => new List<Filling>())];
        for (int z = 0; z < Depth; z++)
            AddRow(solids, z, row);
    }

    public Vector2 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize => _settings.CellSize;
    public List<Incline> Floors { get; } = [];
    public ReadOnlySpan<Cell> Cells => CollectionsMarshal.AsSpan(_cells);

    /// <summary>The corner of a column at which both coordinates are least.</summary>
    public Vector2 Corner(int x, int z) => Origin + new Vector2(x, z) * CellSize;

    /// <summary>The indices of a column's cells, lowest first; none outside the grid.</summary>
    public (int First, int End) Column(int x, int z) =>
        x < Width && z < Depth ? (_firstCell[z * Width + x], _firstCell[z * Width + x + 1]) : default;

    /// <summary>The cell of a neighbouring column that can be stepped to from a cell.</summary>
    public int StepFrom(int cell, int x, int z)
    {
        var cells = Cells;
        var from = cells[cell];
        for (var (next, end) = Column(x, z); next < end; next++)
        {
            var to = cells[next];
            float headroom = float.MinNative(from.Ceiling, to.Ceiling) - float.MaxNative(from.Height, to.Height);
            if (MathF.Abs(to.Height - from.Height) <= _maxClimb && headroom >= _settings.AgentHeight)
                return next;
        }
        return NoCell;
    }

    private void NumberFloors(List<Solid> solids)
    {
        Dictionary<Incline, int> numbers = [];
        foreach (var solid in solids)
        {
            if (solid.WalkableTop(_settings.SlopeLimit) is not { } top)
                continue;
            if (numbers.TryAdd(top, Floors.Count))
                Floors.Add(top);
            solid.Floor = numbers[top];
        }
    }

    private void AddRow(List<Solid> solids, int z, List<Filling>[] row)
    {
        var (near, far) = (Corner(0, z).Y + Margin, Corner(0, z + 1).Y - Margin);
        foreach (var solid in solids)
        {
            if (solid.Bounds.Max.Z > near && solid.Bounds.Min.Z < far)
                Fill(solid, z, row);
        }
        for (int x = 0; x < Width; x++)
        {
            AddCells(CollectionsMarshal.AsSpan(row[x]));
            row[x].Clear();
            _firstCell[z * Width + x + 1] = _cells.Count;
        }
    }

    private void Fill(Solid solid, int z, List<Filling>[] row)
    {
        int first = Math.Max(Scalar.FloorToInt((solid.Bounds.Min.X + Margin - Origin.X) / CellSize), 0);
        int end = Math.Min(Scalar.CeilingToInt((solid.Bounds.Max.X - Margin - Origin.X) / CellSize), Width);
        for (int x = first; x < end; x++)
        {
            var middle = Corner(x, z) + new Vector2(CellSize * 0.5f);
            if (!solid.Fills(middle, out float bottom, out float top))
                continue;

            // A column that leaves a tilted box by a side has no floor there, however walkable the top is.
            float height = solid.Floor == Solid.NoFloor ? float.MinValue : Floors[solid.Floor].HeightAt(middle);
            bool hasFloor = MathF.Abs(height - top) <= _maxClimb;
            var column = row[x];
            int slot = column.Count;
            while (slot > 0 && column[slot - 1].Bottom > bottom)
                slot--;
            column.Insert(slot, new Filling(bottom, top, hasFloor ? height : float.MinValue, solid.Floor));
        }
    }

    // Solids that leave no headroom between them are one stack. Its highest floor counts if the rest of the stack stands
    // less than a step above it, as the end of a ramp does above the landing.
    private void AddCells(ReadOnlySpan<Filling> column)
    {
        var (top, height, floor) = (float.MinValue, float.MinValue, Solid.NoFloor);
        for (int i = 0; i < column.Length; i++)
        {
            top = float.MaxNative(top, column[i].Top);
            if (column[i].Height > height)
                (height, floor) = (column[i].Height, column[i].Floor);

            float ceiling = i + 1 < column.Length ? column[i + 1].Bottom : float.MaxValue;
            bool isWanted = height >= _region.Min.Y - Margin && height <= _region.Max.Y + _maxClimb;
            if (isWanted && top - height <= _maxClimb && ceiling - top >= _settings.AgentHeight)
                _cells.Add(new Cell(height, ceiling, floor));
        }
    }

    private readonly record struct Filling(float Bottom, float Top, float Height, int Floor);
}
