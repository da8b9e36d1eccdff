/*
 * Builds the floating way north through the basin, with a side way to the east, and publishes the
 * heights that the gold is placed by. Build sets pontoons and barges in a row about Channel, then
 * adds the take-offs at their edges; Pontoon and Barge make one float each from a plot. A ramp
 * leads down from the wharf, and the last take-off faces the breakwater. The plots, the take-offs
 * and the gold between them are separate numbers, so a float that moves needs all of them changed.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>The water between the arms: a chain of pontoons and barges from the wharf to the breakwater, crossed by one from the ship to the yard.</summary>
internal static class Basin
{
    /// <summary>The middle of the chain, in X.</summary>
    public const float Channel = 18f;

    /// <summary>
    /// The top of the plank pile on the first barge, from which the second leap starts.
    /// </summary>
    public const float Timber = Afloat + Low;
    /// <summary>
    /// The top of the single tier of containers on the second barge, the last footing before the
    /// breakwater.
    /// </summary>
    public const float Boxes = Afloat + Tier1;

    /// <summary>
    /// Half a unit under the water, so that floats and hulls pass through its surface instead of
    /// ending on it.
    /// </summary>
    private const float Draught = SeaLevel - 0.5f;

    public static void Build(SceneObject place)
    {
        place.Ramp(new(Channel, Afloat, -31f), new(Channel, 0f, -38f), 8f, Materials.Plates);
        Pontoon(place, new(13f, 23f, -38f, -16f));
        // The ship's gangway comes down on this pontoon at X 7, 3 inside its west edge, so the
        // plot has to reach that far west.
        Pontoon(place, new(4f, 24f, -13.5f, 4f));
        Pontoon(place, new(28f, 40f, -13f, 1f));

        Barge(place, new(12f, 24f, 8.5f, 38.5f), Cobalt);
        // It fills the barge's north end up to the edge at 38.5, so the leap starts from Timber
        // and comes down on the next barge at Afloat.
        place.Pile(new(13f, 23f, 25f, 38.5f), Afloat, Low, Materials.Planks, Edges.South);
        Barge(place, new(12f, 24f, 43.5f, 72f), Fern);
        place.Stack(new(13f, 23f, 60f, 72f), "1111", Afloat, Edges.South);

        // The gaps marked as leaps are 4 to 5 wide: 4 to 8.5, 38.5 to 43.5, and 24 to 28 in X. The
        // other two, -16 to -13.5 and 72 to 74.5, are 2.5.
        place.TakeOff(new(Channel, Afloat, -16f), Northward, 10f);
        place.TakeOff(new(Channel, Afloat, 4f), Northward, 10f, isLeap: true);
        place.TakeOff(new(Channel, Timber, 38.5f), Northward, 10f, isLeap: true);
        place.TakeOff(new(Channel, Boxes, 72f), Northward, 10f);
        place.TakeOff(new(24f, Afloat, Freighter.Gangway), Eastward, 12f, isLeap: true);
        place.Stencil(new(13f, 23f, 10f, 24f), Afloat, Northward, "B 12");
        place.Stencil(new(13f, 23f, 45f, 59f), Afloat, Northward, "B 7");
        place.Goods(new(6.5f, Afloat, 2.3f), 0f, Cobalt);
        place.Drums(new(6f, Afloat, -11.8f), Crimson);
        place.CableDrum(new(22.6f, Afloat, 22.5f), Palette.Cream, 0f, 0.7f);
        place.Drums(new(13.4f, Afloat, 57f), Palette.Yellow);

        place.Tug(new(-1f, 0f, -33f), 25f, Crimson);
        place.Tug(new(35.5f, 0f, 44f), Southward, Cobalt);
        place.Tug(new(1f, 0f, 50f), -8f, Fern);
    }

    /// <summary>A plank deck on blue floats, held by a pile at each corner.</summary>
    private static void Pontoon(SceneObject place, Plot plot)
    {
        const float Planking = 0.25f;
        const float PileTop = 1f;
        place.Block(
            plot,
            Afloat - Planking,
            Afloat,
            Materials.Planks.In(Colour.Lerp(Palette.Timber, Palette.Stone, 0.35f))
        );
        // The floats stand 0.15 inside the planks on each side, which leaves the deck a small
        // overhang.
        place.Block(plot.Grown(-0.15f), Draught, Afloat - Planking, Materials.Plates.In(Cobalt));
        place.FloorPaint(
            plot.Middle(Afloat),
            Northward,
            art => art.Coat(Palette.Chalk).Border(0f, 0f, plot.Width - 0.3f, plot.Length - 0.3f, 0.3f)
        );
        // The solid part of a pile ends at height PileTop, measured from the quays, while the
        // drawn one rises 2.3 above the deck.
        foreach (var corner in plot.Grown(-0.5f).Corners(Afloat))
            place
                .Barrier(corner, new(0.45f, PileTop - Afloat, 0.45f))
                .Decor(
                    Enamel,
                    mesh =>
                        mesh.Paint(Palette.Charcoal)
                            .Lathe([new(0.24f, 0f), new(0.24f, 1.7f)], sides: 8)
                            .Paint(Palette.Chalk)
                            .Lathe([new(0.26f, 1.7f), new(0.26f, 2f), new(0f, 2.3f)], sides: 8)
                );
    }

    /// <summary>A flat steel lighter, hung with tyres.</summary>
    private static void Barge(SceneObject place, Plot plot, Colour colour)
    {
        const float Rubbing = 0.2f;
        place.Block(plot, Afloat - Rubbing, Afloat, Materials.Plates.In(Colour.Lerp(colour, Palette.Slate, 0.6f)));
        place.Block(plot.Grown(-0.1f), Draught, Afloat - Rubbing, Materials.Plates.In(colour.Shaded(0.8f)));
        // Only the south edge gets a brink, as the chain is travelled northward and a leaper comes
        // down there.
        place.Brink(plot.Middle(Afloat) with { Z = plot.South }, Southward, plot.Width + 0.04f);
        foreach (float x in (ReadOnlySpan<float>)[plot.West - 0.12f, plot.East + 0.12f])
        {
            place
                .CreateChild("Tyres")
                .Decor(
                    Material.Plain,
                    mesh =>
                    {
                        // The row stops 2 short of both ends: on a barge from 8.5 to 38.5 it runs
                        // from 10.5 to 36.5.
                        foreach (
                            var spot in Plots.Along(
                                new(x, Afloat - 0.5f, plot.South + 2f),
                                new(x, Afloat - 0.5f, plot.North - 2f),
                                4.5f
                            )
                        )
                            mesh.Tyre(spot, Eastward, 0.38f);
                    }
                );
        }
        // Bollards keep to the south half, clear of the cargo on the north one. For the first
        // barge the plot is cut to Z 9.5 to 23.5 and then shrunk to 10.1 to 22.9, while its pile
        // begins at 25.
        foreach (
            var corner in new Plot(plot.West, plot.East, plot.South + 1f, plot.Middle(0f).Z)
                .Grown(-0.6f)
                .Corners(Afloat)
        )
            place.Bollard(corner);
    }
}
