namespace Overvault.Engine.Physics;

// What the capsule can stand and climb on. A character looks for ground only straight below its middle, so the capsule
// must not come to rest anywhere else: it would be falling for ever.
public sealed partial class CapsuleMover
{
    // An edge this near the axis, as a share of the radius, is under the feet.
    private const float FootShare = 0.3f;

    // Ground this near below the feet, as a share of the radius, is stood on even while an edge takes the weight.
    private const float NearGroundShare = 0.6f;

    // Coming at an edge more slowly than this, in m/s, is loitering on it.
    private const float MinClimbingSpeed = 0.1f;

    private enum Footing
    {
        None,
        Ground,
        Wedged,
    }

    private float Feet => _body.A.Y - _body.Radius;

    private float MinGroundNormalY => MathF.Max(MathF.Cos(SlopeLimit * Angle.ToRadians) - 1e-3f, 0.05f);

    private bool IsWalkable(Vector3 normal) => normal.Y >= MinGroundNormalY;

    private bool IsUnderFoot(in CastHit hit) => IsWalkable(hit.Normal) && hit.Normal.Flat().Length() <= FootShare;

    /// <summary>Whether the hit is on ground that can be walked straight up, rather than on an edge.</summary>
    private bool IsSlope(in CastHit hit) =>
        IsUnderFoot(hit)
        || (IsWalkable(hit.Normal) && Vector3.Dot(hit.Collider.Shape.TopFaceAt(hit.Point), hit.Normal) > 0.9999f);

    /// <summary>Whether the hit is on the rim of something with a walkable top, and how high that is.</summary>
    private bool IsLedge(in CastHit hit, out float top)
    {
        ref readonly var shape = ref hit.Collider.Shape;
        top = shape.Rounding > 0f ? shape.Bounds.Max.Y : hit.Point.Y;
        return hit.Normal.Y > -1e-3f && (shape.Rounding > 0f || IsWalkable(shape.TopFaceAt(hit.Point)));
    }

    /// <summary>Whether the capsule, lifted, could get its feet over the ledge. On a mere sill it would hang.</summary>
    private bool HasRoomOn(in CastHit ledge, float lift)
    {
        if (_surroundings.Sweep(_body, Vector3.UnitY, lift, out _))
            return false;
        var inward = -ledge.Normal.Flat();
        float way = (inward.Length() - FootShare) * _body.Radius;
        var lifted = _body.Moved(Vector3.UnitY * lift);
        return way <= 0f
            || !_surroundings.Sweep(lifted, inward.Normalized(), way, out var hit)
            || IsWalkable(hit.Normal);
    }

    /// <summary>How the thing that the capsule has come down on carries it, after it walked as given.</summary>
    private Footing FootingOn(in CastHit hit, Vector3 walked)
    {
        if (IsUnderFoot(hit))
            return Footing.Ground;
        if (hit.Normal.Y <= 0f || !(IsWalkable(hit.Normal) || IsLedge(hit, out _)))
            return Footing.None;
        if (HasGroundBelow())
            return Footing.Ground;
        return IsClimbing(hit, walked) ? Footing.Wedged : Footing.None;
    }

    private bool HasGroundBelow()
    {
        float reach = _body.Radius * MathF.Max(1f + NearGroundShare, 1f / MinGroundNormalY) + Surroundings.Skin;
        return _surroundings.Sweep(new Capsule(_body.A), -Vector3.UnitY, reach, out var ground)
            && IsWalkable(ground.Normal);
    }

    private bool IsClimbing(in CastHit hit, Vector3 walked)
    {
        return -Vector3.Dot(walked, hit.Normal.Flat().Normalized()) > MinClimbingSpeed * _strideTime + MinMove
            && IsLedge(hit, out float top)
            && top - Feet <= StepOffset + Surroundings.Skin
            && HasRoomOn(hit, MathF.Max(top + Surroundings.Skin - Feet, 0f));
    }
}
