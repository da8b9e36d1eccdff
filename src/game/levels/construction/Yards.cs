/*
 * Furnishes the ground around the dig: road straights, puddles and rails from tables, then one
 * method for each yard. The haul road ties it together, with its long straights centred on z =
 * -58.5, x = 63 and z = 57, and what blocks or spans it is placed on those lines. Where the
 * straights stop short of one another there is something to cross, so the road, the obstacles and
 * the signs share coordinates that must be changed together. Street level is y = 0.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>The yards at street level, joined by the haul road.</summary>
internal static class Yards
{
    private static readonly Material s_sand = Materials.Dirt.In(Colour.Hex(0xE3BC74));
    private static readonly Material s_plywood = Materials.Planks.In(Green);

    /// <summary>The straights of the haul road.</summary>
    private static readonly Plot[] s_road =
    [
        new(-48f, 32f, -63f, -54f),
        new(34.5f, 67.5f, -63f, -54f),
        new(-43f, -36f, -54f, -38f),
        new(50f, 58.5f, -19f, -12f),
        new(67.5f, 77f, -19f, -12f),
        new(58.5f, 67.5f, -54f, 52.5f),
        new(46f, 74f, 52.5f, 61.5f),
        new(-30f, 14f, 52.5f, 61.5f),
        new(-66f, -35f, 52.5f, 61.5f),
    ];

    /// <summary>
    /// Centres on the plan; Build adds the height of 0.
    /// </summary>
    private static readonly (float X, float Z, float Radius)[] s_puddles =
    [
        (-46f, -45f, 1.8f),
        (-3f, -44f, 2f),
        (-28f, -66f, 1.8f),
        (14f, -43f, 2.6f),
        (26f, -51.5f, 1.6f),
        (42f, -49f, 2.8f),
        (53f, -43f, 2f),
        (73f, -22f, 1.6f),
        (55f, 30f, 1.5f),
        (72f, 39f, 1.8f),
        (53f, 47.5f, 2f),
        (6f, 48f, 2.2f),
        (-6f, 49f, 1.6f),
        (-51f, 48f, 1.7f),
        (-70f, 47f, 2.2f),
    ];

    /// <summary>Rails from the obstacles on the road to the rim of the dig, so that the inside of the bend is no short cut.</summary>
    private static readonly (Vector3 From, Vector3 To)[] s_wings =
    [
        (new(-52f, 0f, -55f), new(-49.3f, 0f, -38.3f)),
        (new(-35f, 0f, -55f), new(-35f, 0f, -38.3f)),
        (new(-15.1f, 0f, -54f), new(-15.1f, 0f, -38.3f)),
        (new(50.3f, 0f, -38.3f), new(58f, 0f, -38f)),
        (new(50.3f, 0f, 4f), new(58.5f, 0f, 4f)),
        (new(50.3f, 0f, 17.2f), new(59f, 0f, 17.2f)),
    ];

    public static void Build(SceneObject site)
    {
        foreach (var straight in s_road)
            site.Road(straight);
        foreach (var (x, z, radius) in s_puddles)
            site.Puddle(new(x, 0f, z), radius);
        foreach (var (from, to) in s_wings)
            site.Guard(from, to);
        site.BrickYard();
        site.PlantYard();
        site.PipeYard();
        site.Piers();
        site.BatchingYard();
    }

    private static void Road(this SceneObject site, Plot plot)
    {
        site.Cover(plot, Hardcore);
        // The wheel tracks stop 1.5 short of either end of the straight. The first one, 80 long,
        // gets tracks of 77.
        float length = MathF.Max(plot.Width, plot.Depth) - 3f;
        // The tracks are drawn along the art's own length, so a straight that runs east gets a
        // quarter turn. They are laid at Covering, the height of the surface that Cover has just
        // put down.
        site.FloorPaint(
            plot.At(Plots.Covering),
            plot.Width > plot.Depth ? 90f : 0f,
            art =>
            {
                art.Coat(Hardcore.Colour.Shaded(0.87f));
                foreach (float x in (ReadOnlySpan<float>)[-1.2f, 1.2f])
                    art.Rectangle(x, 0f, 0.6f, length);
            },
            Materials.Dirt.In(Colour.White)
        );
    }

    /// <summary>South, from the compound to the fence.</summary>
    private static void BrickYard(this SceneObject site)
    {
        site.Bundle(new(-35f, 0f, -59f), 8f, 90f, Materials.Planks);
        // It spans the road's full width, from z = -63 to -54, so there is no way past it on the
        // road.
        site.Stack(new(-15f, -4f, -63f, -54f), 0f, Low, Cast);
        site.Fence(new(8f, 0f, -54.2f), 31.6f, 90f, material: s_plywood);
        // The board shares the fence's x but hangs on the road's middle line, z = -58.5. It is 1
        // high and centred at 1.1, so it covers heights from 0.6 to 1.6.
        site.Board(new(8f, 1.1f, -58.5f), new(6f, 1f, 0.3f), 90f, "PLANT YARD", Palette.Navy);

        // One slab carries the next three lots of pallets, the container and both silos. Their
        // places must stay inside it if either is moved.
        site.Cover(new(-33f, -7f, -51f, -40f), Cast);
        site.Pallets(new(-31f, 0f, -50f), 4, 2, Bricks);
        site.Pallets(new(-22f, 0f, -49.5f), 3, 2, Blockwork);
        site.Pallets(new(-14f, 0f, -50f), 4, 1, Insulation);
        site.Pallets(new(-37f, 0f, -66.5f), 5, 2, Bricks);
        site.Pallets(new(-13f, 0f, -66f), 4, 1, Blockwork);
        // The poles stand at z = -52 and -69, on either side of the road, so that the line crosses
        // above it. Even halfway, the pennants' tips stay about 4.8 up.
        site.Bunting(new(-20f, 0f, -52f), new(-17f, 0f, -69f));
        site.Container(new(-26f, 0f, -42.5f), Azure, 90f);
        site.Silo(new(-13f, 0f, -43f), Azure);
        site.Silo(new(-9.5f, 0f, -43f), Green);
        site.Heap(new(0f, 0f, -66.3f), 2.8f, s_sand);
        site.CableDrum(new(-45f, 0f, -67f), Azure, 20f);
        site.CableDrum(new(-42.6f, 0f, -67.6f), Palette.Charcoal, -10f, 0.7f);
        site.Floodlight(new(4.5f, 0f, -41f), -30f);
        site.Notice(new(-45.2f, 0f, -39.5f), 0f, "BLOCK A", "THIS WAY", Green);
        site.Cones(new(-30f, 0f, -53.4f), new(-18f, 0f, -53.4f), 4);
    }

    /// <summary>South-east, on both sides of the trench.</summary>
    private static void PlantYard(this SceneObject site)
    {
        site.Excavator(new(21f, 0f, -46f), 105f);
        site.Heap(new(25f, 0f, -66f), 3.2f, Clay);
        site.Pipes(new(14f, 0f, -66.5f), Azure, 90f, 0.5f);
        // The road ends at x = 32 and starts again at 34.5. The notice and the two rows of cones
        // stand 1 to 1.5 before that edge, the cones on either side of the road, so that the gap
        // is announced and the road itself stays open.
        site.Notice(new(30.5f, 0f, -52f), 90f, "DEEP", "TRENCH", Amber);
        site.Cones(new(31f, 0f, -63.5f), new(31f, 0f, -69f), 3);
        site.Cones(new(31f, 0f, -49f), new(31f, 0f, -40f), 4);

        site.Bunting(new(44f, 0f, -52.5f), new(40f, 0f, -69f));
        site.Pallets(new(47f, 0f, -52f), 3, 2, Bricks);
        site.CableDrum(new(54f, 0f, -50.5f), Azure, 50f);
        site.Tipper(new(47f, 0f, -66.5f), -85f, Amber);
        site.Heap(new(71f, 0f, -63f), 5f, s_sand);
        site.Heap(new(73f, 0f, -54f), 3.4f, Hardcore);
        site.Skip(new(39.5f, 0f, -41.5f), 10f, Green);
        site.Floodlight(new(58f, 0f, -67f), -20f);
        site.MixerTruck(new(72.5f, 0f, -40f), 190f, Azure);
    }

    /// <summary>East, along the steel frame.</summary>
    private static void PipeYard(this SceneObject site)
    {
        site.Barriers(new(63f, 0f, -38f), 5, 0f, Amber);
        // Like the stack in the brick yard, it takes the whole width of the road, here from x =
        // 58.5 to 67.5.
        site.Stack(new(58.5f, 67.5f, -5f, 5f), 0f, Step, Materials.Planks);
        site.Bundle(new(63f, 0f, 17f), 8f, 0f, Insulation);
        // The legs' inner faces are 6.1 from the middle and the road's edges 4.5, which leaves 1.6
        // free on each side.
        site.Gantry(new(63f, 0f, -31f), 0f, "STEEL YARD", Crimson);
        site.Bunting(new(57.5f, 0f, 23f), new(69f, 0f, 26f));
        site.Containers(new(63f, 0f, 33f));

        // The base for the three stacks of pipes that follow, which lie along it at z = -3, 8 and
        // 19.
        site.Cover(new(69f, 77f, -9f, 24f), Cast);
        site.Pipes(new(72.8f, 0f, -3f), Palette.Concrete, radius: 1.1f, length: 5f, rows: 3);
        site.Pipes(new(72f, 0f, 8f), Azure, radius: 0.45f, length: 8f, rows: 4);
        site.Pipes(new(72.5f, 0f, 19f), Amber, 6f, rows: 4);
        site.Pipes(new(53.5f, 0f, -26f), Green, -4f);
        site.CableDrum(new(54f, 0f, -5f), Crimson, 30f, 1.2f);
        site.CableDrum(new(55f, 0f, -1.5f), Amber, 80f);
        site.CableDrum(new(73f, 0f, -26f), Green, 60f, 1.2f);
        site.Joists(new(54.5f, 0f, 12f));
        site.Floodlight(new(53f, 0f, 25f), -90f);
        site.Skip(new(74f, 0f, 33f), 95f, Azure);
        site.Notice(new(51.6f, 0f, -9.5f), -90f, "BLOCK B", "THIS WAY", Green);
        site.Cones(new(58f, 0f, -28f), new(58f, 0f, -21f), 3);
    }

    /// <summary>North-east: the way over the flooded pit.</summary>
    private static void Piers(this SceneObject site)
    {
        site.Barriers(new(57f, 0f, 57f), 4, 90f, Green);
        // The piers carry the road's line over the water. From east to west they leave gaps of
        // 2.5, between x = 34 and 31.5 and between 16.5 and the next straight at 14.
        foreach (var pier in (ReadOnlySpan<Plot>)[new(34f, 45.8f, 54f, 60f), new(16.5f, 31.5f, 53f, 61f)])
        {
            site.Block(pier, -0.3f, 0f, Materials.Planks);
            // A pier that ends within 1 of the flood's east edge meets the bank there, so just its
            // west end is marked as a brink. The other is marked at both ends.
            site.Brink(pier, 0f, pier.East > Flood.East - 1f ? Edges.West : Edges.West | Edges.East);
            // The long sides are railed and the ends stay open, since the way leads over them.
            site.Guard(pier, 0f, Edges.North | Edges.South);
            // The sides follow one another round the plot, so their first ends give each corner
            // once. The piles are set in by 0.5 and rise from FloodBed to -0.3, the underside of
            // the planks.
            foreach (var (corner, _) in pier.Grown(-0.5f).Sides(FloodBed))
                site.Column(corner, -FloodBed - 0.3f, SheetPiles);
        }
        // Unfinished columns out in the water, north of the piers. The bars start at 4.5, the
        // column's own height, so both numbers must change together.
        foreach (float x in (ReadOnlySpan<float>)[20f, 26f, 32f, 38f])
            site.Column(new(x, FloodBed, 66f), 4.5f).Rebar(4.5f);
        site.Notice(new(47.5f, 0f, 62.5f), -90f, "DEEP", "WATER", Amber);
        site.Floodlight(new(49f, 0f, 67f), -110f);
        site.Pallets(new(60f, 0f, 66f), 4, 2, Blockwork);
        site.Heap(new(73f, 0f, 46f), 3.4f, s_sand);
    }

    /// <summary>North, where the concrete is mixed.</summary>
    private static void BatchingYard(this SceneObject site)
    {
        site.Bundle(new(1f, 0f, 57f), 8f, 90f, Materials.Corrugated.In(Palette.Rust));
        site.Fence(new(-12f, 0f, 57.2f), 25.6f, 90f, material: Materials.Corrugated.In(Azure));
        // A quarter turn sets the legs north and south of the road, which runs east here.
        site.Gantry(new(-40f, 0f, 57f), 90f, "BRICKWORKS", Green);
        site.Bunting(new(11f, 0f, 50f), new(11f, 0f, 63f));
        // The slab under the three silos and the heap of hardcore, just north of the road, whose
        // edge is at z = 61.5.
        site.Cover(new(-10f, 12f, 62.5f, 70f), Cast);
        foreach (float x in (ReadOnlySpan<float>)[-7f, -3.5f, 0f])
            site.Silo(new(x, 0f, 66.5f), Crimson);
        site.MixerTruck(new(-21f, 0f, 65.5f), 80f, Green);
        site.Heap(new(7f, 0f, 66f), 3f, Hardcore);
        site.Pallets(new(-24f, 0f, 47f), 4, 2, Insulation);
        // It stands just before the road's end at x = -30. The next straight begins at -35, so
        // this gap is 5 wide, twice those at the trench and the piers.
        site.Notice(new(-28.5f, 0f, 51f), -90f, "SPRINT", "AND JUMP", Amber);
        site.Cones(new(-29f, 0f, 62.5f), new(-29f, 0f, 69f), 3);
        site.Excavator(new(-48f, 0f, 66.5f), 88f);
        site.Heap(new(-71f, 0f, 63f), 4.6f, s_sand);
        site.Pallets(new(-60f, 0f, 65.5f), 4, 2, Bricks);
        site.Skip(new(-43f, 0f, 48f), 0f, Amber);
        site.Floodlight(new(-75f, 0f, 52f), 120f);
    }

    /// <summary>Three stores side by side, climbed as one.</summary>
    private static void Containers(this SceneObject site, Vector3 foot)
    {
        var size = Fittings.ContainerSize;
        // Subtracting 1 from the index gives -1, 0 and 1, so the middle container stands on foot
        // and the others touch it on either side. With more or fewer colours, the row would no
        // longer be centred.
        foreach (var (index, colour) in new[] { Green, Amber, Azure }.Index())
            site.Container(foot + Vector3.UnitX * (index - 1) * size.X, colour, marked: Edges.South);
    }

    /// <summary>Steel that waits to be lifted.</summary>
    private static void Joists(this SceneObject site, Vector3 foot) =>
        site.Barrier(foot, new Vector3(2.4f, 1.2f, 9f))
            .Decor(
                RedSteel,
                mesh =>
                {
                    // Seven joists in two layers: four below and three above.
                    for (int i = 0; i < 7; i++)
                    {
                        // The divisions by 4 are whole-number ones and give the layer, 0 or 1. The
                        // lower joists lie at x = -0.9, -0.3, 0.3 and 0.9, the upper ones at -0.6,
                        // 0 and 0.6, over the gaps. The layers are centred at 0.3 and 0.9, which
                        // fills the barrier's height of 1.2. The last term shifts the ends so that
                        // they do not line up.
                        var middle = new Vector3(
                            i % 4 * 0.6f + i / 4 * 0.3f - 0.9f,
                            0.3f + i / 4 * 0.6f,
                            i % 3 * 0.15f
                        );
                        mesh.Joist(middle - Vector3.UnitZ * 4.3f, middle + Vector3.UnitZ * 4.3f, 0.45f, 0.6f);
                    }
                }
            );
}
