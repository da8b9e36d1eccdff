using System.Runtime.InteropServices;

namespace Overvault.Engine.Jobs;

/// <summary>The memory behind a <see cref="NativeArray{T}"/>. Its copies share one block, so all see it freed.</summary>
public sealed unsafe class NativeBlock
{
    // A cache line, so that batches on different threads write to different lines.
    private const int Alignment = 64;

    private static int s_liveCount;

    internal NativeBlock(int length, int elementSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        nuint size = (nuint)length * (nuint)elementSize;
        Address = NativeMemory.AlignedAlloc(size, Alignment);
        NativeMemory.Clear(Address, size);
        Length = length;
        Interlocked.Increment(ref s_liveCount);
    }

    /// <summary>How many native arrays of this process are not yet disposed. A rise over a lifetime is a leak.</summary>
    public static int LiveCount => Volatile.Read(ref s_liveCount);

    internal void* Address { get; private set; }
    internal int Length { get; private set; }

    internal void Free()
    {
        if (Address is null)
            return;
        NativeMemory.AlignedFree(Address);
        Address = null;
        Length = 0;
        Interlocked.Decrement(ref s_liveCount);
    }
}
