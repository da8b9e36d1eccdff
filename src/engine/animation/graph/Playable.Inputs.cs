namespace Overvault.Engine.Animation;

// A playable feeds one port at most, so a graph is a forest. A port out of range is treated like a destroyed playable.
public readonly partial record struct Playable
{
    /// <summary>New ports are empty and weigh 0; whatever was plugged into a dropped one lives on unconnected.</summary>
    public int InputCount
    {
        get => IsValid ? Node.Ports.Count : 0;
        set
        {
            if (IsWritable() && (value >= 0 && Kind != PlayableKind.Clip || Refuse($"It cannot have {value} inputs.")))
                Graph.ResizePorts(Index, value);
        }
    }

    private Span<Port> Ports => Graph.PortsOf(Index);

    /// <summary>Not valid for an empty port.</summary>
    public Playable Input(int port) => Has(port) ? Graph.HandleOf(Ports[port].Child) : default;

    public float Weight(int port) => Has(port) ? Ports[port].Weight : 0f;

    public void SetWeight(int port, float weight)
    {
        if (CanWrite(port) && Accepts(weight))
            Ports[port].Weight = weight;
    }

    /// <summary>Plugs a playable in, unplugging it from where it was and whatever was here. The port keeps its weight.</summary>
    public void Connect(int port, Playable input)
    {
        if (!CanWrite(port) || !input.IsWritable())
            return;
        if (input.Graph != Graph)
            Refuse("An input must belong to the same graph.");
        else if (Graph.IsWithin(Index, input.Index))
            Refuse("It cannot be plugged into itself.");
        else
            Graph.Link(Index, port, input.Index);
    }

    /// <inheritdoc cref="Connect(int, Playable)"/>
    public void Connect(int port, Playable input, float weight)
    {
        Connect(port, input);
        if (Has(port))
            SetWeight(port, weight);
    }

    /// <summary>Plugs a playable into a new last port and gives that port's number.</summary>
    public int AddInput(Playable input, float weight = 0f)
    {
        int port = InputCount++;
        Connect(port, input, weight);
        return port;
    }

    public void Disconnect(int port)
    {
        if (CanWrite(port))
            Graph.Unlink(Ports[port].Child);
    }

    /// <summary>Limits a layer mixer's port to the bones that the mask lists now; null frees the whole body.</summary>
    public void SetMask(int port, AvatarMask? mask)
    {
        if (CanWrite(port))
            Ports[port].Mask = mask?.ToBits() ?? AvatarMask.AllBones;
    }

    public bool IsAdditive(int port) => Has(port) && Ports[port].IsAdditive;

    /// <summary>An additive port of a layer mixer adds how far its clips have moved from their first frames.</summary>
    public void SetAdditive(int port, bool additive)
    {
        if (CanWrite(port))
            Ports[port].IsAdditive = additive;
    }

    private bool Has(int port) => (uint)port < (uint)InputCount;

    private bool CanWrite(int port) =>
        Has(port) || IsWritable() && Refuse($"Port {port} is out of range; there are {InputCount}.");
}
