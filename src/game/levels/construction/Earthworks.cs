/*
 * Builds the ground from adjoining blocks and lines the holes between them. Build works through
 * the plot and guard tables, then calls TheDig and FloodedPit for the two large holes that the
 * yards leave. Street level is height 0 and each hole has a negative floor, which Shore relies on
 * when it sizes the sheet piles.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>The ground: the ring of yards, the dig in its middle, three trenches and the flooded pit.</summary>
internal static class Earthworks
{
    /// <summary>
    /// Underside of all the ground blocks, at -10. It has to stay below the deepest floor: the
    /// dig's slab is the thinnest, with 1 m.
    /// </summary>
    private const float Bedrock = DigFloor - 1f;
    private const float TrenchFloor = -6f;
    private const float Lining = 0.12f;

    /// <summary>
    /// With the dig, the flooded pit and the trenches, these tile the whole Boundary without
    /// overlap. Moving one edge means moving its neighbour: the first yard ends at X 32, a trench
    /// runs from there to 34.5, and the next yard begins.
    /// </summary>
    private static readonly Plot[] s_yards =
    [
        new(-78f, 32f, -70f, -38f),
        new(34.5f, 78f, -70f, -38f),
        new(50f, 78f, -38f, 44f),
        new(46f, 78f, 44f, 70f),
        new(14f, 46f, 44f, 48f),
        new(-30f, 14f, 44f, 70f),
        new(-78f, -35f, 44f, 70f),
        new(-78f, -49f, -29.5f, 44f),
        new(-78f, -49f, -38f, -32f),
    ];

    /// <summary>
    /// Banks names the two long sides, which get shored. The short ends meet the dig and the site's
    /// boundary.
    /// </summary>
    private static readonly (Plot Plot, Edges Banks)[] s_trenches =
    [
        (new(32f, 34.5f, -70f, -38f), Edges.East | Edges.West),
        (new(-35f, -30f, 44f, 70f), Edges.East | Edges.West),
        (new(-78f, -49f, -32f, -29.5f), Edges.North | Edges.South),
    ];

    /// <summary>The stretches of the dig's rim between the trenches, the buildings and the ways in.</summary>
    private static readonly (Vector3 From, Vector3 To)[] s_guards =
    [
        (new(-49.3f, 0f, -32.3f), new(-49.3f, 0f, -38.3f)),
        (new(-49.3f, 0f, -38.3f), new(-43f, 0f, -38.3f)),
        (new(-36f, 0f, -38.3f), new(31.7f, 0f, -38.3f)),
        (new(34.8f, 0f, -38.3f), new(50.3f, 0f, -38.3f)),
        (new(50.3f, 0f, -38.3f), new(50.3f, 0f, -19.5f)),
        (new(50.3f, 0f, -11.5f), new(50.3f, 0f, 44.3f)),
        (new(50.3f, 0f, 44.3f), new(-29.7f, 0f, 44.3f)),
        (new(-35.3f, 0f, 44.3f), new(-49.3f, 0f, 44.3f)),
        (new(-49.3f, 0f, 44.3f), new(-49.3f, 0f, 40f)),
        (new(-49.3f, 0f, -10f), new(-49.3f, 0f, -29.2f)),
    ];

    public static void Build(SceneObject site)
    {
        foreach (var yard in s_yards)
            site.Block(yard, Bedrock, 0f, Earth);
        foreach (var (plot, banks) in s_trenches)
            site.Trench(plot, banks);
        foreach (var (from, to) in s_guards)
            site.Guard(from, to);
        site.TheDig();
        site.FloodedPit();
    }

    private static void TheDig(this SceneObject site)
    {
        site.Block(Dig, Bedrock, DigFloor, Clay);
        site.Shore(Dig, Edges.All, DigFloor);
        site.Cover(new(-46f, -6f, -22f, 36f), Cast, DigFloor);
        site.Cover(new(8f, 48f, -31f, 36f), Hardcore, DigFloor);
        site.Excavator(new(3f, DigFloor, -30f), yaw: 70f);
        site.Heap(new(-8f, DigFloor, -32f), 4f, Clay);
        site.Pipes(new(2f, DigFloor, 16f), Azure, radius: 0.6f, length: 9f);
        // Rebar gets the column's own height so that the cage starts at its top: -9 + 7.5 = -1.5,
        // and the 1.7 m bars end at 0.2.
        foreach (float x in (ReadOnlySpan<float>)[-31f, -25f])
            site.Column(new(x, DigFloor, -33f), 7.5f).Rebar(7.5f);
    }

    private static void Trench(this SceneObject site, Plot plot, Edges banks)
    {
        site.Block(plot, Bedrock, TrenchFloor, Clay);
        site.Shore(plot, banks, TrenchFloor);
        // Keeps only the longer half-extent, so that the pipe runs lengthwise. The trench of 29 by
        // 2.5 m gives (14.5, 0, 0).
        var half = plot.Size(0f) / 2f * (plot.Width > plot.Depth ? Vector3.UnitX : Vector3.UnitZ);
        var middle = plot.At(TrenchFloor + 1.2f);
        site.CreateChild("Main")
            .Decor(Materials.Steel.In(Azure), mesh => mesh.Cylinder(middle - half, middle + half, 0.7f));
    }

    private static void FloodedPit(this SceneObject site)
    {
        site.Block(Flood, Bedrock, FloodBed, Clay);
        site.Shore(Flood, Edges.All, FloodBed);
        site.Water(Flood.At(FloodLevel), new(Flood.Width, Flood.Depth), Materials.Water.In(Colour.Hex(0x2A8F8C)));
        site.Guard(new(Flood.West, 0f, Flood.South - 0.3f), new(Flood.East, 0f, Flood.South - 0.3f));
    }

    /// <summary>Lines the sides of a hole with sheet piles, under a striped cap.</summary>
    private static void Shore(this SceneObject site, Plot hole, Edges sides, float floor)
    {
        const float Cap = 0.45f;
        var piles = site.CreateChild("Sheet piles");
        foreach (var (from, to) in hole.Sides(0f, sides))
        {
            // Sides that meet at a corner differ in height, or their tops would flicker there.
            float proud = Plots.Covering * (from.X == to.X ? 2f : 3f);
            // Both offsets count from height 0. The piles reach from the cap's depth down to the
            // floor: for a floor of -6 they are 5.55 m high, centred at -3.225.
            var (wall, cap) = (Vector3.UnitY * (floor - Cap) / 2f, Vector3.UnitY * (proud - Cap / 2f));
            piles.Decor(SheetPiles, mesh => mesh.Beam(from + wall, to + wall, Lining, -floor - Cap));
            piles.Decor(Materials.Hazard, mesh => mesh.Beam(from + cap, to + cap, Cap, Cap));
        }
    }
}
