namespace Overvault.Engine.Jobs;

/// <summary>
/// A zeroed array outside the managed heap that lives until it is disposed. Copies refer to the same elements. The
/// default value and a disposed array are empty, so a late access is an index error and never touches freed memory.
/// </summary>
public readonly unsafe struct NativeArray<T> : IDisposable
    where T : unmanaged
{
    private readonly NativeBlock? _block;

    public NativeArray(int length) => _block = new NativeBlock(length, sizeof(T));

    public NativeArray(ReadOnlySpan<T> items)
        : this(items.Length) => items.CopyTo(Span);

    /// <summary>Whether it has been allocated and not yet disposed. An array of no elements exists too.</summary>
    public bool IsCreated => _block is not null && _block.Address is not null;

    public int Length => _block?.Length ?? 0;

    /// <summary>The elements; not to be kept beyond disposal.</summary>
    public Span<T> Span => _block is null ? default : new Span<T>(_block.Address, _block.Length);

    public ref T this[int index] => ref Span[index];

    /// <summary>Frees the memory, if any. Jobs that use the array must have been completed.</summary>
    public void Dispose() => _block?.Free();
}
