using Overvault.Content.Props;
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
        place.FloorPaint(
            middle,
            yaw,
            art =>
                art.Coat(Palette.Chalk)
                    .Coat(Palette.Chalk)
                    .Arrow(0f, -1.1f, 1.7f)
                    .Arrow(0f, 0f, 1.7f)
                    .Arrow(0f, 1.1f, 1.7f)
        );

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
}
