using System.Runtime.InteropServices;

namespace Overvault.Engine.Physics;

/// <summary>The solids within reach of one move, gathered once so that its many small queries skip the broad phase.</summary>
internal sealed class Surroundings
{
    /// <summary>The gap that a moving capsule keeps from everything, in metres.</summary>
    public const float Skin = 0.002f;

    // Only what cuts this far into the skin is in the way, so the seams between flush boxes are never felt.
    private const float Give = Skin * 0.5f;
    private const int MaxPushes = 8;
    private const float EscapeStep = 0.1f;
    private const int EscapeHeadings = 8;

    // Each solid's bounds, kept apart and in step, let a query pass over the many that lie nowhere near it at the cost
    // of a comparison. The solids are visited in the order of the visits list; once they have been ordered round a
    // point, each visit's nearness to it lets a query that stays near the point stop early.
    private readonly List<(Shape Shape, Collider? Collider)> _solids;
    private readonly List<Bounds> _bounds;
    private readonly List<int> _visits;
    private readonly List<float> _nearness;
    private Vector3 _centre;

    /// <summary>Room for as many solids as one gathering is expected to hold, so that a frame need not grow the list.</summary>
    public Surroundings(int capacity = 64) =>
        (_solids, _bounds, _visits, _nearness) = (new(capacity), new(capacity), new(capacity), new(capacity));

    public void Gather(BroadPhase broadPhase, Bounds reach, LayerMask layers, Transform? except)
    {
        _solids.Clear();
        _bounds.Clear();
        _visits.Clear();
        _nearness.Clear();
        foreach (var collider in broadPhase.Near(reach, layers, TriggerRule.Ignore))
        {
            if (except is null || !collider.Transform.IsWithin(except))
                Add(collider.Shape, collider);
        }
    }

    /// <summary>Adds a solid that belongs to no collider. A hit on it has none.</summary>
    public void Add(in Shape shape) => Add(shape, null);

    private void Add(in Shape shape, Collider? collider)
    {
        _visits.Add(_solids.Count);
        _nearness.Add(0f);
        _solids.Add((shape, collider));
        _bounds.Add(shape.Bounds);
    }

    /// <summary>
    /// Orders the solids by how near they come to a point, which is worth it when many queries close to the point are
    /// made among many solids. Which of two equal hits is reported may change, so a mover does without.
    /// </summary>
    public void OrderAround(Vector3 centre)
    {
        var bounds = CollectionsMarshal.AsSpan(_bounds);
        var visits = CollectionsMarshal.AsSpan(_visits);
        var nearness = CollectionsMarshal.AsSpan(_nearness);
        for (int i = 0; i < visits.Length; i++)
            (visits[i], nearness[i]) = (i, Vector3.Distance(centre, bounds[i].ClosestPoint(centre)));
        nearness.Sort(visits);
        _centre = centre;
    }

    /// <summary>
    /// The index of the next solid, from a visit on, whose bounds overlap a region, and the visit after it; -1 when no
    /// more can, since beyond the region's farthest point from the centre no solid can overlap it.
    /// </summary>
    private int NextOverlapping(in Bounds region, ref int visit)
    {
        float beyond = Vector3.Max(Vector3.Abs(_centre - region.Min), Vector3.Abs(_centre - region.Max)).Length();
        var bounds = CollectionsMarshal.AsSpan(_bounds);
        var visits = CollectionsMarshal.AsSpan(_visits);
        var nearness = CollectionsMarshal.AsSpan(_nearness);
        while (visit < visits.Length && nearness[visit] <= beyond)
        {
            int i = visits[visit++];
            if (bounds[i].Overlaps(region))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Finds what stops a capsule on its way along a unit direction. The hit's distance leaves the skin free. A solid
    /// that the capsule already overlaps only stops it from going deeper. Solids without a collider are passed over on
    /// request.
    /// </summary>
    public bool Sweep(in Capsule capsule, Vector3 direction, float length, out CastHit hit, bool collidersOnly = false)
    {
        const float MinClosingRate = 1e-4f;
        hit = default;
        bool met = false;
        float nearest = length + Skin;
        var padded = capsule.Grown(Skin - Give);
        var swept = Swept(padded, direction, nearest);
        var solids = CollectionsMarshal.AsSpan(_solids);
        for (int visit = 0, i; (i = NextOverlapping(swept, ref visit)) >= 0; )
        {
            ref readonly var shape = ref solids[i].Shape;
            var collider = solids[i].Collider;
            if (collidersOnly && collider is null)
                continue;
            if (!shape.Sweep(padded, direction, nearest, out float distance, out var contact))
                continue;
            float closingRate = -Vector3.Dot(contact.Normal, direction);
            if (closingRate < MinClosingRate)
                continue;
            nearest = distance;
            swept = Swept(padded, direction, nearest);
            float free = Math.Clamp(distance - (Give - contact.Gap) / closingRate, 0f, length);
            hit = new CastHit(collider!, contact.Point, contact.Normal, free);
            met = true;
        }
        return met;
    }

    // What a capsule passes through on its way; only a solid that overlaps it can stop the capsule there.
    private static Bounds Swept(in Capsule capsule, Vector3 direction, float length) =>
        capsule.Bounds.Including(capsule.Moved(direction * length).Bounds).Grown(2f * Shape.Tolerance);

    /// <summary>A short shift, of about <paramref name="maxDistance"/> at most, that frees a capsule; zero when none does.</summary>
    public Vector3 WayOut(in Capsule capsule, float maxDistance)
    {
        var shift = Vector3.Zero;
        for (int push = 0; push < MaxPushes; push++)
        {
            if (!FindDeepest(capsule.Moved(shift), out var contact))
                return shift;
            shift += contact.Normal * (Skin - contact.Gap);
        }
        return SearchAround(capsule, maxDistance);
    }

    /// <summary>Whether anything cuts into the capsule's skin.</summary>
    public bool Crowds(in Capsule capsule) => FindDeepest(capsule, out _);

    private bool FindDeepest(in Capsule capsule, out Contact deepest)
    {
        const float Crowding = Give * 0.5f;
        deepest = new Contact(default, default, Crowding);
        var near = capsule.Bounds.Grown(Crowding + 2f * Shape.Tolerance);
        var solids = CollectionsMarshal.AsSpan(_solids);
        for (int visit = 0, i; (i = NextOverlapping(near, ref visit)) >= 0; )
        {
            var contact = solids[i].Shape.ContactWith(capsule);
            if (contact.Gap < deepest.Gap)
                deepest = contact;
        }
        return deepest.Gap < Crowding;
    }

    // Two solids can hand the capsule back and forth for ever, as a low box and the floor under it do.
    private Vector3 SearchAround(in Capsule capsule, float maxDistance)
    {
        for (float distance = EscapeStep; distance <= maxDistance; distance += EscapeStep)
        {
            for (int heading = 0; heading <= EscapeHeadings; heading++)
            {
                var direction = heading == 0 ? Vector3.UnitY : Angle.Direction(heading * 360f / EscapeHeadings);
                var shift = direction * distance + Vector3.UnitY * Skin;
                if (!Crowds(capsule.Moved(shift)))
                    return shift;
            }
        }
        return Vector3.Zero;
    }
}
