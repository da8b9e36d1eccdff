/*
 * Holds shapes as lines of points, built from path text or by the shape helpers, with curves and
 * arcs flattened at once so that readers meet only straight segments. Path text is cut into
 * commands, and Extend adds the points of each to the line that the latest M began, going on from
 * that line's last point. Joining or transforming outlines gives a new one.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Overvault.Engine.Ui;

/// <summary>Lines of straight segments in a drawing's units, y down. A closed line ends on its first point.</summary>
public sealed partial class Outline(IReadOnlyList<Vector2[]> lines)
{
    private const int CurveSteps = 14;
    private const float DegreesPerStep = 7.5f;

    public IReadOnlyList<Vector2[]> Lines => lines;

    /// <summary>Reads SVG path data with the absolute commands M, L, H, V, Q, C and Z.</summary>
    /// <exception cref="FormatException">It has another command.</exception>
    public static implicit operator Outline(string path)
    {
        List<List<Vector2>> lines = [];
        foreach (Match command in Commands().Matches(path))
        {
            string[] words = command.Value[1..].Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (command.Value[0] == 'M')
                lines.Add([]);
            // A path must begin with M, for until then there is no line to extend.
            Extend(
                lines[^1],
                command.Value[0],
                [.. words.Select(word => float.Parse(word, CultureInfo.InvariantCulture))]
            );
        }
        return new Outline([.. lines.Select(line => line.ToArray())]);
    }

    /// <summary>Both together. Where they overlap, a fill has a hole.</summary>
    public static Outline operator +(Outline a, Outline b) => new([.. a.Lines, .. b.Lines]);

    public static Outline Polygon(params IEnumerable<Vector2> corners) =>
        new([
            [.. corners, corners.First()],
        ]);

    public static Outline Circle(float x, float y, float radius) => Arc(x, y, radius, 0f, 360f);

    /// <summary>Angles are degrees clockwise from the right.</summary>
    public static Outline Arc(float x, float y, float radius, float from, float to) =>
        new([
            [.. ArcPoints(new(x, y), radius, from, to)],
        ]);

    public static Outline Box(float x, float y, float width, float height, float radius = 0f)
    {
        var (min, max) = (new Vector2(x + radius, y + radius), new Vector2(x + width - radius, y + height - radius));
        // Clockwise on the screen from the lower right, so that the arc of corner i runs from 90i
        // to 90i + 90 degrees and a straight side leads on to the next.
        Vector2[] corners = [max, new(min.X, max.Y), min, new(max.X, min.Y)];
        return Polygon(
            radius > 0f ? corners.SelectMany((corner, i) => ArcPoints(corner, radius, 90f * i, 90f * i + 90f)) : corners
        );
    }

    /// <summary>With its first point straight up.</summary>
    public static Outline Star(float x, float y, float outer, float inner, int points = 5) =>
        Polygon(
            Enumerable
                .Range(0, 2 * points)
                .Select(i => new Vector2(x, y) + Direction(i * 180f / points - 90f) * (i % 2 == 0 ? outer : inner))
        );

    public Outline Transformed(Matrix3x2 matrix) =>
        new([.. lines.Select(line => Array.ConvertAll(line, point => Vector2.Transform(point, matrix)))]);

    [GeneratedRegex("[A-Za-z][^A-Za-z]*")]
    private static partial Regex Commands();

    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * Angle.ToRadians), MathF.Sin(degrees * Angle.ToRadians));

    private static IEnumerable<Vector2> ArcPoints(Vector2 centre, float radius, float from, float to)
    {
        // Rounded up, so 100 degrees take 14 steps and none turns further than allowed. The
        // minimum of one keeps an arc of no angle from dividing zero by zero.
        int steps = Math.Max(1, Scalar.CeilingToInt(MathF.Abs(to - from) / DegreesPerStep));
        return Enumerable.Range(0, steps + 1).Select(i => centre + Direction(from + (to - from) * i / steps) * radius);
    }

    /// <summary>
    /// All points after one Q or C become controls of a single curve, two making it quadratic and
    /// three cubic, so each curve needs its own letter. H and V use only their first number.
    /// </summary>
    private static void Extend(List<Vector2> line, char command, float[] numbers)
    {
        var points = numbers.Chunk(2).Select(pair => new Vector2(pair[0], pair[^1]));
        line.AddRange(
            command switch
            {
                'M' or 'L' => points,
                'H' => [line[^1] with { X = numbers[0] }],
                'V' => [line[^1] with { Y = numbers[0] }],
                'Q' or 'C' => Bezier([line[^1], .. points]),
                'Z' => [line[0]],
                _ => throw new FormatException($"A path cannot have the command '{command}'."),
            }
        );
    }

    /// <summary>
    /// Starts at step 1 because the line already holds the curve's first point; the last step has t
    /// = 1 and lands on the last control.
    /// </summary>
    private static IEnumerable<Vector2> Bezier(Vector2[] controls) =>
        Enumerable.Range(1, CurveSteps).Select(step => Blend(controls, (float)step / CurveSteps));

    /// <summary>
    /// Controls at 0, 10 and 30 with t = 0.5 blend in pairs to 5 and 20, and those to 12.5.
    /// </summary>
    private static Vector2 Blend(ReadOnlySpan<Vector2> controls, float t) =>
        controls.Length == 1 ? controls[0] : Vector2.Lerp(Blend(controls[..^1], t), Blend(controls[1..], t), t);
}
