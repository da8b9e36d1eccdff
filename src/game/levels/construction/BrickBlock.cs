/*
 * Builds a brick building from plots that share edges, so that a runner can cross from one to the
 * next. The wing's floor and the boards both lie at First and meet at z 14, while the loading bay,
 * a formwork and a block lead north to the hall's roof at Second. Build calls one method for each
 * part, and they all add to the same site object. Most coordinates are absolute, so moving a plot
 * also means moving the guards, paint and obstacles set against it.
 */
using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>West: a brick building, one storey high in the north and two in the south, with a scaffold to run along.</summary>
internal static class BrickBlock
{
    private static readonly Plot s_wing = new(-72f, -49.2f, 14f, 40f);
    private static readonly Plot s_hall = new(-68f, -49.2f, -10f, 14f);
    private static readonly Plot s_boards = new(-72.5f, -68f, -29.5f, 14f);
    private static readonly Plot s_loadingBay = new(-67.8f, -59.5f, -29.5f, -18f);

    public static void Build(SceneObject site)
    {
        site.Wing();
        site.Hall();
        site.Boards();
        site.LoadingBay();
        // The height counts from the pit's floor, where the scaffold stands, so subtracting
        // DigFloor puts its top one lift above First however deep the pit is.
        site.Scaffold(new(-48.4f, DigFloor, 16f), new(-48.4f, DigFloor, 38f), First + Scaffolds.Lift - DigFloor);
        site.Silo(new(-54f, 0f, -14f), Amber);
        site.Heap(new(-54.5f, 0f, -23f), 2.4f, Clay);
        site.Pallets(new(-55f, 0f, 42f), 3, 1, Bricks);
    }

    /// <summary>
    /// The way up is from the north: a stack one Step high, then formwork that reaches First and
    /// adjoins the floor at z 40.
    /// </summary>
    private static void Wing(this SceneObject site)
    {
        site.Shell(s_wing, storeys: 1);
        site.Stack(new(-65f, -57f, 42.6f, 48.5f), 0f, Step, Bricks);
        site.Formwork(new(-65f, -57f, 40f, 42.6f), 0f, First, Edges.North);
        site.Obstacle(new(-61f, First, 33f), new(10f, Low, 0.4f), Bricks);
        // Centred on x -60.6 and 22 m wide, it fills the floor from -71.6 to -49.6, exactly
        // between the inner faces of the two side walls, so there is no way round it.
        site.Obstacle(new(-60.6f, First, 23f), new(22f, Obstacles.Medium, 0.25f), Blockwork);
        site.Footpath(First, Azure, new(-61f, 38.3f), new(-61f, 18f), new(-70.2f, 18f), new(-70.2f, 15.6f));
        site.Brickwork(new(-71.8f, First, 40f), new(-71.8f, First, 14f));
        site.Brickwork(new(-49.4f, First, 40f), new(-49.4f, First, 14f));
        // The two north guards leave x -65 to -57 open, which is the width of the formwork
        // outside. Change them together, or a rail will bar the climb.
        site.Guard(new(-71.6f, First, 39.8f), new(-65f, First, 39.8f));
        site.Guard(new(-57f, First, 39.8f), new(-49.6f, First, 39.8f));
        site.Pallets(new(-54f, First, 27f), 2, 2, Bricks);
        site.Pallets(new(-69.5f, First, 35f), 1, 2, Blockwork);
        site.Pallets(new(-58f, First, 15.5f), 4, 1, Insulation);
    }

    private static void Hall(this SceneObject site)
    {
        site.Shell(s_hall, storeys: 2);
        site.Guard(s_hall, Second, Edges.North | Edges.West);
        // Starts at x -59.5 because the block from the loading bay meets the roof west of there.
        site.Guard(new(-59.5f, Second, -9.8f), new(-49.4f, Second, -9.8f));
        site.Guard(new(-49.4f, Second, -9.8f), new(-49.4f, Second, -1f));
        site.Guard(new(-49.4f, Second, 6f), new(-49.4f, Second, 13.8f));
        site.Cover(new(-66f, -51f, 7f, 12.5f), Materials.Felt.In(Azure), Second);
        site.Pallets(new(-64f, Second, 10f), 4, 1, Insulation);
        site.Footpath(Second, Azure, new(-63.5f, -8.3f), new(-63.5f, 2.5f), new(-51.5f, 2.5f));
        // The east guards stop at z -1 and start again at 6. Narrowing the plot to those values
        // marks only the open 7 m as an edge to leave by.
        site.Brink(s_hall with { South = -1f, North = 6f }, Second, Edges.East);
        site.Tools(new(-52f, Second, -8.8f), 0f);
        site.CableDrum(new(-55f, Second, -5f), Green, 40f);
    }

