/*
 * Paints each scene once, when the class is initialised, on a 400 by 440 drawing. A scene starts
 * with Sky and adds sun, clouds, buildings and ground from back to front through helpers that draw
 * on the same drawing and return it. The runner comes last, tinted in the scene's dark tone.
 * Random details come from fixed seeds, so a poster looks the same on every run.
 */
using Overvault.Engine.Ui;
using static Overvault.Engine.Maths.Colour;
using static Overvault.Engine.Ui.Outline;

namespace Overvault.Content.Interface;

/// <summary>Posters of the environments. What matters is in the middle, so that a narrow card can cut off the sides.</summary>
public static class SiteArt
{
    private const float Width = 400f;
    private const float Height = 440f;

    /// <summary>By environment.</summary>
    public static IReadOnlyList<Drawing> All { get; } = [Rooftop(), Shipyard(), ConstructionSite()];

    /// <summary>Steps rising to a trophy.</summary>
    public static Drawing Career { get; } = Climb();

    /// <summary>
    /// The roofs leave a gap from x 152 to 256. The runner, about 123 wide from 138, spans it, so
    /// the roofs and the stamp must move together.
    /// </summary>
    private static Drawing Rooftop()
    {
        var near = Hex(0x2B1F4A);
        return Sky(Hex(0x5B4BB7), Hex(0xFF8F6B), Hex(0xFFD98A))
            .Sun(205, 175, 62, Hex(0xFFF0B8))
            .Cloud(40, 70, 1.1f, Hex(0xFFC2B0))
            .Cloud(262, 44, 0.8f, Hex(0xFFC2B0))
            .Towers(seed: 4, top: 160, spread: 70, new Paint(Hex(0xE88A86), Hex(0xFFC48A)))
            .Towers(
                seed: 9,
                top: 215,
                spread: 60,
                new Paint(Hex(0x94548E), Hex(0xE58A7C)),
                Hex(0xFFE2A0).WithAlpha(0.7f)
            )
            .Fill("M0 238 H152 V440 H0 Z M256 262 H400 V440 H256 Z", new Paint(Hex(0x4A3068), near))
            .Windows(14, 262, 5, 4, 27, Hex(0xFFCF7A), seed: 2)
            .Windows(272, 286, 5, 3, 27, Hex(0xFFCF7A), seed: 5)
            .Fill(Box(0, 234, 156, 8, 2) + Box(252, 258, 148, 8, 2), Theme.Accent)
            .Stroke("M296 258 L300 222 M332 258 L328 222 M297 252 L329 228 M331 252 L299 228", 3f, near)
            .Fill("M292 224 V182 H288 L314 163 L340 182 H336 V224 Z", near)
            .Stroke("M293 196 H335 M293 211 H335", 1.5f, Hex(0x6B4A8C))
            .Fill(Box(30, 208, 52, 26, 2), near)
            .Stroke("M96 234 V176 M86 186 H106 M89 196 H103", 2.5f, near)
            .Stamp(Silhouettes.Leap, 138, 112, 0.7f, near);
    }

    private static Drawing Shipyard()
    {
        var (crane, near) = (Hex(0xF2F5F8), Hex(0x14305A));
        // The container rows lie 40 apart for boxes 39 high, which leaves a thin line between
        // them, and the lowest ends at 357, just above the quay at 358. Boxes that start below 0
        // or end beyond 400 are cut by the edge on purpose of the stack running on.
        return Sky(Hex(0x1F78E0), Hex(0x6DBCF5), Hex(0xDDF4FF))
            .Sun(198, 186, 44, White)
            .Cloud(8, 150, 1.1f, White)
            .Cloud(250, 168, 0.9f, White)
            .Fill(Box(0, 250, Width, 190), new Paint(Hex(0x3FB5D6), Hex(0x14608F)))
            .Stroke("M176 272 H214 M196 288 H246 M166 306 H204 M206 326 H236", 2.5f, White.WithAlpha(0.45f))
            .Fill("M150 226 H370 L354 252 H166 Z M318 226 V198 H328 V186 H340 V198 H350 V226 Z", Hex(0x6C9CCB))
            .Fill("M180 214 H230 V226 H180 Z M234 204 H284 V226 H234 Z", Hex(0x8FB8DE))
            .Stroke(
                "M70 250 L84 76 M132 250 L118 76 M80 130 H122 M76 180 H126 M80 130 L126 180 M122 130 L82 84",
                6f,
                crane
            )
            .Stroke("M101 30 L24 72 M101 30 L250 66 M90 70 L101 30 L112 70", 2.5f, crane)
            .Truss(new(14, 76), new(330, 76), 14, Hex(0xF0553F))
            .Stroke("M270 84 V110 M290 84 V110", 1.5f, near)
            .Container(248, 108, Hex(0xFFC93C), 64, 28)
            .Container(-20, 318, Hex(0x2F6FC0))
            .Container(72, 318, Hex(0x25A79A))
            .Container(-32, 278, Hex(0xFFC93C))
            .Container(60, 278, Hex(0x2F6FC0))
            .Container(52, 238, Hex(0xF0553F))
            .Container(252, 318, Hex(0xF0553F))
            .Container(344, 318, Hex(0xFFC93C))
            .Container(262, 278, Hex(0x25A79A))
            .Fill(Box(0, 358, Width, 82), near)
            .Stamp(Silhouettes.Leap, 136, 128, 0.66f, near);
    }

