namespace Overvault.Engine.Maths;

/// <summary>A point on a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>A cubic Hermite curve through keys. It holds its end values outside them, and is 0 without any.</summary>
public sealed class Curve
{
    [Stored("keys")]
    private List<CurveKey> _keys = [];

    public Curve() { }

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        foreach (var key in keys)
            Add(key);
    }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>Straight lines through points given in order of time.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = new Curve();
        for (int i = 0; i < points.Length; i++)
        {
            float arriving = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            float leaving = i + 1 < points.Length ? Slope(points[i], points[i + 1]) : 0f;
            curve.Add(new CurveKey(points[i].Time, points[i].Value, arriving, leaving));
        }
        return curve;

        static float Slope((float Time, float Value) from, (float Time, float Value) to) =>
            to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0f;
    }

    public void Add(CurveKey key) => _keys.Insert(CountUpTo(key.Time), key);

    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
            return 0f;

        int next = CountUpTo(time);
        if (next == 0)
            return _keys[0].Value;
        if (next == _keys.Count)
            return _keys[^1].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float bulge = t * (1f - t) * span * (from.OutSlope * (1f - t) - to.InSlope * t);
        return float.Lerp(from.Value, to.Value, Scalar.SmoothStep(t)) + bulge;
    }

    private int CountUpTo(float time)
    {
        var (low, high) = (0, _keys.Count);
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = _keys[middle].Time <= time ? (middle + 1, high) : (low, middle);
        }
        return low;
    }
}