    private static void Boards(this SceneObject site)
    {
        const float Screen = 3f;
        var (south, north) = (
            new Vector3(s_boards.West, 0f, s_boards.South),
            new Vector3(s_boards.West, 0f, s_boards.North)
        );
        site.Block(s_boards, First - 0.2f, First, Materials.Planks);
        site.Brink(s_boards, First, Edges.South);
        site.ScaffoldFace(south, north, First + Screen);
        site.Netting(south with { Y = First }, north with { Y = First }, Screen, Azure);
        // The inner face ends at the hall's south wall, z -10, because from there on the hall
        // itself, whose west side is also at x -68, closes the boards in.
        site.ScaffoldFace(
            south with
            {
                X = s_boards.East,
            },
            new(s_boards.East, 0f, s_hall.South),
            First + Scaffolds.Lift
        );
        site.Bundle(new(-70.2f, First, 2f), 4.2f, 0f, Bricks);
        site.Bundle(new(-70.2f, First, -14f), 4.2f, 0f, Insulation);
    }

    private static void LoadingBay(this SceneObject site)
    {
        site.Block(s_loadingBay, TwoCabins - 0.2f, TwoCabins, Materials.Planks);
        foreach (var (from, to) in s_loadingBay.Grown(-0.1f).Sides(0f, Edges.South | Edges.East))
            site.ScaffoldFace(from, to, TwoCabins - 0.5f);
        site.Brink(s_loadingBay, TwoCabins, Edges.South);
        site.Guard(s_loadingBay, TwoCabins, Edges.East);
        // Its top is one Step below the block behind it, which is level with the hall's roof at
        // Second.
        site.Formwork(new(-67.8f, -59.5f, -18f, -13f), 0f, Second - Step, Edges.South);
        site.Block(new(-67.8f, -59.5f, -13f, -10f), 0f, Second, Bricks, Edges.South);
    }

    /// <summary>
    /// One barrier spans the full height of all storeys; the loop then dresses each storey, from
    /// the bottom up, with a sill, a band of windows and a slab.
    /// </summary>
    private static void Shell(this SceneObject site, Plot plot, int storeys)
    {
        const float Slab = 0.5f;
        // What a storey has left after its slab and windows, so that the three bands add up to
        // Storey. Windows taller than Storey less 0.5 would make it negative.
        const float Sill = Storey - Slab - Facade.Storey;
        var shell = site.Barrier(plot.At(0f), plot.Size(storeys * Storey), layer: Layers.Obstacle);
        for (int storey = 0; storey < storeys; storey++)
        {
            float floor = storey * Storey;
            var windows = new MeshBuilder().Box(
                Vector3.UnitY * (floor + Sill + Facade.Storey / 2f),
                plot.Size(Facade.Storey),
                Facade.Bay
            );
            shell.Add(
                new MeshView(windows.Build(), Materials.BrickWindows.In(Terracotta))
                {
                    IsStatic = true,
                    IsMassive = true,
                }
            );
            shell.Trim(Vector3.UnitY * floor, plot.Size(Sill), Bricks);
            shell.Trim(Vector3.UnitY * (floor + Storey - Slab), plot.Size(Slab), Cast);
        }
    }

    /// <summary>A wall that has got as far as the piers between its windows.</summary>
    private static void Brickwork(this SceneObject site, Vector3 from, Vector3 to)
    {
        var wall = site.Wall(from, to, Low, 0.4f, Bricks);
        // The remainder varies the piers without randomness: indices 0 to 3 give heights of 1,
        // 1.45, 1.9 and 2.35 m, and index 4 starts again at 1.
        foreach (var (index, x) in Equipment.Spread(Vector3.Distance(from, to), Facade.Bay).Index())
            wall.Solid(new(x, Low, 0f), new Vector3(1.3f, 1f + index * 5 % 4 * 0.45f, 0.4f), Bricks);
    }
}
