namespace Overvault.Content.Figures;

/// <summary>The Catmull-Rom curve through evenly spaced knots.</summary>
internal static class Spline
{
    /// <param name="knots">Two or more.</param>
    /// <param name="station">0 at the first knot, 1 at the second, and so on.</param>
    public static Vector4 Through(ReadOnlySpan<Vector4> knots, float station)
    {
        int index = Math.Clamp((int)station, 0, knots.Length - 2);
        float t = station - index;
        var (from, to) = (knots[index], knots[index + 1]);
        var leaving = index > 0 ? (to - knots[index - 1]) / 2f : to - from;
        var arriving = index + 2 < knots.Length ? (knots[index + 2] - from) / 2f : to - from;
        return Vector4.Lerp(from, to, t * t * (3f - 2f * t)) + t * (1f - t) * (leaving * (1f - t) - arriving * t);
    }
}
