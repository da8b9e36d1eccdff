/*
 * Paints a bust for each runner on a 100 by 100 square. Of finds the design by the runner's name
 * and hands it the runner's colour, which tints backdrop and clothes, while skin and hair are
 * fixed in the design. Each design calls Backdrop, then whatever lies behind the head, then Bust,
 * then what covers it. The charcoal and chalk colours and the table must stay above All, whose
 * initialiser already draws every runner.
 */
using Overvault.Content.Figures;
using Overvault.Engine.Ui;
using static Overvault.Engine.Ui.Outline;

namespace Overvault.Content.Interface;

/// <summary>The runners' heads and shoulders, each on a square of their own colour.</summary>
public static class Portraits
{
    private static readonly Colour s_charcoal = Colour.Hex(0x2F333D);
    private static readonly Colour s_chalk = Colour.Hex(0xF2EFE8);

    /// <summary>
    /// Keyed by the exact name. A runner in Runners.All without an entry here makes the lookup
    /// throw while the class is initialised, so a new runner needs its design at the same time.
    /// </summary>
    private static readonly Dictionary<string, Func<Colour, Drawing>> s_designs = new()
    {
        ["Kai"] = Kai,
        ["Mira"] = Mira,
        ["Bram"] = Bram,
        ["Juno"] = Juno,
    };

    /// <summary>In the order of <see cref="Runners.All"/>.</summary>
    public static IReadOnlyList<Drawing> All { get; } = [.. Runners.All.Select(Of)];

    /// <summary>The runner's head and shoulders in the clothes that it wears, also when it wears another colour.</summary>
    public static Drawing Of(Runner runner) => s_designs[runner.Name](runner.Colour);

    private static Drawing Kai(Colour red)
    {
        var hair = Colour.Hex(0x2A2024);
        // The dark shape comes before Bust, to stay behind the neck, and the cords after it, to
        // lie on the clothes. The hair is last, with its points falling over the forehead.
        return Backdrop(red)
            .Fill("M24 84 Q22 64 40 64 H60 Q78 64 76 84 Z", red.Shaded(0.7f))
            .Bust(red, Colour.Hex(0xE2AC83), hair)
            .Stroke("M42 87 V98 M58 87 V98", 2f, s_chalk)
            .FillRounded(
                "M30 44 L26 29 L31 28 L28 18 L38 19 L41 10 L50 16 L59 9 L62 18 L73 17 L70 26 L75 30 L70 44 L66 33 L58 30 L52 35 L47 30 L40 34 L35 32 Z",
                1f,
                hair
            );
    }

    private static Drawing Mira(Colour teal)
    {
        var hair = Colour.Hex(0x3D2219);
        // The hair is in two parts: the tail and its band go behind the head, the fringe over it.
        return Backdrop(teal)
            .Fill("M58 20 C72 2 92 18 84 42 Q80 56 86 68 Q68 62 70 36 Z", hair)
            .Stroke("M63 16 L70 23", 5f, Colour.Hex(0xFF6F7D))
            .Bust(teal, Colour.Hex(0xBE8259), hair)
            .Fill("M30 48 C22 8 78 8 70 48 Q68 36 58 28 Q46 38 34 37 Z", hair);
    }

    private static Drawing Bram(Colour yellow)
    {
        var hair = Colour.Hex(0x1E1917);
        // The second contour of the beard, from x 42 to 58, frames the mouth that Bust draws from
        // 43.5 to 57, so the two must move together. The cap follows, with brim and button in the
        // runner's colour.
        return Backdrop(yellow)
            .Bust(yellow, Colour.Hex(0x8A5A3C), hair)
            .Fill(
                (Outline)
                    "M30.5 47 C29 86 71 86 69.5 47 Q67 58 61 58 Q50 53 39 58 Q33 58 30.5 47 Z M42 61 Q50 58 58 61 Q57 68 50 68 Q43 68 42 61 Z",
                hair
            )
            .Fill("M29 35 C27 7 73 7 71 35 Z", s_charcoal)
            .Fill("M25 37 Q50 22 75 37 Q50 32 25 37 Z", yellow)
            .Stroke("M26 36.5 Q50 27 74 36.5", 3f, yellow)
            .Fill(Circle(50, 22, 3), yellow);
    }

