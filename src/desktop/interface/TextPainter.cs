/*
 * Turns a label into letter quads in the batch, with pictures that each FontFace puts in the
 * shared atlas. Paint sets the face and tracking, which the measuring and drawing methods read
 * from fields, then has the text broken into the ranges of _lines. PaintLines places those ranges,
 * once for a shadow if there is one and once for the text itself. Breaking and measuring work in
 * ems, placing in pixels.
 */
using Overvault.Engine.Ui;

namespace Overvault.Desktop.Interface;

/// <summary>Breaks a label into lines, fits them to its element and adds their letters to a batch.</summary>
internal sealed class TextPainter(Atlas atlas, QuadBatch batch)
{
    private const float LineHeight = 1.36f;
    private const float ShadowDrop = 0.05f;
    private const float ShadowOpacity = 0.38f;

    // Smaller text is rasterised at twice its size, so that letters can stand between pixels without blurring.
    private const float OversampledBelow = 72f;

    // In the order of Typeface.
    private readonly FontFace[] _faces = [.. FontFile.Faces.Select(face => new FontFace(face, atlas))];

    /// <summary>
    /// Ranges into the text of the label being painted, overwritten by the next one.
    /// </summary>
    private readonly List<Range> _lines = [];
    private FontFace _face = null!;
    private float _tracking;

    /// <param name="toScreen">From pixels about the element's middle to the screen's.</param>
    /// <param name="size">The element's, in pixels.</param>
    public void Paint(Label label, in Matrix3x2 toScreen, Vector2 size, Colour colour)
    {
        (_face, _tracking) = (_faces[(int)label.Style.Face], label.Style.Tracking);
        float em = label.Style.Size * label.Element.Density;
        // Without wrapping the room is boundless, so only newlines break the text.
        float widest = BreakLines(label.Text, label.Style.Wraps ? size.X / em : float.MaxValue);
        if (widest <= 0f || size.X <= 0f)
            return;
        // A single word can be wider than the room, and then the whole label shrinks: 8 ems at 20
        // pixels in a width of 100 give an em of 12.5. The lines are not broken again.
        em = MathF.Min(em, size.X / widest);

        if (label.Style.HasShadow)
            PaintLines(
                label,
                toScreen,
                size.X,
                em,
                MathF.Ceiling(ShadowDrop * em),
                Colour.Black.WithAlpha(ShadowOpacity * colour.A)
            );
        PaintLines(label, toScreen, size.X, em, 0f, colour);
    }

    /// <summary>
    /// Advances and baselines stay, as they do not depend on the atlas.
    /// </summary>
    public void ForgetGlyphs() => Array.ForEach(_faces, face => face.ForgetGlyphs());

    /// <summary>Fills the list of lines and gives the width of the widest. Widths are in ems.</summary>
    private float BreakLines(ReadOnlySpan<char> text, float room)
    {
        _lines.Clear();
        float widest = 0f;
        for (int start = 0; start < text.Length; )
        {
            // The first word is taken even if it is too wide, so each pass moves on. Further words
            // join while the line still fits.
            int end = EndOfWord(text, start);
            while (end < text.Length && text[end] == ' ' && Width(text[start..EndOfWord(text, end + 1)]) <= room)
                end = EndOfWord(text, end + 1);
            _lines.Add(start..end);
            widest = MathF.Max(widest, Width(text[start..end]));
            // Skips the space or newline that ended the line. Two newlines in a row thus leave an
            // empty line, while one at the very end adds none.
            start = end + 1;
        }
        return widest;
    }

    private static int EndOfWord(ReadOnlySpan<char> text, int from) =>
        text[from..].IndexOfAny(' ', '\n') is >= 0 and var length ? from + length : text.Length;

    private float Width(ReadOnlySpan<char> line)
    {
        // The loop adds tracking after every letter, but the last has no gap behind it: three
        // letters have two gaps.
        float width = -_tracking;
        for (int i = 0; i < line.Length; i++)
            width += _face.Advance(line, i) + _tracking;
        return width;
    }

    private void PaintLines(Label label, in Matrix3x2 toScreen, float width, float em, float drop, Colour colour)
    {
        // Centres the block from the top of the first capitals to the last baseline, y up. One
        // line at an em of 100 has its baseline at -35.55 and its capitals reach 35.55.
        float baseline = ((_lines.Count - 1) * LineHeight - FontFace.CapHeight) * em / 2f - drop;
        foreach (var range in _lines)
        {
            var line = label.Text.AsSpan(range);
            // With 80 pixels to spare, an Align of 0 shifts the line by none, 1 by 40 and 2 by 80.
            float slack = (width - Width(line) * em) * (int)label.Align / 2f;
            var toLine = Matrix3x2.CreateTranslation(slack - width / 2f, baseline) * toScreen;
            // Only unturned, unscaled text has its baseline put on a whole pixel.
            if (toLine.M22 is > 0.999f and < 1.001f)
                toLine.M32 = MathF.Round(toLine.M32);
            PaintLine(line, toLine, em, colour);
            baseline -= LineHeight * em;
        }
    }

    private void PaintLine(ReadOnlySpan<char> line, in Matrix3x2 toScreen, float em, Colour colour)
    {
        float texelsAPixel = em < OversampledBelow ? 2f : 1f;
        // Whole sizes let nearly equal ems share glyphs: 20 pixels give 46.88, so 47 texels.
        int size = Math.Max(Scalar.RoundToInt(em * FontFace.BodyHeight * texelsAPixel), 2);
        float pen = 0f;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] != ' ')
            {
                var (patch, middle) = _face.GlyphOf(line[i], size);
                var place = Matrix3x2.CreateTranslation(middle / texelsAPixel + new Vector2(pen, 0f));
                batch.AddPicture(place * toScreen, patch.Size / texelsAPixel, Edge.None, colour, patch);
            }
            // Moves by the same unrounded advances that Width sums, so the line ends where it was
            // measured to.
            pen += (_face.Advance(line, i) + _tracking) * em;
        }
    }
}
