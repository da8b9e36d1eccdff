namespace Overvault.Content.Motion;

/// <summary>What a <see cref="Spline{T}"/> does at its first and last key.</summary>
internal enum SplineEnds
{
    /// <summary>Starts from rest and comes to rest.</summary>
    Eased,

    /// <summary>Is already moving, and still moving.</summary>
    Running,

    /// <summary>The last key is the first one again, and the curve passes smoothly through it.</summary>
    Closed,
}

/// <summary>
/// A smooth curve through keys of a struct of floats. No channel overshoots its keys, so two equal keys hold still and a
/// knee keyed from 0 upwards never bends backwards.
/// </summary>
/// <param name="ends">What it does at its first and last key.</param>
/// <param name="continued">Restates a key, the second argument, in the form nearest to the one before it: for angles.</param>
internal sealed class Spline<T>(SplineEnds ends, Func<T, T, T>? continued = null)
    where T : unmanaged
{
    private const float SameTime = 1e-4f;

    private readonly List<float> _times = [];
    private readonly List<T> _values = [];
    private T[]? _slopes;

    public int Count => _times.Count;

    /// <summary>Adds a key, in any order. One at the time of another replaces it.</summary>
    public Spline<T> Add(float time, in T value)
    {
        int index = CountUpTo(time + SameTime);
        if (index > 0 && time - _times[index - 1] < SameTime)
            _values[index - 1] = value;
        else
        {
            _times.Insert(index, time);
            _values.Insert(index, value);
        }
        _slopes = null;
        return this;
    }

    /// <summary>The last key up to a time; the default before the first.</summary>
    public T KeyBefore(float time) => CountUpTo(time) is > 0 and int count ? _values[count - 1] : default;

    public T At(float time)
    {
        int next = CountUpTo(time);
        if (next == 0 || next == Count)
            return Count == 0 ? default : _values[Math.Max(next - 1, 0)];

        var slopes = _slopes ??= FindSlopes();
        float span = _times[next] - _times[next - 1];
        float t = (time - _times[next - 1]) / span;
        float eased = Scalar.SmoothStep(t);
        T value = default;
        Channels.AddScaled(ref value, _values[next - 1], 1f - eased);
        Channels.AddScaled(ref value, _values[next], eased);
        Channels.AddScaled(ref value, slopes[next - 1], span * t * (1f - t) * (1f - t));
        Channels.AddScaled(ref value, slopes[next], -span * t * t * (1f - t));
        return value;
    }

    private int CountUpTo(float time) => _times.BinarySearch(time) is var found && found >= 0 ? found + 1 : ~found;

    private T[] FindSlopes()
    {
        for (int i = 1; i < Count && continued is not null; i++)
            _values[i] = continued(_values[i - 1], _values[i]);

        var slopes = new T[Count];
        for (int i = 1; i < Count - 1; i++)
            slopes[i] = SlopeBetween(i - 1, i);
        if (ends == SplineEnds.Running)
            (slopes[0], slopes[^1]) = (Secant(0), Secant(Count - 2));
        if (ends == SplineEnds.Closed)
            slopes[0] = slopes[^1] = SlopeBetween(Count - 2, 0);
        return slopes;
    }

    private T Secant(int segment)
    {
        float rate = 1f / (_times[segment + 1] - _times[segment]);
        T secant = default;
        Channels.AddScaled(ref secant, _values[segment + 1], rate);
        Channels.AddScaled(ref secant, _values[segment], -rate);
        return secant;
    }

    // The parabola's slope, limited to three times either secant: the most at which a cubic stays between its keys.
    private T SlopeBetween(int arriving, int leaving)
    {
        var (slope, other) = (Secant(arriving), Secant(leaving));
        float before = _times[arriving + 1] - _times[arriving];
        float share = before / (before + _times[leaving + 1] - _times[leaving]);
        var ins = Channels.Of(ref slope);
        var outs = Channels.Of(ref other);
        for (int i = 0; i < ins.Length; i++)
        {
            float limit = ins[i] * outs[i] > 0f ? 3f * MathF.Min(MathF.Abs(ins[i]), MathF.Abs(outs[i])) : 0f;
            ins[i] = Scalar.Clamp(float.Lerp(ins[i], outs[i], share), -limit, limit);
        }
        return slope;
    }
}
