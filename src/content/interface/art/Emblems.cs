/*
 * Builds coloured pictures by laying fills, strokes and stamps over one another, each later call
 * covering the earlier ones. The pictures held in properties are made once, when the class is
 * initialised, in the order in which they are written. So the colours must stay above them, and
 * Coin above Chest, which stamps it. Coins draws a new heap at each call, from the same shared
 * Coin.
 */
using Overvault.Engine.Ui;
using static Overvault.Engine.Ui.Outline;

namespace Overvault.Content.Interface;

/// <summary>Small pictures in colours of their own.</summary>
public static class Emblems
{
    private static readonly Colour s_pale = Colour.Hex(0xFFF0A0);
    private static readonly Colour s_amber = Colour.Hex(0xF5A31A);
    private static readonly Colour s_bronze = Colour.Hex(0xC9760C);

    /// <summary>
    /// The bronze disc lies 1.2 lower than the amber one and shows below it as a rim. At scale 0.6
    /// the bolt's middle falls at 4.8 + 12 * 0.6 = 12 across and 4.3 + 7.2 = 11.5 down, the centre
    /// of the upper discs.
    /// </summary>
    public static Drawing Coin { get; } =
        new Drawing(24, 24)
            .Fill(Circle(12, 12.7f, 11.1f), s_bronze)
            .Fill(Circle(12, 11.5f, 11.1f), new Paint(s_pale, s_amber))
            .Fill(Circle(12, 11.5f, 8.3f), new Paint(s_amber, Theme.Gold))
            .Stamp(Icons.Bolt, 4.8f, 5f, 0.6f, s_bronze)
            .Stamp(Icons.Bolt, 4.8f, 4.3f, 0.6f, s_pale);

    public static Drawing GoldStar { get; } =
        new Drawing(24, 24)
            .FillRounded(Star(12, 13f, 10.6f, 5.1f), 1f, s_bronze)
            .FillRounded(Star(12, 12.3f, 10.6f, 5.1f), 1f, s_amber)
            .Fill(Star(12, 12.3f, 10.2f, 4.9f), new Paint(s_pale, Theme.Gold));

    /// <summary>
    /// Back to front: the coins come after the lid and before the body, whose top edge at 27 hides
    /// their lower parts, so that they seem to lie inside.
    /// </summary>
    public static Drawing Chest { get; } =
        new Drawing(64, 56)
            .Fill(
                "M10 26 L6 8 Q6 3 12 3 H52 Q58 3 58 8 L54 26 Z",
                new Paint(Colour.Hex(0x6B3FD0), Colour.Hex(0x2C1868))
            )
            .Stroke("M10 26 L6 8 Q6 3 12 3 H52 Q58 3 58 8 L54 26", 3f, s_amber)
            .Stamp(Coin, 11, 17, 0.7f)
            .Stamp(Coin, 36, 16, 0.7f)
            .Stamp(Coin, 22, 10, 0.85f)
            .Fill(Box(7, 27, 50, 26, 4), new Paint(Colour.Hex(0x8A5CF0), Colour.Hex(0x5230B0)))
            .Fill(Box(13, 27, 6, 26) + Box(45, 27, 6, 26), new Paint(Theme.Gold, s_amber))
            .Fill(Box(5, 25, 54, 7, 2.5f), new Paint(s_pale, s_amber))
            .Fill(Box(26.5f, 28, 11, 14, 3), new Paint(s_pale, s_amber))
            .Stroke("M32 33.5 V37", 3f, s_bronze);

    /// <summary>White rays that fade outwards, to turn behind a prize.</summary>
    public static Drawing Rays { get; } =
        new Drawing(100, 100)
            .Fill(
                Enumerable
                    .Range(0, 12)
                    .Select(i =>
                        ((Outline)"M50 50 L43.5 0 H56.5 Z").Transformed(
                            Matrix3x2.CreateRotation(MathF.Tau * i / 12, new(50f))
                        )
                    )
                    .Aggregate((all, next) => all + next),
                Paint.Glow(Colour.White)
            )
            .Fill(Circle(50, 50, 34), Paint.Glow(Colour.White.WithAlpha(0.6f)));

    /// <summary>A heap of 1 to 6 coins, which looks the richer the more there are.</summary>
    public static Drawing Coins(int count)
    {
        (float X, float Y)[] places = [(20, 27), (5, 24), (35, 24), (12, 12), (28, 12), (20, 1)];
        var heap = new Drawing(64, 56);
        float lift =
            count <= 3 ? 9f
            : count <= 5 ? 4f
            : 0f;
        // Two coins take the middle and left places, centred near 32 and 17. Moving both by 7.5
        // balances them about 32, the middle of the drawing.
        float shift = count == 2 ? 7.5f : 0f;
        // Reversed, so that the first place, at the front, is stamped last and covers its
        // neighbours. Above 6 the heap stays at six coins, and at 0 it is empty.
        foreach (var (x, y) in places.Take(count).Reverse())
            heap.Stamp(Coin, x + shift - 2f, y - lift - 1f, 1.17f);
        return heap;
    }
}
