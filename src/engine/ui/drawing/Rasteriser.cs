/*
 * Paints a drawing's coats in order, each over those before it. Render scales an outline to
 * pixels, Apply measures how much of each pixel it covers, by distance for a stroke or along
 * sample lines for a fill, and Blend turns that into colour. The coats share one coverage buffer,
 * which must be all zero when a coat begins: Blend clears only the box it paints, so nothing may
 * be covered outside that box.
 */
namespace Overvault.Engine.Ui;

/// <summary>Turns a drawing into anti-aliased pixels: rows from the top, red first, with premultiplied alpha.</summary>
public sealed class Rasteriser
{
    // Fills are exact along a row and sampled this often down it.
    private const int LinesPerRow = 8;

    private readonly int _width;
    private readonly int _height;
    private readonly Vector4[] _pixels;
    private readonly float[] _coverage;
    private readonly List<float> _crossings = [];

    private Rasteriser(int width, int height) =>
        (_width, _height, _pixels, _coverage) = (width, height, new Vector4[width * height], new float[width * height]);

    public static byte[] Render(Drawing drawing, int width, int height)
    {
        var target = new Rasteriser(width, height);
        var scale = new Vector2(width, height) / drawing.Size;
        // The line's width follows the horizontal scale alone, even where the vertical one
        // differs. A width of 0 stays 0, which is how Apply tells a fill from a stroke.
        foreach (var (outline, paint, lineWidth) in drawing.Coats)
            target.Apply(outline.Transformed(Matrix3x2.CreateScale(scale)), paint, lineWidth * scale.X / 2f);

        var channels = System.Runtime.InteropServices.MemoryMarshal.Cast<Vector4, float>(target._pixels.AsSpan());
        var bytes = new byte[channels.Length];
        // The cast cuts off the fraction, so the added half makes it round to the nearest: 0.5
        // becomes 128.
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(channels[i] * byte.MaxValue + 0.5f);
        return bytes;
    }

    private static Vector4 Premultiplied(Colour colour) => new Vector4(colour.R, colour.G, colour.B, 1f) * colour.A;

    private void Apply(Outline outline, Paint paint, float halfWidth)
    {
        // Finding the bounds throws if the outline has no points.
        var points = outline.Lines.SelectMany(line => line).ToList();
        var min = points.Aggregate(Vector2.Min) - new Vector2(halfWidth);
        var max = points.Aggregate(Vector2.Max) + new Vector2(halfWidth);
        var area = PixelsAround(min, max);
        if (halfWidth > 0f)
        {
            foreach (var line in outline.Lines)
            {
                for (int i = 1; i < line.Length; i++)
                    CoverSegment(line[i - 1], line[i], halfWidth);
            }
        }
        else
        {
            for (int line = area.Top * LinesPerRow; line < area.Bottom * LinesPerRow; line++)
                CoverInside(outline, (line + 0.5f) / LinesPerRow);
        }
        Blend(paint, min, max);
    }

    /// <summary>
    /// Right and bottom are exclusive. The spare pixels hold the soft edge of a stroke: from 3.4 to
    /// 7.6 gives columns 2 to 8. A shape beyond the image gives an empty range.
    /// </summary>
    private (int Left, int Top, int Right, int Bottom) PixelsAround(Vector2 min, Vector2 max) =>
        (
            Math.Max((int)min.X - 1, 0),
            Math.Max((int)min.Y - 1, 0),
            Math.Min((int)max.X + 2, _width),
            Math.Min((int)max.Y + 2, _height)
        );

    private void CoverSegment(Vector2 from, Vector2 to, float halfWidth)
    {
        var along = to - from;
        // Two equal points would divide by zero; with this floor they make a round dot.
        float lengthSquared = MathF.Max(along.LengthSquared(), 1e-6f);
        var margin = new Vector2(halfWidth);
        var (left, top, right, bottom) = PixelsAround(Vector2.Min(from, to) - margin, Vector2.Max(from, to) + margin);
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) - from;
                float distance = (offset - along * Scalar.Clamp01(Vector2.Dot(offset, along) / lengthSquared)).Length();
                ref float coverage = ref _coverage[y * _width + x];
                // Fades over one pixel across the edge: with a half width of 2, a distance of 2
                // gives 0.5 and one of 2.5 gives 0. A line thinner than a pixel gets no more than
                // its width. The maximum, unlike a sum, keeps joints from counting twice.
                coverage = MathF.Max(coverage, MathF.Min(halfWidth + 0.5f - distance, 2f * halfWidth));
            }
        }
    }

    private void CoverInside(Outline outline, float y)
    {
        _crossings.Clear();
        foreach (var line in outline.Lines)
        {
            var from = line[^1];
            foreach (var to in line)
            {
                // A point exactly on the sample line counts as above it, so an edge ending there
                // and the next one going on down make one crossing, not two. Level edges never
                // cross, which keeps the division off zero.
                if (from.Y <= y != to.Y <= y)
                    _crossings.Add(Math.Clamp(float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y)), 0f, _width));
                from = to;
            }
        }
        _crossings.Sort();

        var row = _coverage.AsSpan((int)y * _width, _width);
        for (int i = 1; i < _crossings.Count; i += 2)
        {
            var (start, end) = (_crossings[i - 1], _crossings[i]);
            // From 2.25 to 4.5, pixels 2, 3 and 4 gain 0.75, 1 and 0.5 of an eighth.
            for (int x = (int)start; x < end; x++)
                row[x] += (MathF.Min(end, x + 1) - MathF.Max(start, x)) / LinesPerRow;
        }
    }

    /// <summary>Paints what has been covered, and clears the coverage for the next coat.</summary>
    private void Blend(Paint paint, Vector2 min, Vector2 max)
    {
        var (from, to) = (Premultiplied(paint.From), Premultiplied(paint.To));
        var (left, top, right, bottom) = PixelsAround(min, max);
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                int index = y * _width + x;
                if (_coverage[index] <= 0f)
                    continue;
                var place = (new Vector2(x + 0.5f, y + 0.5f) - min) / (max - min);
                float t = paint.IsRadial
                    ? Scalar.SmoothStep((2f * place - Vector2.One).Length())
                    : Scalar.Clamp01(place.Y);
                // Coverage can exceed 1 inside a wide stroke, hence the limit.
                var source = Vector4.Lerp(from, to, t) * MathF.Min(_coverage[index], 1f);
                _pixels[index] = source + _pixels[index] * (1f - source.W);
                _coverage[index] = 0f;
            }
        }
    }
}
