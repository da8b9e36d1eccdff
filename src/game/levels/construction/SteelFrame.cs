/*
 * Builds a steel-framed block from tables of columns, decks, girders, plant rooms and tools. Build
 * raises the skeleton, lays the floors, sets things on them and ends with the cladding. The tables
 * are tied together by their numbers alone, so a floor and whatever touches it must be moved
 * together. s_keptClear is derived from the three floor tables, and Beams asks it which beams to
 * leave out, so a new floor clears the steel from its own headroom.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>Block B: a red skeleton. Its girders wind once round the outside, then up through the middle to the crane.</summary>
internal static class SteelFrame
{
    /// <summary>
    /// Also sets how far the steel under a deck and the body of a plant room reach down, so that
    /// their undersides line up with those of the girders.
    /// </summary>
    private const float GirderDepth = 0.6f;
    private const float HeadRoom = 4.3f;
    private const float Stanchion = 0.5f;
    private const float BeamDepth = 0.55f;

    /// <summary>Beams lie this far under the floors that they carry.</summary>
    private const float Recess = 0.14f;

    /// <summary>
    /// The south-west corner of the grid, from which Skeleton counts in steps of Bay. The decks'
    /// east and west edges at 10, 19, 28, 37 and 46 lie on the column lines that start here.
    /// </summary>
    private static readonly Vector3 s_firstColumn = new(10f, 0f, -29f);

    /// <summary>
    /// Shorter than a bay by one column's width, so that a beam's barrier just fits between the
    /// faces of two columns.
    /// </summary>
    private static readonly Vector3 s_beamSize = new(Bay - Stanchion, BeamDepth, 0.35f);
    /// <summary>
    /// One mesh is shared by the beams. Static fields are set in the order they are written, so
    /// this must stay below s_beamSize, which BeamMesh reads; likewise s_keptClear must stay below
    /// the decks, girders and rooms.
    /// </summary>
    private static readonly Mesh s_beam = BeamMesh();

    /// <summary>How many storeys each column has reached, from south to north and west to east.</summary>
    private static readonly int[][] s_storeys =
    [
        [0, 5, 5, 5, 0],
        [2, 5, 5, 5, 2],
        [3, 4, 6, 6, 3],
        [3, 5, 6, 6, 4],
        [3, 6, 7, 7, 4],
        [3, 6, 7, 7, 4],
        [3, 5, 6, 6, 3],
        [3, 3, 3, 3, 3],
    ];

    /// <summary>Whole bays of decking, with the sides that are guarded.</summary>
    private static readonly (Plot Plot, float Top, Edges Guarded)[] s_decks =
    [
        (new(28f, 46f, -20f, -11f), 0f, Edges.North | Edges.South),
        (new(10f, 19f, -20f, -11f), Step, Edges.South | Edges.West),
        (new(10f, 19f, 25f, 34f), First + Step, Edges.West | Edges.North),
        (new(37f, 46f, 25f, 34f), Second, Edges.East),
        (new(37f, 46f, -2f, 11.5f), Second, Edges.East),
        (new(19f, 28f, -11f, -2f), Third, Edges.South | Edges.West),
        (new(28f, 37f, -2f, 7f), Fourth, Edges.East | Edges.West),
        (new(28f, 37f, -29f, -20f), Fifth, Edges.South | Edges.East),
    ];

    /// <summary>
    /// Each links floors of its own height. The first runs from the deck that ends at x = 19 to the
    /// plant room that begins at x = 25, both topped at Step. The two at First leave a gap of 2.5,
    /// from z = 9 to 11.5.
    /// </summary>
    private static readonly (Plot Plot, float Top)[] s_girders =
    [
        (new(19f, 25f, -17f, -14f), Step),
        (new(13f, 16f, -11f, -2f), Step),
        (new(13f, 16f, 1f, 9f), First),
        (new(13f, 16f, 11.5f, 22f), First),
        (new(19f, 25f, 28f, 31f), First + Step),
        (new(28f, 37f, 28f, 31f), Second),
        (new(40f, 43f, 16f, 25f), Second),
        (new(9.5f, 37f, 1f, 4f), Second),
        (new(31f, 37f, -8f, -5f), Second + Step),
        (new(22f, 25f, -2f, 3f), Third),
        (new(22f, 25f, 5.5f, 16f), Third),
        (new(31f, 34f, 7f, 16f), Fourth),
        (new(31f, 34f, -11f, -5f), Fourth + Step),
        (new(31f, 34f, -20f, -14f), Fifth),
        (new(19f, 28f, -26f, -23f), Fifth),
    ];

    /// <summary>Plant rooms, hoisted in whole. Each is mantled from the floor at its foot, on the marked side.</summary>
    private static readonly (Plot Plot, float Foot, float Top, Edges Face, Edges Guarded)[] s_rooms =
    [
        (new(25f, 28f, -17.5f, -13.5f), 0f, Step, Edges.East, Edges.None),
        (new(12.5f, 16.5f, -2f, 1f), Step, First, Edges.South, Edges.None),
        (new(12.5f, 16.5f, 22f, 25f), First, First + Step, Edges.South, Edges.None),
        (new(25f, 28f, 27.5f, 31.5f), First + Step, Second, Edges.West, Edges.None),
        (new(37f, 46f, -11f, -2f), Second, Second + Step, Edges.North, Edges.East | Edges.South),
        (new(28f, 31f, -8.5f, -4.5f), Second + Step, Third, Edges.East, Edges.None),
        (new(19f, 28f, 16f, 25f), Third, Third + Step, Edges.South, Edges.West | Edges.North),
        (new(28f, 37f, 16f, 25f), Third + Step, Fourth, Edges.West, Edges.North | Edges.East),
        (new(30.5f, 34.5f, -5f, -2f), Fourth, Fourth + Step, Edges.North, Edges.None),
        (new(30.5f, 34.5f, -14f, -11f), Fourth + Step, Fifth, Edges.North, Edges.None),
    ];

    /// <summary>
    /// The heights repeat those of the floors beneath: the second stands at Step on the deck from x
    /// = 10 to 19. If a floor is moved or raised, its tools must follow by hand.
    /// </summary>
    private static readonly (Vector3 Foot, float Yaw)[] s_tools =
    [
        (new(39f, 0f, -19.3f), 0f),
        (new(10.7f, Step, -17.5f), 90f),
        (new(12.5f, First + Step, 33.3f), 0f),
        (new(45.3f, Second, 27.5f), 90f),
        (new(45.3f, Second, 5f), 90f),
        (new(44f, Second + Step, -10.3f), 0f),
        (new(19.7f, Third, -8.5f), 90f),
        (new(21.5f, Third + Step, 24.3f), 0f),
        (new(36.3f, Fourth, 22.5f), 90f),
        (new(34.5f, Fifth, -28.3f), 0f),
    ];

    /// <summary>The space over every floor, which the beams leave to the runner and the camera.</summary>
    private static readonly Bounds[] s_keptClear =
    [
        .. s_decks
            .Select(deck => (deck.Plot, deck.Top))
            .Concat(s_girders)
            .Concat(s_rooms.Select(room => (room.Plot, room.Top)))
            .Select(floor => floor.Plot.Grown(0.1f).Between(floor.Top, floor.Top + HeadRoom)),
    ];

    public static void Build(SceneObject site)
    {
        // The order is free here, because the beams avoid the floors by looking at s_keptClear and
        // not at what is already in the scene.
        site.Skeleton();
        foreach (var (plot, top, guarded) in s_decks)
            site.Deck(plot, top, guarded);
        foreach (var (plot, top) in s_girders)
            site.Girder(plot, top);
        foreach (var (index, room) in s_rooms.Index())
        {
            var cladding = Materials.Corrugated.In(index % 2 == 0 ? Azure : Palette.Teal);
            // The body starts a girder's depth below its foot, so it closes the edge of the floor
            // it is climbed from instead of standing on top of it.
            site.Block(room.Plot, room.Foot - GirderDepth, room.Top, cladding, room.Face);
            // Cover adds the whole of Covering to the height it is given, so taking off half
            // leaves the decking 0.01 above the block. The plot shrinks by 0.15 on each side to
            // leave a rim of cladding.
            site.Cover(room.Plot.Grown(-0.15f), Decking, room.Top - Plots.Covering / 2f);
            site.Guard(room.Plot, room.Top, room.Guarded);
        }
        site.Bundle(new(27f, Second, 2.5f), 3f, 90f, Shuttering);
        foreach (var (foot, yaw) in s_tools)
            site.Tools(foot, yaw);
        site.Cladding();
    }

    /// <summary>The first glass, on the south face, and the nets and boards of the trades that follow the steel.</summary>
    private static void Cladding(this SceneObject site)
    {
        var glass = Materials.CurtainWall.In(Palette.Teal);
        // The columns' south faces are at z = -29.25, so the glass stands 0.05 clear of them. Its
        // height counts Facade.Storey, while the frame counts Storey.
        site.Block(new(19f, 37f, -29.55f, -29.3f), 0f, 3f * Facade.Storey, glass);
        site.Block(new(19f, 28f, -29.55f, -29.3f), 3f * Facade.Storey, 5f * Facade.Storey, glass);
        site.Board(new(28f, Fifth - 2.8f, -29.4f), new(17f, 3f, 0.15f), 0f, "GOING UP", Palette.Navy);
        // The yaw of 90 turns the board's thickness along X. Its inner face is at 46.275, just
        // outside the east columns, whose faces are at 46.25.
        site.Board(new(46.35f, Third + 2.2f, 7f), new(17f, 3f, 0.15f), 90f, "BLOCK B", Palette.Navy);
        site.Netting(new(46.3f, 0f, 16f), new(46.3f, 0f, 34f), Second - GirderDepth, Green);
        site.Netting(new(10f, Second, 34.3f), new(28f, Second, 34.3f), Storey, Azure);
        site.Netting(new(37.3f, Second, -29f), new(37.3f, Second, -20f), Second, Azure);
    }

    private static void Skeleton(this SceneObject site)
    {
        for (int row = 0; row < s_storeys.Length; row++)
        {
            for (int file = 0; file < s_storeys[row].Length; file++)
            {
                int storeys = s_storeys[row][file];
                // Files count east and rows count north, as the table is written. The foot is at
                // street level, and Beams relies on that for its heights.
                var foot = s_firstColumn + new Vector3(file, 0f, row) * Bay;
                if (storeys == 0)
                    continue;
                // The column starts at DigFloor, which lies below zero, so subtracting it adds the
                // buried part. The top then ends 1.3 above the last storey.
                site.SteelColumn(foot with { Y = DigFloor }, storeys * Storey + 1.3f - DigFloor);
                // Looking only west and south joins each pair of neighbours once. The shorter
                // column sets the limit: 5 storeys beside 2 get beams up to floor 2, and beside 0
                // they get none.
                if (file > 0)
                    site.Beams(foot, foot - Vector3.UnitX * Bay, Math.Min(storeys, s_storeys[row][file - 1]));
                if (row > 0)
                    site.Beams(foot, foot - Vector3.UnitZ * Bay, Math.Min(storeys, s_storeys[row - 1][file]));
            }
        }
    }

    private static void SteelColumn(this SceneObject site, Vector3 foot, float height) =>
        site.Barrier(foot, new Vector3(Stanchion, height, Stanchion))
            .Decor(RedSteel, mesh => mesh.Joist(Vector3.Zero, Vector3.UnitY * height, Stanchion, Stanchion));

    /// <summary>Joins two columns at every floor that both have reached, and braces them below the street.</summary>
    private static void Beams(this SceneObject site, Vector3 from, Vector3 to, int storeys)
    {
        if (storeys == 0)
            return;
        var middle = Vector3.UnitY * BeamDepth / 2f;
        // Floor 0 counts too, so two storeys give up to three beams: at the street and at the top
        // of each storey.
        for (int floor = 0; floor <= storeys; floor++)
        {
            var foot = (from + to) / 2f + Vector3.UnitY * (floor * Storey - Recess - BeamDepth);
            // The beam's volume, cut to 0.9 of the distance between the columns. The cleared
            // spaces reach 0.1 past their plots, and a full-length box would touch those it merely
            // meets at a column. The beam carrying a floor survives, since its top is Recess below
            // that floor.
            var taken = Bounds.Around(foot + middle, Vector3.Abs(to - from) * 0.9f + 2f * middle);
            if (!s_keptClear.Any(taken.Overlaps))
                site.Barrier(foot, s_beamSize, Blocks.YawAlong(from, to))
                    .Add(new MeshView(s_beam, RedSteel) { IsStatic = true });
        }
        // Two crossed rods, from the bottom of the dig to the underside of a beam's depth below
        // the street. They are drawn even where the beams above were left out.
        var (low, high) = (Vector3.UnitY * DigFloor, -Vector3.UnitY * BeamDepth);
        site.Decor(RedSteel, mesh => mesh.Rod(from + low, to + high, 0.1f).Rod(from + high, to + low, 0.1f));
    }

    /// <summary>It reaches from web to web of its columns, and is a plain bar from afar.</summary>
    private static Mesh BeamMesh()
    {
        // The steel is longer than its barrier: it stops 0.03 from the columns' centres and so
        // runs 0.22 into each of them. The barrier is placed by its foot, so the mesh is raised by
        // half a beam.
        var end = new Vector3(Bay / 2f - 0.03f, BeamDepth / 2f, 0f);
        var start = end with { X = -end.X };
        var bar = new MeshBuilder().Beam(start, end, s_beamSize.Z, BeamDepth).Build();
        return new MeshBuilder().Joist(start, end, s_beamSize.Z, BeamDepth).Build(coarse: bar);
    }

    private static void Deck(this SceneObject site, Plot plot, float top, Edges guarded)
    {
        const float Sheet = 0.12f;
        site.Block(plot, top - Sheet, top, Decking);
        // The trim starts 0.6 below the floor and ends at half the sheet's thickness, 0.06 below
        // it. It stands out 0.2 all round without reaching the running surface.
        site.Trim(plot.At(top - GirderDepth), plot.Grown(0.2f).Size(GirderDepth - Sheet / 2f), RedSteel);
        site.Guard(plot, top, guarded);
    }

    /// <summary>A box girder wide enough to run on, with a tread down its middle.</summary>
    private static void Girder(this SceneObject site, Plot plot, float top)
    {
        var size = plot.Size(GirderDepth);
        // The shorter side is the width to walk on. A girder of 6 by 3 runs along X, so the tread
        // loses 1.1 along Z and measures 6 by 1.9, leaving 0.55 bare at each edge.
        var across = plot.Width > plot.Depth ? Vector3.UnitZ : Vector3.UnitX;
        site.Block(plot, top - GirderDepth, top, Materials.Plates.In(Crimson))
            .Trim(Vector3.UnitY * GirderDepth, (size - across * 1.1f) with { Y = Plots.Covering / 2f }, Decking);
    }
}
