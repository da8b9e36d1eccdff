using Overvault.Engine.Ui;
using static Overvault.Engine.Ui.Outline;

namespace Overvault.Content.Interface;

/// <summary>White runners in flight, facing right.</summary>
public static class Silhouettes
{
    /// <summary>One hand on the bottom edge, legs swung through.</summary>
    public static Drawing Vault { get; } =
        new Drawing(176, 132)
            .Fill(Circle(46, 33, 12.5f))
            .Limb((52, 60, 13.5f), (70, 80, 10.5f), (86, 90, 12.5f))
            .Limb((45, 62, 7.5f), (39, 94, 5.6f), (40, 125, 4f), (50, 128, 3f))
            .Limb((58, 54, 7f), (84, 38, 5.4f), (105, 17, 3.8f), (110, 9, 3f))
            .Limb((86, 88, 12f), (123, 66, 8f), (160, 71, 4.6f), (169, 58, 3.6f))
            .Limb((86, 92, 11.5f), (128, 96, 7.6f), (101, 117, 4.6f), (112, 124, 3.4f));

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
        foreach (var (x, y, radius) in joints)
            drawing.Fill(Circle(x, y, radius));
        foreach (var (a, b) in joints.Zip(joints.Skip(1)))
        {
            var (from, to) = (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            var across = new Vector2(to.Y - from.Y, from.X - to.X).Normalized();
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
