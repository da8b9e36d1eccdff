using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>
/// Flat art in coats of paint, for signs and floor markings. Points are metres right of and above its middle. Shapes may
/// overlap those of earlier coats, and those of their own colour.
/// </summary>
/// <param name="mesh">Takes the shapes, in X and Y and facing -Z.</param>
/// <param name="coatThickness">How far each coat lies in front of the last, so that they do not flicker from afar.</param>
public sealed class Artwork(MeshBuilder mesh, float coatThickness)
{
    private const float DegreesPerSegment = 15f;

    /// <summary>The longest that the point of a line's corner may be, in half widths.</summary>
    private const float MitreLimit = 1.5f;

    private float _depth;
    private Vector2 _flip = Vector2.One;

    /// <summary>Begins a coat over all that is there.</summary>
    public Artwork Coat(Colour colour)
    {
        _depth -= coatThickness;
        return Paint(colour);
    }

    /// <summary>Changes colour within the coat.</summary>
    public Artwork Paint(Colour colour)
    {
        mesh.Paint(colour);
        return this;
    }

    /// <summary>Swaps left and right from here on, to draw the back of something cut out.</summary>
    public Artwork Mirrored()
    {
        _flip.X = -_flip.X;
        return this;
    }

    /// <summary>A convex shape, with its corners running either way.</summary>
    public Artwork Shape(params ReadOnlySpan<Vector2> corners)
    {
        Span<Vector3> face = stackalloc Vector3[corners.Length];
        float area = 0f;
        for (int i = 0, last = corners.Length - 1; i < corners.Length; last = i++)
        {
            face[i] = new Vector3(corners[i] * _flip, _depth);
            area += corners[last].X * corners[i].Y - corners[i].X * corners[last].Y;
        }
        if (area * _flip.X > 0f)
            face.Reverse();
        mesh.Polygon(face);
        return this;
    }

    /// <summary>Placed by its middle.</summary>
    public Artwork Rectangle(float x, float y, float width, float height)
    {
        var (left, right, low, high) = (x - width / 2f, x + width / 2f, y - height / 2f, y + height / 2f);
        return Shape(new(left, low), new(left, high), new(right, high), new(right, low));
    }

    /// <summary>A disc, or what a chord cuts off it. Angles are degrees clockwise from straight up.</summary>
    public Artwork Disc(float x, float y, float radius, float from = 0f, float sweep = 360f) =>
        Shape(Arc(x, y, radius, from, sweep));

    /// <summary>A circle, or part of one. Angles are degrees clockwise from straight up.</summary>
    public Artwork Ring(float x, float y, float radius, float width, float from = 0f, float sweep = 360f) =>
        Line(width, Arc(x, y, radius, from, sweep));

    /// <summary>The outline of a rectangle, placed by its middle.</summary>
    public Artwork Border(float x, float y, float width, float height, float line) =>
        Rectangle(x, y - height / 2f, width + line, line)
            .Rectangle(x, y + height / 2f, width + line, line)
            .Rectangle(x - width / 2f, y, line, height)
            .Rectangle(x + width / 2f, y, line, height);

    /// <summary>A line through points, with mitred corners and square ends.</summary>
    public Artwork Line(float width, params ReadOnlySpan<Vector2> points)
    {
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var along = (points[i + 1] - points[i]).Normalized() * width / 2f;
            var from = i == 0 ? points[i] - along : points[i];
            var to = i + 2 == points.Length ? points[i + 1] + along : points[i + 1];
            var (first, second) = (Mitre(points, i) * width / 2f, Mitre(points, i + 1) * width / 2f);
            Shape(from - first, from + first, to + second, to - second);
        }
        return this;
    }

    /// <summary>A chevron that points up.</summary>
    public Artwork Arrow(float x, float y, float width) =>
        Line(
            width / 5f,
            new(x - width / 2f, y - width / 4f),
            new(x, y + width / 4f),
            new(x + width / 2f, y - width / 4f)
        );

    /// <summary>A line of capitals, placed by its middle. Each is about as wide as it is high, with its space.</summary>
    /// <param name="text">Letters, digits, hyphens, full stops and slashes.</param>
    /// <param name="x">Right of the artwork's middle.</param>
    /// <param name="y">Above the artwork's middle.</param>
    /// <param name="height">Of a letter.</param>
    /// <param name="weight">The width of a stroke, as a share of the height.</param>
    public Artwork Text(string text, float x, float y, float height, float weight = 0.18f)
    {
        foreach (var stroke in StrokeFont.Strokes(text))
            Line(weight * height, Array.ConvertAll(stroke, point => new Vector2(x, y) + point * height));
        return this;
    }

    private static Vector2[] Arc(float x, float y, float radius, float from, float sweep)
    {
        int segments = Math.Max(2, Scalar.CeilingToInt(MathF.Abs(sweep) / DegreesPerSegment));
        var points = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            var outward = Angle.Direction(from + sweep * i / segments);
            points[i] = new Vector2(x + outward.X * radius, y + outward.Z * radius);
        }
        return points;
    }

    /// <summary>From a point of a line to the line's left edge, in half widths.</summary>
    private static Vector2 Mitre(ReadOnlySpan<Vector2> points, int index)
    {
        var before = (points[index] - points[Math.Max(index - 1, 0)]).Normalized();
        var after = (points[Math.Min(index + 1, points.Length - 1)] - points[index]).Normalized();
        var tangent = (before + after).Normalized();
        float cosine = MathF.Max(Vector2.Dot(tangent, before), Vector2.Dot(tangent, after));
        return new Vector2(-tangent.Y, tangent.X) / MathF.Max(cosine, 1f / MitreLimit);
    }
}
