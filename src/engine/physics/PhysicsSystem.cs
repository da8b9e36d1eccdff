namespace Overvault.Engine.Physics;

/// <summary>
/// Answers questions about a world's colliders, and raises its trigger events. For every cast: the direction need not
/// be of unit length; a zero or NaN direction, or a length of 0 or less, misses; no mask means all layers. A cast for one
/// hit passes over colliders that it starts inside, while a cast for all hits reports them at distance 0.
/// </summary>
public sealed class PhysicsSystem : WorldSystem
{
    public PhysicsSystem() => Triggers = new TriggerTracker(BroadPhase);

    /// <summary>In m/s². Nothing falls by itself: this is for whoever moves a body.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal BroadPhase BroadPhase { get; } = new();
    internal TriggerTracker Triggers { get; }

    public bool CastRay(
        Vector3 origin,
        Vector3 direction,
        out CastHit hit,
        float length = float.PositiveInfinity,
        LayerMask? layers = null,
        TriggerRule triggers = TriggerRule.Ignore
    ) => Nearest(new Cast(new Capsule(origin), direction, length), layers, triggers, out hit);

    public bool CastSphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out CastHit hit,
        float length = float.PositiveInfinity,
        LayerMask? layers = null,
        TriggerRule triggers = TriggerRule.Ignore
    ) => Nearest(new Cast(new Capsule(origin, radius), direction, length), layers, triggers, out hit);

    /// <summary>Casts the capsule whose end spheres are centred on <paramref name="a"/> and <paramref name="b"/>.</summary>
    public bool CastCapsule(
        Vector3 a,
        Vector3 b,
        float radius,
        Vector3 direction,
        out CastHit hit,
        float length = float.PositiveInfinity,
        LayerMask? layers = null,
        TriggerRule triggers = TriggerRule.Ignore
    ) => Nearest(new Cast(new Capsule(a, b, radius), direction, length), layers, triggers, out hit);

    /// <summary>Replaces the list's contents with every hit, nearest first, and gives their number.</summary>
    public int CastRayAll(
        Vector3 origin,
        Vector3 direction,
        List<CastHit> hits,
        float length = float.PositiveInfinity,
        LayerMask? layers = null,
        TriggerRule triggers = TriggerRule.Ignore
    ) => All(new Cast(new Capsule(origin), direction, length), layers, triggers, hits);

    /// <summary>Replaces the list's contents with every hit, nearest first, and gives their number.</summary>
    public int CastSphereAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        List<CastHit> hits,
        float length = float.PositiveInfinity,
        LayerMask? layers = null,
        TriggerRule triggers = TriggerRule.Ignore
    ) => All(new Cast(new Capsule(origin, radius), direction, length), layers, triggers, hits);

    public bool OverlapsSphere(
        Vector3 centre,
        float radius,
        LayerMask? layers = null,
        TriggerRule triggers = TriggerRule.Ignore
    ) => OverlapsCapsule(centre, centre, radius, layers, triggers);

    public bool OverlapsCapsule(
        Vector3 a,
        Vector3 b,
        float radius,
        LayerMask? layers = null,
        TriggerRule triggers = TriggerRule.Ignore
    )
    {
        var capsule = new Capsule(a, b, radius);
        foreach (var collider in BroadPhase.Near(capsule.Bounds, layers ?? LayerMask.All, triggers))
        {
            if (collider.Shape.ContactWith(capsule).Gap < -Shape.Tolerance)
                return true;
        }
        return false;
    }

    protected internal override void OnAttach()
    {
        // Without this a world that asks nothing would hold on to every collider that it ever had.
        World.Phase(FramePhase.Triggers).Add(BroadPhase.ApplyChanges);
        World.Phase(FramePhase.Triggers).Add(Triggers.Update);
    }

    private bool Nearest(in Cast cast, LayerMask? layers, TriggerRule triggers, out CastHit nearest)
    {
        nearest = default;
        if (!cast.IsValid)
            return false;
        foreach (var collider in BroadPhase.Along(cast, layers ?? LayerMask.All, triggers))
        {
            if (
                cast.Hits(collider, fromInside: false, out var hit)
                && (nearest.Collider is null || hit.Distance < nearest.Distance)
            )
                nearest = hit;
        }
        return nearest.Collider is not null;
    }

    private int All(in Cast cast, LayerMask? layers, TriggerRule triggers, List<CastHit> hits)
    {
        hits.Clear();
        if (!cast.IsValid)
            return 0;
        foreach (var collider in BroadPhase.Along(cast, layers ?? LayerMask.All, triggers))
        {
            if (cast.Hits(collider, fromInside: true, out var hit))
                hits.Add(hit);
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.Count;
    }
}

public static class PhysicsAccess
{
    extension(World world)
    {
        public PhysicsSystem Physics => world.System<PhysicsSystem>();
    }
}