    private static Drawing ConstructionSite()
    {
        var (frame, yellow) = (Hex(0x2E3B4E), Hex(0xFFB81F));
        var art = Sky(Hex(0x3E9FB0), Hex(0xA9DCCB), Hex(0xFFF0C4))
            .Sun(196, 186, 50, Hex(0xFFFBE6))
            .Cloud(14, 112, 0.9f, White)
            .Towers(seed: 12, top: 195, spread: 70, new Paint(Hex(0x9CC4C0), Hex(0xE8E4C0)))
            .Truss(new(296, 440), new(296, 44), 17, yellow)
            .Truss(new(70, 66), new(380, 66), 12, yellow)
            .Stroke("M120 60 L296 20 L368 60 M296 20 V44 M122 72 V104 L100 122 M122 104 L144 122", 2f, frame)
            .Fill(Box(344, 70, 30, 22, 2) + Box(270, 74, 22, 18, 3), frame)
            .Fill(Box(82, 120, 80, 8, 1), Hex(0xD9482B));
        for (int storey = 0; storey < 4; storey++)
        {
            // Gives 240, 286, 332 and 378. The left columns end at y + 46, the next floor, and the
            // right half lies 24 lower. The values are whole numbers, so the path text below holds
            // no decimal mark, which would vary with the culture.
            float y = 240f + 46f * storey;
            art.Stroke(
                    $"M24 {y - 20} V{y + 46} M84 {y - 20} V{y + 46} M140 {y} V{y + 46} M262 {y + 26} V{y + 70} M330 {y + 8} V{y + 70}",
                    7f,
                    frame
                )
                .Stroke($"M84 {y + 4} L140 {y + 46} M330 {y + 30} L262 {y + 70}", 2.5f, frame)
                .Fill(Box(0, y, 156, 10) + Box(246, y + 24, 154, 10), Hex(0x55657C));
        }
        // After the loop, because the edges overlap the top floors at 240 and 264, which would
        // otherwise cover them.
        return art.Fill(Box(0, 237, 158, 6, 2) + Box(244, 261, 156, 6, 2), Theme.Accent)
            .Stamp(Silhouettes.Leap, 138, 126, 0.68f, frame);
    }

    private static Drawing Climb()
    {
        // At scale 5 the rays are 500 wide, with their centre at (302, 122), behind the middle of
        // the trophy.
        var art = Sky(Hex(0xE8431F), Hex(0xFF8A24), Hex(0xFFC24A))
            .Stamp(Emblems.Rays, 52, -128, 5f, White.WithAlpha(0.75f));
        for (int step = 0; step < 4; step++)
        {
            // Each step starts 94 further right and 42 higher: x is -24, 70, 164 and 258, y is
            // 300, 258, 216 and 174.
            var (x, y) = (-24f + 94f * step, 300f - 42f * step);
            // Half a unit more than the distance between steps, so that no seam shows. The last
            // step ends at 258 + 142 = 400, the right edge.
            float width = step == 3 ? 142f : 94.5f;
            art.Fill(Box(x, y, width, Height - y), new Paint(Hex(0x5A2440), Hex(0x24142E)))
                .Fill(Box(x - 3f, y - 4f, width + 3f, 8f, 2f), Theme.Gold);
        }
        // The dark trophy goes first, slightly lower and to the right, as a shadow. The foot of
        // the pale one ends at about 170, on the gold edge of the last step.
        return art.Stamp(Icons.Trophy, 250, 66, 4.9f, Hex(0xA8380F))
            .Stamp(Icons.Trophy, 248, 63, 4.9f, Hex(0xFFF3B0))
            .Stamp(Icons.Star, 292, 84, 1.25f, Hex(0xFF8A24))
            .Stamp(Emblems.GoldStar, 198, 40, 1.3f)
            .Stamp(Emblems.GoldStar, 150, 56, 0.9f)
            .Stamp(Silhouettes.Leap, 48, 98, 0.86f, Hex(0x24142E));
    }

    /// <summary>
    /// The horizon colour fills everything and stays plain below 269. The upper band ends at 150
    /// and the next begins at 149, so they overlap by a unit and no line shows between them.
    /// </summary>
    private static Drawing Sky(Colour top, Colour middle, Colour horizon) =>
        new Drawing(Width, Height)
            .Fill(Box(0, 0, Width, Height), horizon)
            .Fill(Box(0, 149, Width, 120), new Paint(middle, horizon))
            .Fill(Box(0, 0, Width, 150), new Paint(top, middle));

