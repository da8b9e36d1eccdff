/*
 * Keeps the answers to a parkour check's casts, so that behaviours asking one after another share
 * them and physics is asked once per kind. SphereCast looks up its key, casts only if nothing is
 * stored, and stores what it finds; Raycast goes the same way with a radius of zero. Answers stay
 * until Clear is called, so it must be called before the surroundings are examined afresh.
 */
namespace Overvault.Character;

/// <summary>Makes each kind of cast once in a parkour check. Whoever asks again gets the first answer, whatever it passes.</summary>
public class PavoEventCheckCache(PhysicsSystem physics)
{
    private readonly Dictionary<CollisionCastEnum, CollisionCastInfo> cachedCasts = [];

    /// <summary>
    /// The key alone tells casts apart, so a probe with another origin, direction or length needs
    /// its own member if it must not receive an earlier answer.
    /// </summary>
    public enum CollisionCastEnum
    {
        KneeLevelFwd,
        ChestLevelFwd,
        HeadLevelFwd,
        HighMantleFwd,
        ReallyHighMantleFwd,
        ObstacleRampCheck,
        OneFootOverFwd,
        OneFootOverFwdHigh,
        LowVaultMantleTopOriginDown,
        HighVaultMantleTopOriginDown,
        HighVaultMantleTopDownDeepCheck,
        CeilingCollisionCheck,
        CollisionCastMax,
    }

    public void Clear() => cachedCasts.Clear();

    /// <summary>
    /// True for a stored miss too, for which CachedCast returns false.
    /// </summary>
    public bool IsCastInCache(CollisionCastEnum castKey) => cachedCasts.ContainsKey(castKey);

    /// <summary>Whether that cast has been made, and hit.</summary>
    public bool CachedCast(CollisionCastEnum castKey, out CollisionCastInfo info) =>
        cachedCasts.TryGetValue(castKey, out info) && info.collision;

    public bool SphereCast(
        CollisionCastEnum castKey,
        Vector3 origin,
        float radius,
        Vector3 direction,
        out CastHit hitInfo,
        float maxDistance,
        LayerMask layerMask,
        TriggerRule queryTriggerInteraction = TriggerRule.Ignore
    )
    {
        if (!cachedCasts.TryGetValue(castKey, out var info))
        {
            bool collision = physics.CastSphere(
                origin,
                radius,
                direction,
                out var hit,
                maxDistance,
                layerMask,
                queryTriggerInteraction
            );
            // A miss is stored like a hit, so a probe that found nothing is not repeated either.
            cachedCasts[castKey] = info = new CollisionCastInfo(collision, hit);
        }
        hitInfo = info.hit;
        return info.collision;
    }

    public bool Raycast(
        CollisionCastEnum castKey,
        Vector3 origin,
        Vector3 direction,
        out CastHit hitInfo,
        float maxDistance,
        LayerMask layerMask,
        TriggerRule queryTriggerInteraction = TriggerRule.Ignore
    ) =>
        SphereCast(
            castKey,
            origin,
            radius: 0f,
            direction,
            out hitInfo,
            maxDistance,
            layerMask,
            queryTriggerInteraction
        );

    public readonly record struct CollisionCastInfo(bool collision, CastHit hit);
}
