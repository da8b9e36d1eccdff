/*
 * Keeps a graph's nodes in reusable array slots, linked by index both ways: a parent's port names
 * its child, and the child names its parent and port. Link and Unlink change both sides together.
 * Create fills a slot, and Free empties it and raises its generation, so older handles stop
 * matching.
 */
namespace Overvault.Engine.Animation;

// The storage behind the handles. Nothing here checks its arguments; Playable has done that.
public sealed partial class PlayableGraph
{
    private readonly PortPool _ports = new();
    private readonly Stack<int> _free = new();
    private PlayableNode[] _nodes = new PlayableNode[16];
    private int _used;

    /// <summary>
    /// The reference points into the current array; after a Create that grows it, writes through an
    /// older reference are lost.
    /// </summary>
    internal ref PlayableNode NodeAt(int index) => ref _nodes[index];

    internal Span<Port> PortsOf(int index) => _ports[_nodes[index].Ports];

    internal Playable HandleOf(int index) =>
        index == PlayableNode.Nothing || _nodes[index].Kind == PlayableKind.None
            ? default
            : new Playable(this, index, _nodes[index].Generation);

    /// <summary>
    /// A node counts as within itself, so Connect refuses a playable both itself and its own
    /// descendants. A loop would keep this climb from ending.
    /// </summary>
    internal bool IsWithin(int index, int ancestor)
    {
        while (index != ancestor && index != PlayableNode.Nothing)
            index = _nodes[index].Parent;
        return index == ancestor;
    }

    internal void Link(int parent, int port, int child)
    {
        // Unlinking the child first also empties this port if the child already sat here, and the
        // next call then does nothing.
        Unlink(child);
        Unlink(PortsOf(parent)[port].Child);
        PortsOf(parent)[port].Child = child;
        (_nodes[child].Parent, _nodes[child].ParentPort) = (parent, port);
    }

    internal void Unlink(int child)
    {
        if (child == PlayableNode.Nothing || _nodes[child].Parent == PlayableNode.Nothing)
            return;
        ref var node = ref _nodes[child];
        PortsOf(node.Parent)[node.ParentPort].Child = PlayableNode.Nothing;
        node.Parent = PlayableNode.Nothing;
    }

    internal void ResizePorts(int index, int count)
    {
        ref var node = ref _nodes[index];
        // Dropped children are unlinked while their ports still exist, as Unlink writes to the
        // parent's port.
        for (int port = count; port < node.Ports.Count; port++)
            Unlink(PortsOf(index)[port].Child);
        if (count != node.Ports.Count)
            node.Ports = _ports.Resize(node.Ports, count);
    }

    internal void Free(int index)
    {
        // Both calls need the slot's links and port block, so they precede the overwrite.
        Unlink(index);
        ResizePorts(index, 0);
        _nodes[index] = new PlayableNode { Generation = _nodes[index].Generation + 1 };
        _free.Push(index);
    }

    private Playable Create(PlayableKind kind, int inputs, object? behaviour = null, AnimationClip? clip = null)
    {
        if (!IsValid)
        {
            Log.Warning("PlayableGraph: A destroyed graph cannot make playables.", this);
            return default;
        }

        // Only a fresh index can reach the array's length: with 16 slots used, index 16 grows it
        // to 32.
        int index = _free.Count > 0 ? _free.Pop() : _used++;
        if (index == _nodes.Length)
            Array.Resize(ref _nodes, index * 2);
        _nodes[index] = new PlayableNode
        {
            Kind = kind,
            Generation = _nodes[index].Generation,
            Parent = PlayableNode.Nothing,
            Ports = _ports.Resize(default, Math.Max(inputs, 0)),
            Speed = 1f,
            ApplyPlayableIk = true,
            Clip = clip,
            Behaviour = behaviour,
        };
        return HandleOf(index);
    }
}
