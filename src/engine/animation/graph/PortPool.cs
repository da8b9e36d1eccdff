namespace Overvault.Engine.Animation;

/// <summary>One input of a playable. Weight, mask and blend mode belong to the port and outlast what is plugged into it.</summary>
internal record struct Port(int Child, float Weight, uint Mask, bool IsAdditive)
{
    public static Port Empty => new(PlayableNode.Nothing, 0f, AvatarMask.AllBones, false);

    public readonly bool IsHeard => Weight > 0f && Child != PlayableNode.Nothing;
}

/// <summary>A run of ports in a <see cref="PortPool"/>.</summary>
internal readonly record struct PortBlock(int First, int Count);

/// <summary>All the ports of a graph in one buffer, in blocks of a power of two that are reused and never merged.</summary>
internal sealed class PortPool
{
    private readonly Stack<int>?[] _freeBySize = new Stack<int>?[32];
    private Port[] _ports = new Port[32];
    private int _used;

    /// <summary>Good until the next <see cref="Resize"/>.</summary>
    public Span<Port> this[PortBlock block] => _ports.AsSpan(block.First, block.Count);

    /// <summary>Trades a block for one of another length that begins with the same ports. Length 0 only gives it back.</summary>
    public PortBlock Resize(PortBlock block, int count)
    {
        var resized = count == 0 ? default : new PortBlock(Take(SizeClass(count)), count);
        this[resized].Fill(Port.Empty);
        this[block][..Math.Min(block.Count, count)].CopyTo(this[resized]);
        if (block.Count > 0)
            (_freeBySize[SizeClass(block.Count)] ??= new Stack<int>()).Push(block.First);
        return resized;
    }

    private static int SizeClass(int count) => BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)count));

    private int Take(int sizeClass)
    {
        if (_freeBySize[sizeClass] is { Count: > 0 } free)
            return free.Pop();

        int first = _used;
        _used += 1 << sizeClass;
        if (_used > _ports.Length)
            Array.Resize(ref _ports, _used * 2);
        return first;
    }
}
