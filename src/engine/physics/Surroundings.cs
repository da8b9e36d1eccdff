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

    // Each solid's bounds let a query pass over the many that lie nowhere near it at the cost of a comparison.
    private readonly List<(Shape Shape, Collider? Collider, Bounds Bounds)> _solids;

    /// <summary>Room for as many solids as one gathering is expected to hold, so that a frame need not grow the list.</summary>
    public Surroundings(int capacity = 64) => _solids = new(capacity);

    public void Gather(BroadPhase broadPhase, Bounds reach, LayerMask layers, Transform? except)
    {
        _solids.Clear();
        foreach (var collider in broadPhase.Near(reach, layers, TriggerRule.Ignore))
        {
            if (except is null || !collider.Transform.IsWithin(except))
            {
                var shape = collider.Shape;
                _solids.Add((shape, collider, shape.Bounds));
            }
        }
    }

    /// <summary>Adds a solid that belongs to no collider. A hit on it has none.</summary>
    public void Add(in Shape shape) => _solids.Add((shape, null, shape.Bounds));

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
        var swept = padded.Bounds.Including(padded.Moved(direction * nearest).Bounds).Grown(2f * Shape.Tolerance);
        foreach (var (shape, collider, bounds) in _solids)
        {
            if ((collidersOnly && collider is null) || !bounds.Overlaps(swept))
                continue;
            if (!shape.Sweep(padded, direction, nearest, out float distance, out var contact))
                continue;
            float closingRate = -Vector3.Dot(contact.Normal, direction);
            if (closingRate < MinClosingRate)
                continue;
            nearest = distance;
            float free = Math.Clamp(distance - (Give - contact.Gap) / closingRate, 0f, length);
            hit = new CastHit(collider!, contact.Point, contact.Normal, free);
            met = true;
        }
        return met;
    }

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
        foreach (var (shape, _, bounds) in _solids)
        {
            if (!bounds.Overlaps(near))
                continue;
            var contact = shape.ContactWith(capsule);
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