    private static Drawing Sun(this Drawing art, float x, float y, float radius, Colour colour) =>
        art.Fill(Circle(x, y, 2.6f * radius), Paint.Glow(colour.WithAlpha(0.65f))).Fill(Circle(x, y, radius), colour);

    private static Drawing Cloud(this Drawing art, float x, float y, float scale, Colour colour) =>
        art.Stamp(
            new Drawing(110, 36).Fill(
                "M8 34 C-4 34 -2 18 12 20 C14 4 36 2 42 14 C50 -4 80 0 80 18 C92 12 100 20 99 24 C112 22 112 34 102 34 Z"
            ),
            x,
            y,
            scale,
            colour.WithAlpha(0.7f)
        );

    /// <summary>
    /// Fills the whole width with a row of towers, whose roofs lie from top down to top + spread.
    /// Without lights they get no windows.
    /// </summary>
    private static Drawing Towers(
        this Drawing art,
        int seed,
        float top,
        float spread,
        Paint paint,
        Colour? lights = null
    )
    {
        // The numbers are drawn in a fixed order, and lights take one more for each tower. Adding,
        // moving or dropping a draw changes the rest of the skyline.
        var random = new Random(seed);
        for (float x = -10f; x < Width; )
        {
            // Each body is painted one unit wider than the step to the next, to close the seam.
            // The block on the roof reaches at most 14 below the roof line, within the plain band
            // of 15 painted over it.
            var (width, roof) = (random.Range(30f, 52f), top + random.Range(0f, spread));
            art.Fill(
                    Box(x, roof, width + 1f, Height - roof)
                        + Box(x + 0.3f * width, roof - random.Range(0f, 14f), 0.3f * width, 14f),
                    paint
                )
                .Fill(Box(x, roof, width + 1f, 15f), paint.From);
            // A width of 45 gives 4 columns, the last pane ending at 6 + 30 + 4.8 = 40.8, inside
            // the wall.
            if (lights is { } colour)
                art.Windows(x + 6f, roof + 10f, (int)(width / 11f), 8, 10f, colour, random.Next());
            x += width;
        }
        return art;
    }

    private static Drawing Windows(
        this Drawing art,
        float x,
        float y,
        int columns,
        int rows,
        float pitch,
        Colour colour,
        int seed
    )
    {
        var random = new Random(seed);
        for (int i = 0; i < columns * rows; i++)
        {
            // The whole-number division gives the row and the remainder the column: with 5 columns
            // and a pitch of 27, pane 7 is in column 2 of row 1, at x + 54 and y + 33.75.
            var pane = Box(x + i % columns * pitch, y + i / columns * 1.25f * pitch, 0.48f * pitch, 0.66f * pitch);
            // About one pane in three is lit; the others stay as a faint trace.
            art.Fill(pane, random.Next(3) == 0 ? colour : colour.WithAlpha(0.12f));
        }
        return art;
    }

    private static Drawing Container(
        this Drawing art,
        float x,
        float y,
        Colour colour,
        float width = 90f,
        float height = 39f
    )
    {
        art.Fill(Box(x, y, width, height, 1.5f), new Paint(colour, colour.Shaded(0.85f)));
        // A width of 90 gives ten ribs, from 8 to 80, and the limit keeps the last one clear of
        // the right edge.
        for (float rib = x + 8f; rib < x + width - 6f; rib += 8f)
            art.Fill(Box(rib, y + 5f, 2.5f, height - 10f), colour.Shaded(0.72f));
        return art;
    }

    /// <summary>Two rails with a zigzag between them.</summary>
    private static Drawing Truss(this Drawing art, Vector2 from, Vector2 to, float depth, Colour colour)
    {
        var along = (to - from).Normalized();
        // Half the depth, at a right angle to the length: for a level truss 14 deep it is (0, 7),
        // so the rails lie 7 above and 7 below the line.
        var side = new Vector2(-along.Y, along.X) * depth / 2f;
        // Rounded down, then stretched to fit: 316 / 14 gives 22 bays of about 14.4. The truss
        // must be at least as long as it is deep, since with no bays the division below is 0 / 0.
        int bays = (int)(Vector2.Distance(from, to) / depth);
        Vector2[] zigzag =
        [
            .. Enumerable
                .Range(0, bays + 1)
                .Select(i => Vector2.Lerp(from, to, (float)i / bays) + (i % 2 == 0 ? side : -side)),
        ];
        // The heavier rails come second and cover the corners of the zigzag.
        return art.Stroke(new Outline([zigzag]), 2f, colour)
            .Stroke(Polygon(from + side, to + side, to - side, from - side), 3.2f, colour);
    }
}
