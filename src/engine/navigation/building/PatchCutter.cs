/*
 * Claims the walkable cells for rectangular patches, each on a single floor, and links the patches
 * that touch. The constructor does all the work: CutTile scans each tile, grows a block from any
 * cell that is still free and claims it, and only then does AddPortals look across the blocks'
 * sides. A patch's number is its index in Patches, Portals and _blocks alike, and is what _patchOf
 * holds for its cells.
 */
namespace Overvault.Engine.Navigation.Building;

/// <summary>Covers the walkable cells with few, squarish patches, tile by tile, and finds the portals between them.</summary>
internal sealed class PatchCutter
{
    private const int TileCells = 64;
    private const int NoPatch = -1;

    private readonly FloorGrid _grid;
    private readonly WalkableCells _walkable;
    /// <summary>
    /// NoPatch stands both for a cell not yet claimed and for one that is not kept.
    /// </summary>
    private readonly int[] _patchOf;
    private readonly List<Block> _blocks = [];

    public PatchCutter(FloorGrid grid, WalkableCells walkable)
    {
        (_grid, _walkable) = (grid, walkable);
        _patchOf = new int[grid.Cells.Length];
        Array.Fill(_patchOf, NoPatch);
        for (int z = 0; z < grid.Depth; z += TileCells)
        {
            for (int x = 0; x < grid.Width; x += TileCells)
                CutTile(x, z, Math.Min(x + TileCells, grid.Width), Math.Min(z + TileCells, grid.Depth));
        }
        // Waits until all tiles are cut, since a portal may lead into a later tile, whose cells
        // would still read NoPatch.
        for (int patch = 0; patch < _blocks.Count; patch++)
        {
            AddPortals(patch, axis: 0);
            AddPortals(patch, axis: 1);
        }
    }

    public List<Patch> Patches { get; } = [];
    public List<Tile> Tiles { get; } = [];

    /// <summary>Each patch's ways out.</summary>
    public List<List<Portal>> Portals { get; } = [];

    private void CutTile(int firstX, int firstZ, int endX, int endZ)
    {
        var (firstPatch, bounds) = (Patches.Count, Bounds.Empty);
        for (int z = firstZ; z < endZ; z++)
        {
            for (int x = firstX; x < endX; x++)
            {
                // A column may hold several cells at different heights, and each can seed a block
                // on its own floor.
                for (var (cell, end) = _grid.Column(x, z); cell < end; cell++)
                {
                    if (!IsFree(cell))
                        continue;
                    Claim(Grown(new Block(x, z, x + 1, z + 1, _grid.Cells[cell].Floor), endX, endZ));
                    bounds = bounds.Including(Patches[^1].Bounds);
                }
            }
        }
        // The tile's patches run from firstPatch up to but not including the count. A tile without
        // any is left out.
        if (Patches.Count > firstPatch)
            Tiles.Add(new Tile(bounds, firstPatch, Patches.Count));
    }

    private Block Grown(Block block, int endX, int endZ)
    {
        // Adds a column and a row by turns, which keeps the block squarish. A side once blocked is
        // not tried again, as its strip could only get longer. From the corner of 5 by 2 free
        // cells it goes 2 by 2, 3 by 2, 4 by 2, 5 by 2.
        for (bool widens = true, deepens = true; widens || deepens; )
        {
            widens = widens && block.EndX < endX && IsFree(block with { X = block.EndX, EndX = block.EndX + 1 });
            block.EndX += widens ? 1 : 0;
            deepens = deepens && block.EndZ < endZ && IsFree(block with { Z = block.EndZ, EndZ = block.EndZ + 1 });
            block.EndZ += deepens ? 1 : 0;
        }
        return block;
    }

    /// <summary>
    /// IsKept has to come first: it turns away NoCell, which must not be used as an index.
    /// </summary>
    private bool IsFree(int cell) => _walkable.IsKept(cell) && _patchOf[cell] == NoPatch;

    private bool IsFree(in Block block)
    {
        for (int z = block.Z; z < block.EndZ; z++)
        {
            for (int x = block.X; x < block.EndX; x++)
            {
                if (!IsFree(CellOn(block.Floor, x, z)))
                    return false;
            }
        }
        return true;
    }

    private int CellOn(int floor, int x, int z)
    {
        for (var (cell, end) = _grid.Column(x, z); cell < end; cell++)
        {
            if (_grid.Cells[cell].Floor == floor)
                return cell;
        }
        return FloorGrid.NoCell;
    }

    private void Claim(in Block block)
    {
        // Has to run before Patches.Add, while the count is still the new patch's number.
        for (int z = block.Z; z < block.EndZ; z++)
        {
            for (int x = block.X; x < block.EndX; x++)
                _patchOf[CellOn(block.Floor, x, z)] = Patches.Count;
        }
        _blocks.Add(block);
        Portals.Add([]);
        Patches.Add(
            new Patch(_grid.Corner(block.X, block.Z), _grid.Corner(block.EndX, block.EndZ), _grid.Floors[block.Floor])
        );
    }

    // Looks only over the patch's far side: its near side is some other patch's far side.
    private void AddPortals(int patch, int axis)
    {
        var block = _blocks[patch];
        var (first, end) = axis == 0 ? (block.Z, block.EndZ) : (block.X, block.EndX);
        var (runStart, neighbour) = (first, NoPatch);
        // The extra step at the end reads NoPatch and so closes the last run. Neighbours 7, 7, 7,
        // none, 9 from 0 on give a portal to 7 over 0 to 3 and one to 9 over 4 to 5.
        for (int i = first; i <= end; i++)
        {
            int beyond = i < end ? PatchBeyond(i) : NoPatch;
            if (beyond == neighbour)
                continue;
            if (neighbour != NoPatch)
            {
                Portals[patch].Add(new Portal(neighbour, OnSide(runStart), OnSide(i), axis, Sign: 1));
                Portals[neighbour].Add(new Portal(patch, OnSide(runStart), OnSide(i), axis, Sign: -1));
            }
            (runStart, neighbour) = (i, beyond);
        }

        Vector2 OnSide(int i) => axis == 0 ? _grid.Corner(block.EndX, i) : _grid.Corner(i, block.EndZ);

        int PatchBeyond(int i)
        {
            // EndX and EndZ are exclusive, so the last cell inside is one less. The step out
            // follows the cells' links and does not ask for the same floor.
            int cell = axis == 0 ? CellOn(block.Floor, block.EndX - 1, i) : CellOn(block.Floor, i, block.EndZ - 1);
            int next = _walkable.Next(cell, axis);
            return next == FloorGrid.NoCell ? NoPatch : _patchOf[next];
        }
    }

    private record struct Block(int X, int Z, int EndX, int EndZ, int Floor);
}