    private static Drawing Juno(Colour violet)
    {
        var (hair, lime) = (Colour.Hex(0xF0A8C8), Colour.Hex(0xC3F04A));
        // The darker hair goes behind the head and the lighter over its sides. The brows are a
        // still darker shade, as the pale hair colour would hardly show on the skin.
        return Backdrop(violet)
            .Fill("M23 62 C16 -2 84 -2 77 62 Q76 72 62 71 H38 Q24 72 23 62 Z", hair.Shaded(0.82f))
            .Bust(violet, Colour.Hex(0xF3CDB4), hair.Shaded(0.6f))
            .Stroke("M50 88 V100", 2.5f, lime)
            .Fill("M26 64 C16 0 84 0 74 64 Q67 56 66 36 Q50 33 34 37 Q33 56 26 64 Z", hair)
            .Stroke("M28 29 Q50 21 72 29", 4f, s_charcoal)
            .Fill(Box(33, 18, 34, 13, 6), s_charcoal)
            .Fill(Box(35.5f, 20.5f, 13, 8, 4) + Box(51.5f, 20.5f, 13, 8, 4), lime);
    }

    private static Drawing Backdrop(Colour colour) =>
        new Drawing(100, 100)
            .Fill(Box(0, 0, 100, 100), new Paint(Colour.Lerp(colour, Colour.White, 0.45f), colour.Shaded(0.5f)))
            .Fill("M58 0 H84 L44 100 H18 Z M90 0 H97 L57 100 H50 Z", Colour.White.WithAlpha(0.13f));

    /// <summary>
    /// Paints from back to front: shoulders, neck, collar, ears, face, then features. The designs
    /// rely on these places: the face is centred on x 50 and reaches from about y 20.5 to 72.5,
    /// with the eyes centred at 41.6 and 58.4. Moving them means adjusting hair, cap, beard and
    /// goggles.
    /// </summary>
    private static Drawing Bust(this Drawing drawing, Colour clothes, Colour skin, Colour brows) =>
        drawing
            .Fill("M12 100 Q13 82 38 77 H62 Q87 82 88 100 Z", new Paint(clothes.Shaded(1.08f), clothes.Shaded(0.9f)))
            .Fill("M42 62 H58 V77 Q50 89 42 77 Z", skin.Shaded(0.82f))
            .Stroke("M40.5 77.5 Q50 91 59.5 77.5", 3f, clothes.Shaded(0.68f))
            .Fill(Circle(30.5f, 49, 4.3f) + Circle(69.5f, 49, 4.3f), skin.Shaded(0.9f))
            .Fill(
                "M31 40 C31 14 69 14 69 40 V50 C68 80 32 80 31 50 Z",
                new Paint(skin.Shaded(1.04f), skin.Shaded(0.96f))
            )
            .Fill(Box(39.3f, 44.5f, 4.6f, 6.2f, 2.3f) + Box(56.1f, 44.5f, 4.6f, 6.2f, 2.3f), Theme.Ink)
            .Fill(Circle(42.3f, 46.4f, 0.9f) + Circle(59.1f, 46.4f, 0.9f))
            .Stroke("M37 40.5 Q41 39 45.5 41.3 M54.5 41.3 Q59 39 63 40.5", 2f, brows)
            .Stroke("M48 55 Q50 56.5 52 55", 1.4f, skin.Shaded(0.72f))
            .Fill("M43.5 61 Q50 62.5 57 60.3 Q55 66 50 66 Q45.5 66 43.5 61 Z");
}
