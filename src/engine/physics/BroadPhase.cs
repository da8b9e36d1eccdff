using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Overvault.Engine.Physics;

/// <summary>
/// Finds the running colliders near a place. Changes are only noted as they happen, and reach the tree before the next
/// search. A search's result is good until the next search.
/// </summary>
internal sealed class BroadPhase
{
    // Up to this length the box around a ray holds fewer colliders than the endless ray passes.
    private const float LongRay = 8f;

    private readonly DynamicTree _tree = new(filter: static (_, _) => false);
    private readonly List<Entry> _changed = [];
    private readonly List<Collider> _found = [];

    /// <summary>Notes that a collider moved, changed shape, started or stopped running.</summary>
    public void Invalidate(Entry entry)
    {
        if (!entry.IsChanged)
            _changed.Add(entry);
        entry.IsChanged = true;
    }

    public List<Collider> Near(Bounds bounds, LayerMask layers, TriggerRule triggers)
    {
        var sink = BeginSearch(layers, triggers);
        _tree.Query(ref sink, new JBoundingBox(bounds.Min, bounds.Max));
        return _found;
    }

    public List<Collider> Along(in Cast cast, LayerMask layers, TriggerRule triggers)
    {
        if (cast.Length < LongRay || cast.Start != new Capsule(cast.Start.A))
            return Near(cast.Bounds, layers, triggers);
        var sink = BeginSearch(layers, triggers);
        _tree.Query(ref sink, (JVector)cast.Start.A, (JVector)cast.Direction);
        return _found;
    }

    public void ApplyChanges()
    {
        foreach (var entry in _changed)
            Apply(entry);
        _changed.Clear();
    }

    private Sink BeginSearch(LayerMask layers, TriggerRule triggers)
    {
        ApplyChanges();
        _found.Clear();
        return new Sink(_found, layers, triggers);
    }

    private void Apply(Entry entry)
    {
        entry.IsChanged = false;
        var bounds = entry.Collider.IsRunning ? entry.Collider.Bounds.Grown(Shape.Tolerance) : Bounds.Empty;

        // A collider whose transform has gone to NaN or far astray would spoil the tree for all the others.
        bool belongs = entry.Collider.IsRunning && bounds.Size.IsFinite() && bounds.Size.Length() < 1e6f;
        entry.WorldBoundingBox = new JBoundingBox(bounds.Min, bounds.Max);
        if (belongs && entry.IsInTree)
            _tree.Update(entry);
        else if (belongs)
            _tree.AddProxy(entry, active: false);
        else if (entry.IsInTree)
            _tree.RemoveProxy(entry);
        entry.IsInTree = belongs;
    }

    /// <summary>A collider's leaf in the tree.</summary>
    internal sealed class Entry(Collider collider) : IDynamicTreeProxy
    {
        public Collider Collider => collider;
        public bool IsChanged { get; set; }
        public bool IsInTree { get; set; }
        public int SetIndex { get; set; } = -1;
        public int NodePtr { get; set; }
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox { get; set; }
    }

    private readonly struct Sink(List<Collider> found, LayerMask layers, TriggerRule triggers)
        : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            var collider = ((Entry)item).Collider;
            if (layers.Contains(collider.Owner.Layer) && (triggers == TriggerRule.Include || !collider.IsTrigger))
                found.Add(collider);
        }
    }
}
