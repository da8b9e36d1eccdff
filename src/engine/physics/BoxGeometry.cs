namespace Overvault.Engine.Physics;

/// <summary>Segments and rays against an axis-aligned box about the origin, given by half its size. Sides may be 0.</summary>
internal static class BoxGeometry
{
    private const float MinSeparation = 1e-5f;

    /// <summary>The box's nearest point to a segment, or the shortest way out for a segment that passes through it.</summary>
    public static Contact Contact(Vector3 half, Vector3 a, Vector3 b)
    {
        var onSegment = a + (b - a) * NearestFraction(half, a, b - a);
        var onBox = Vector3.ClampNative(onSegment, -half, half);
        float gap = Vector3.Distance(onSegment, onBox);
        return gap > MinSeparation ? new Contact(onBox, (onSegment - onBox) / gap, gap) : WayOut(half, a, b);
    }

    /// <summary>Where a ray enters the box. One that starts inside enters at 0, with the way out as its contact.</summary>
    public static bool Enter(
        Vector3 half,
        Vector3 origin,
        Vector3 direction,
        float length,
        out float distance,
        out Contact contact
    )
    {
        contact = WayOut(half, origin, origin);
        distance = 0f;
        if (contact.Gap < -Shape.Tolerance)
            return true;
        if (!Clip(half, origin, direction, out float enter, out float leave, out int axis))
            return false;

        distance = MathF.Max(enter, 0f);
        var normal = Vector3.Zero.WithElement(axis, -MathF.CopySign(1f, direction[axis]));
        contact = new Contact(Vector3.ClampNative(origin + direction * distance, -half, half), normal, 0f);
        return enter >= -Shape.Tolerance && enter <= length && leave > 0f;
    }

    /// <summary>The stretch of an endless line that lies in the box, and the axis of the face by which it enters.</summary>
    public static bool Clip(
        Vector3 half,
        Vector3 origin,
        Vector3 direction,
        out float enter,
        out float leave,
        out int enterAxis
    )
    {
        (enter, leave, enterAxis) = (float.MinValue, float.MaxValue, 0);
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-7f)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return false;
                continue;
            }
            float middle = -origin[axis] / direction[axis];
            float reach = half[axis] / MathF.Abs(direction[axis]);
            if (middle - reach > enter)
                (enter, enterAxis) = (middle - reach, axis);
            leave = MathF.Min(leave, middle + reach);
        }
        return enter <= leave;
    }

    // The slope of the squared distance rises along the segment, and bends only where a face's plane is crossed.
    // Between the two crossings that bracket its zero it is a straight line.
    private static float NearestFraction(Vector3 half, Vector3 start, Vector3 span)
    {
        var (low, lowSlope) = (0f, Slope(half, start, span));
        if (lowSlope >= 0f)
            return 0f;
        var (high, highSlope) = (1f, Slope(half, start + span, span));
        if (highSlope <= 0f)
            return 1f;

        var (below, above) = ((-half - start) / span, (half - start) / span);
        foreach (float crossing in (ReadOnlySpan<float>)[below.X, below.Y, below.Z, above.X, above.Y, above.Z])
        {
            if (!(crossing > low && crossing < high))
                continue;
            float slope = Slope(half, start + span * crossing, span);
            if (slope < 0f)
                (low, lowSlope) = (crossing, slope);
            else
                (high, highSlope) = (crossing, slope);
        }
        return float.Lerp(low, high, lowSlope / (lowSlope - highSlope));
    }

    private static float Slope(Vector3 half, Vector3 point, Vector3 span) =>
        Vector3.Dot(point - Vector3.ClampNative(point, -half, half), span);

    // The least overlap lies along a face's normal, or across the segment and one of the box's edges.
    private static Contact WayOut(Vector3 half, Vector3 a, Vector3 b)
    {
        var (middle, halfSpan) = ((a + b) * 0.5f, (b - a) * 0.5f);
        var (normal, gap) = (Vector3.UnitY, float.MinValue);
        foreach (var edge in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY])
        {
            Try(edge);
            if (a != b)
                Try(Vector3.Cross(edge, halfSpan).Normalized());
        }
        var deepest = Vector3.Dot(halfSpan, normal) > 0f ? a : b;
        return new Contact(Vector3.ClampNative(deepest - normal * gap, -half, half), normal, gap);

        void Try(Vector3 axis)
        {
            float offset = Vector3.Dot(middle, axis);
            float reach = Vector3.Dot(half, Vector3.Abs(axis)) + MathF.Abs(Vector3.Dot(halfSpan, axis));
            if (axis != Vector3.Zero && MathF.Abs(offset) - reach > gap)
                (normal, gap) = (offset < 0f ? -axis : axis, MathF.Abs(offset) - reach);
        }
    }
}
