namespace Overvault.Engine.Navigation.Building;

/// <summary>Joins a grid's cells to their neighbours, and keeps those that are the agent's radius clear of walls and drops.</summary>
internal sealed class WalkableCells
{
    private readonly int[][] _next;
    private readonly bool[] _kept;

    public WalkableCells(FloorGrid grid, float radius)
    {
        int count = grid.Cells.Length;
        _next = [new int[count], new int[count]];
        _kept = new bool[count];
        Array.Fill(_kept, true);
        for (int z = 0; z < grid.Depth; z++)
            JoinRow(grid, z);

        var hasPrevious = new bool[count];
        for (int rings = Scalar.CeilingToInt(radius / grid.CellSize - 1e-3f); rings > 0; rings--)
        {
            TrimEnds(_next[0], hasPrevious);
            TrimEnds(_next[1], hasPrevious);
        }
    }

    public bool IsKept(int cell) => cell != FloorGrid.NoCell && _kept[cell];

    /// <summary>The cell reached by one step along an axis of the plan, kept or not.</summary>
    public int Next(int cell, int axis) => _next[axis][cell];

    private void JoinRow(FloorGrid grid, int z)
    {
        for (int x = 0; x < grid.Width; x++)
        {
            for (var (cell, end) = grid.Column(x, z); cell < end; cell++)
                (_next[0][cell], _next[1][cell]) = (grid.StepFrom(cell, x + 1, z), grid.StepFrom(cell, x, z + 1));
        }
    }

    // Drops both end cells of every run along an axis. A cell's next comes later in the array, so one pass does it.
    private void TrimEnds(int[] next, bool[] hasPrevious)
    {
        Array.Clear(hasPrevious);
        for (int cell = 0; cell < next.Length; cell++)
        {
            bool hasNext = _kept[cell] && IsKept(next[cell]);
            if (hasNext)
                hasPrevious[next[cell]] = true;
            _kept[cell] = hasNext && hasPrevious[cell];
        }
    }
}
