using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>Paint on the ground.</summary>
internal static class Markings
{
    private const float Stripe = 0.16f;

    /// <summary>Two yellow edges and a broken white line between them.</summary>
    public static void Road(this SceneObject place, Vector3 from, Vector3 to, float width)
    {
        const float Dash = 2f;
        float length = Vector3.Distance(from, to);
        place.FloorPaint(
            from,
            (to - from).Yaw(),
            art =>
            {
                art.Coat(RoadYellow)
                    .Rectangle(-width / 2f, length / 2f, Stripe, length)
                    .Rectangle(width / 2f, length / 2f, Stripe, length);
                art.Paint(Palette.Chalk);
                for (float along = Dash; along < length - Dash; along += 2.5f * Dash)
                    art.Rectangle(0f, along, Stripe, Dash);
            }
        );
    }

    /// <summary>Three chevrons that show the way on.</summary>
    public static void Chevrons(this SceneObject place, Vector3 middle, float yaw) =>
        place
            .FloorPaint(
                middle,
                yaw,
                art =>
                    art.Coat(Palette.Chalk)
                        .Coat(Palette.Chalk)
                        .Arrow(0f, -1.1f, 1.7f)
                        .Arrow(0f, 0f, 1.7f)
                        .Arrow(0f, 1.1f, 1.7f)
            )
            .MarksWay();

    public static void Lettering(this SceneObject place, Vector3 middle, float yaw, string text, float height = 1.2f) =>
        place.FloorPaint(middle, yaw, art => art.Coat(RoadYellow).Coat(RoadYellow).Text(text, 0f, 0f, height));

    /// <summary>A field of colour with a pale border.</summary>
    public static void Bay(this SceneObject place, Plot plot, Colour colour, float floor = 0f) =>
        place.FloorPaint(
            plot.Middle(floor),
            Northward,
            art =>
                art.Coat(colour)
                    .Rectangle(0f, 0f, plot.Width, plot.Length)
                    .Coat(Palette.Chalk)
                    .Border(0f, 0f, plot.Width, plot.Length, Stripe),
            Materials.Asphalt.In(Colour.White)
        );

    /// <summary>A crossing of white bars, walked along <paramref name="yaw"/>.</summary>
    public static void Crossing(this SceneObject place, Vector3 middle, float yaw, int bars) =>
        place.FloorPaint(
            middle,
            yaw,
            art =>
            {
                art.Coat(Palette.Chalk);
                for (int bar = 0; bar < bars; bar++)
                    art.Rectangle(0f, bar - (bars - 1) / 2f, 2.6f, 0.5f);
            }
        );

    /// <summary>A rail let into the ground.</summary>
    public static void Track(this SceneObject place, Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        place.FloorPaint(
            (from + to) / 2f,
            (to - from).Yaw(),
            art =>
                art.Coat(Palette.Charcoal)
                    .Rectangle(0f, 0f, 0.4f, length)
                    .Coat(Palette.Steel)
                    .Rectangle(0f, 0f, 0.12f, length)
        );
    }

    /// <summary>Warns of a gap, which is hard to see from behind a runner: stripes along its edge, and chevrons that lead up to them.</summary>
    /// <remarks>
    /// Chevrons and stripes together reach 2.6 m back from the edge: a plain jump pressed on them, up to the lip, clears
    /// the gap, and one pressed further back would land short.
    /// </remarks>
    public static void TakeOff(this SceneObject place, Vector3 edge, float yaw, float width, bool isLeap = false)
    {
        place.Brink(edge, yaw, width);
        place
            .FloorPaint(
                edge - Angle.Direction(yaw) * 1.95f + Vector3.UnitY * 0.006f,
                yaw,
                art => art.Coat(Palette.Chalk).Coat(Palette.Chalk).Arrow(0f, -0.3f, 1.1f).Arrow(0f, 0.3f, 1.1f)
            )
            .MarksTakeOff(back: 0.7f, front: 1.75f, isLeap)
            .MarksWay();
    }

    /// <summary>Stripes on and over an edge that is left along <paramref name="yaw"/>.</summary>
    public static void Brink(this SceneObject place, Vector3 edge, float yaw, float width)
    {
        const float Proud = 0.025f;
        var size = new Vector3(width, 0.35f, 1.3f);
        place
            .CreateChild("Brink", edge, yaw)
            .Decor(
                Materials.Hazard,
                mesh => mesh.Box(new Vector3(0f, Proud - size.Y / 2f, Proud - size.Z / 2f), size),
                castsShadow: false
            );
    }

    /// <summary>A painted border and a stencilled number on the top of something.</summary>
    public static void Stencil(this SceneObject place, Plot plot, float top, float yaw, string text) =>
        place.FloorPaint(
            plot.Middle(top + 0.01f),
            yaw,
            art =>
                art.Coat(Palette.Chalk)
                    .Border(0f, 0f, plot.Width - 2f, plot.Length - 3f, Stripe)
                    .Text(text, 0f, 0f, 1.3f)
        );

    /// <summary>What is left of the night's rain.</summary>
    public static void Puddles(this SceneObject place, params ReadOnlySpan<(float X, float Z)> spots)
    {
        var wet = Material.Plain with { Gloss = 1f };
        foreach (var (x, z) in spots)
            place.FloorPaint(
                new(x, 0f, z),
                37f * (x + z),
                art =>
                    art.Coat(Colour.Hex(0x5C646C))
                        .Disc(0f, 0f, 0.9f)
                        .Disc(0.8f, 0.35f, 0.65f)
                        .Disc(-0.7f, 0.4f, 0.5f)
                        .Disc(1.9f, 0.2f, 0.22f),
                wet
            );
    }

    /// <summary>Iron gratings.</summary>
    public static void Drains(this SceneObject place, Vector3 from, Vector3 to)
    {
        foreach (var spot in Plots.Along(from, to, 14f))
            place.FloorPaint(
                spot,
                Northward,
                art => art.Coat(Palette.Charcoal).Rectangle(0f, 0f, 0.9f, 0.9f),
                Materials.Corrugated.In(Colour.White)
            );
    }
}
