using System.Runtime.InteropServices;

namespace Overvault.Content.Motion;

/// <summary>Sees a struct that holds nothing but floats as a row of them, each animated by itself.</summary>
internal static class Channels
{
    public static Span<float> Of<T>(ref T value)
        where T : unmanaged => MemoryMarshal.Cast<T, float>(new Span<T>(ref value));

    public static void AddScaled<T>(ref T sum, in T term, float share)
        where T : unmanaged
    {
        var sums = Of(ref sum);
        var terms = MemoryMarshal.Cast<T, float>(new ReadOnlySpan<T>(in term));
        int i = 0;
        for (; i + Vector<float>.Count <= sums.Length; i += Vector<float>.Count)
            (new Vector<float>(sums[i..]) + new Vector<float>(terms[i..]) * share).CopyTo(sums[i..]);
        for (; i < sums.Length; i++)
            sums[i] += terms[i] * share;
    }
}
