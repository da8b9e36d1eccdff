namespace Overvault.Engine.Physics;

/// <summary>A capsule, sphere or point on its way along a straight line.</summary>
internal readonly struct Cast(Capsule start, Vector3 direction, float length)
{
    // Beyond any level, and short enough to keep the arithmetic finite.
    private const float MaxLength = 1e5f;

    public Capsule Start { get; } = start;
    public Vector3 Direction { get; } = direction.Normalized();
    public float Length { get; } = MathF.Min(length, MaxLength);

    public bool IsValid =>
        Length > 0f && Start.Radius >= 0f && Direction != Vector3.Zero && (Direction + Start.A + Start.B).IsFinite();

    public Bounds Bounds => Start.Bounds.Including(Start.Moved(Direction * Length).Bounds);

    /// <param name="fromInside">Whether a collider that the cast starts inside is a hit, at distance 0.</param>
    public bool Hits(Collider collider, bool fromInside, out CastHit hit)
    {
        bool hits =
            collider.Shape.Sweep(Start, Direction, Length, out float distance, out var contact)
            && (fromInside || distance > 0f || contact.Gap >= -Shape.Tolerance);
        hit = hits ? new CastHit(collider, contact.Point, contact.Normal, distance) : default;
        return hits;
    }
}
