/*
 * Builds a figure from one disc for the head and five tapering chains for body, arms and legs,
 * which overlap at shoulder and hip to look like one shape. Limb draws on the drawing that it is
 * given and returns it, so that the calls can be chained.
 */
using Overvault.Engine.Ui;
using static Overvault.Engine.Ui.Outline;

namespace Overvault.Content.Interface;

/// <summary>A white runner in flight, facing right.</summary>
public static class Silhouettes
{
    /// <summary>At full stretch over a gap.</summary>
    public static Drawing Leap { get; } =
        new Drawing(176, 150)
            .Fill(Circle(113, 18, 12f))
            .Limb((102, 43, 13f), (92, 64, 10f), (85, 82, 12f))
            .Limb((106, 43, 7f), (130, 58, 5.4f), (153, 40, 4.2f))
            .Limb((97, 39, 7f), (68, 30, 5.4f), (46, 47, 4.2f))
            .Limb((87, 82, 11.5f), (127, 88, 8f), (122, 127, 4.6f), (136, 133, 3.4f))
            .Limb((83, 83, 11.5f), (53, 110, 7.6f), (15, 103, 4.6f), (7, 116, 3.4f));

    /// <summary>A chain of discs, joined so that it tapers from each to the next.</summary>
    private static Drawing Limb(this Drawing drawing, params (float X, float Y, float Radius)[] joints)
    {
        // The discs round off the ends and fill the bends between the straight pieces.
        foreach (var (x, y, radius) in joints)
            drawing.Fill(Circle(x, y, radius));
        foreach (var (a, b) in joints.Zip(joints.Skip(1)))
        {
            var (from, to) = (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            // The direction turned by a right angle, at length 1: from (102, 43) to (92, 64) it is
            // (21, 10) / 23.3, about (0.9, 0.43).
            var across = new Vector2(to.Y - from.Y, from.X - to.X).Normalized();
            // The corners go round the edge; swapping the last two would cross the sides.
            drawing.Fill(
                Polygon(
                    from + across * a.Radius,
                    to + across * b.Radius,
                    to - across * b.Radius,
                    from - across * a.Radius
                )
            );
        }
        return drawing;
    }
}
