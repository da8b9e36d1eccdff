/*
 * Decides whether an obstacle ahead suits a move, by a chain of casts from the character's body.
 * Both shared tests find a face in front, look down for the top behind it, have the ability
 * measure the obstacle, and only then ask whether it can be crossed. The casts go through the
 * shared cache, so sibling behaviours reuse them. SetReferences must run before any test, since
 * the tests read the ability, the settings and the cache without checking for null.
 */
namespace Overvault.Character;

using static OstelKeshEventDef.OstelAnimationEventType;
using static PavoEventCheckCache;

/// <summary>
/// A move over or onto an obstacle. The low moves meet it with the knee and the high ones with the chest; in each family,
/// an obstacle that is shallow and clear is crossed and any other is mantled. What a test finds is left in the ability.
/// </summary>
public abstract class PavoEventBehaviorParkour : PavoEventBehaviorBase
{
    // In metres: how far short of the feet's level a high top is given up on, how far past a fence there must be room to come
    // down, and how far before the face the body rises.
    private const float AboveFeet = 0.2f;
    private const float PastFence = 0.2f;
    private const float BeforeFace = 0.3f;

    // Set before anything is asked.
    public OstelAbilityParkour parkour = null!;
    public OstelParkourSettings config = null!;
    public PavoEventCheckCache eventCheckCache = null!;

    private static Vector3 Down => -Vector3.UnitY;

    /// <summary>One of each behaviour there is.</summary>
    public static PavoEventBehaviorParkour[] CreateAll() =>
        [
            new PavoEventBehaviorParkour_LowVault(),
            new PavoEventBehaviorParkour_LowMantle(),
            new PavoEventBehaviorParkour_FenceClear(),
            new PavoEventBehaviorParkour_FenceClearReallyHigh(),
            new PavoEventBehaviorParkour_Mantle(),
            new PavoEventBehaviorParkour_MantleReallyHigh(),
        ];

    /// <summary>
    /// The wrapper is read from the character at this moment, so the character must have its own by
    /// then.
    /// </summary>
    public void SetReferences(
        OstelCharacter pcharacter,
        PavoEventCheckCache pcache,
        OstelAbilityParkour pparkour,
        OstelParkourSettings pparkourSettings
    )
    {
        SetReferences(pcharacter, pcharacter.controllerWrapper);
        (eventCheckCache, parkour, config) = (pcache, pparkour, pparkourSettings);
    }

    /// <summary>
    /// The contacts come from the ability because it holds the measurements that the test left
    /// there.
    /// </summary>
    public override void SetEventContacts(ref OstelKeshEventDef eventToExecute) =>
        parkour.SetupContacts(ref eventToExecute);

    /// <summary>
    /// True if a low obstacle is ahead and calls for the move asked about. Both low moves run the
    /// same steps and part only at the last line.
    /// </summary>
    protected bool CanPerformLowVaultOrMantle(bool isVault)
    {
        float reach = parkour.GetForwardDistanceAndSetMovementState();
        // Off the ground, the first condition ends the test before any cast is made.
        if (
            !parkour.IsOnGround()
            || Cast(CollisionCastEnum.KneeLevelFwd, parkour.Knee, Probes.KneeRadius, parkour.Forward, reach)
                is not { } face
        )
            return false;
        // The head cast must miss, or the obstacle is too tall for a low move. With a reach of 2 m
        // it looks 2.5 m ahead.
        if (!parkour.IsSteep(face) || CastAtHead(reach * Probes.HeadReachShare) is not null)
            return false;

        // For a character 1.8 m tall the cast starts 0.2 m above the head and runs down 1.44 m.
        var above = parkour.AboveTop(face, parkour.Head.Y + Probes.AboveHead);
        var top = FindTop(
            CollisionCastEnum.LowVaultMantleTopOriginDown,
            above,
            Probes.DownwardShare * controllerWrapper.Height,
            heightShare: 1f
        );
        // Must come before the questions below, which read the edge, the depth and the ray over
        // the top. A missed top is passed on as null.
        parkour.MeasureObstacle(face, top, parkour.Knee);
        if (parkour.IsReallyHigh(parkour.frontEdge))
            return false;
        // Shallow and clear gives true for the vault and false for the mantle; if either condition
        // fails, the answers swap.
        return isVault == (parkour.CanCross(parkour_vaultlow) && IsTopClear(CollisionCastEnum.OneFootOverFwd));
    }

    /// <summary>
    /// The chest must meet something in all four high moves. The really high ones also need a hit
    /// at the head, and measure from that face instead.
    /// </summary>
    protected bool CanPerformMantleOrReallyHighMantle(bool isReallyHigh, bool isMantle)
    {
        float reach = parkour.GetForwardDistanceAndSetMovementState();
        if (
            !parkour.IsOnGround()
            || Cast(CollisionCastEnum.ChestLevelFwd, parkour.Chest, Probes.ChestRadius, parkour.Forward, reach)
                is not { } chest
        )
            return false;
        if ((isReallyHigh ? CastAtHead(reach) : chest) is not { } face)
            return false;

        float share = config.mantleCheckCharacterHeightFactor;
        var above = parkour.AboveTop(face, parkour.OnBody(share * Probes.AboveReachShare).Y);
        // The length stops the cast 0.2 m above the feet: started 2.7 m above them, it runs 2.5 m,
        // so the floor is not taken for a top.
        var top = FindTop(
            CollisionCastEnum.HighVaultMantleTopOriginDown,
            above,
            above.Y - parkour.playerFeetWorldSpace.Y - AboveFeet,
            share
        );
        parkour.MeasureObstacle(face, top, isReallyHigh ? parkour.Head : parkour.Chest);
        // A normal move refuses an edge that counts as really high, while a really high move does
        // not refuse a lower one.
        if (IsOutOfReach(above) || (parkour.IsReallyHigh(parkour.frontEdge) && !isReallyHigh))
            return false;

        bool isFence =
            parkour.CanCross(isReallyHigh ? parkour_vaultfenceclear_reallyhigh : parkour_vaultfenceclear)
            && IsTopClear(CollisionCastEnum.OneFootOverFwdHigh)
            && IsClearBehind(above);
        // A fence suits only the clearing move and anything else only the mantle. Headroom is
        // checked last, and only for the move that matches.
        return isMantle != isFence && HasHeadroom(face, above.Y);
    }

    // The cast for the top passes over what it starts inside: a tall wall, or the upper block of a stack.
    private bool IsOutOfReach(Vector3 above) =>
        parkour.frontEdge.Y > above.Y || parkour.World.Physics.OverlapsSphere(above, Probes.Radius, parkour.layerMask);

    /// <summary>
    /// The share serves only the debug message. A miss returns null.
    /// </summary>
    private CastHit? FindTop(CollisionCastEnum kind, Vector3 above, float length, float heightShare)
    {
        var top = Cast(kind, above, Probes.Radius, Down, length);
        var found = top?.Collider.Owner;
        if (parkour.debugMode)
            parkour.Trace(
                found is null
                    ? $"PARKOUR_DEBUG: DOWNHIT MISSED: mult( {heightShare} )"
                    : $"PARKOUR_DEBUG: Object hit by down ray {found.Name} (prior hit object was {parkour.parkourCurrentVaultObject?.Name})"
            );
        // Set after the message, which still names the previous object. A miss keeps that object.
        parkour.parkourCurrentVaultObject = found ?? parkour.parkourCurrentVaultObject;
        return top;
    }

    /// <summary>
    /// Casts a thin ray along the measured depth; any hit means that something stands on the top.
    /// </summary>
    private bool IsTopClear(CollisionCastEnum kind) =>
        !eventCheckCache.Raycast(
            kind,
            parkour.RayOverTop.Origin,
            parkour.RayOverTop.Direction,
            out _,
            parkour.ObstacleDepth,
            parkour.layerMask
        );

    /// <summary>
    /// Something found below means there is no room to come down, so the obstacle is mantled
    /// instead. With a depth of 0.3 m the cast starts 0.5 m beyond the point above the top.
    /// </summary>
    private bool IsClearBehind(Vector3 above)
    {
        var behind = above + parkour.Forward * (parkour.ObstacleDepth + PastFence);
        float length = config.mantleCheckCharacterHeightFactor * controllerWrapper.Height * Probes.DownwardShare;
        return Cast(CollisionCastEnum.HighVaultMantleTopDownDeepCheck, behind, Probes.Radius, Down, length) is null;
    }

    /// <summary>
    /// Checks the column in which the body rises, from head height to where the top was looked for:
    /// 1 m if these lie at 1.7 and 2.7 m.
    /// </summary>
    private bool HasHeadroom(in CastHit face, float upTo)
    {
        var origin = face.Point with { Y = parkour.Head.Y } - parkour.Forward * BeforeFace;
        if (
            Cast(CollisionCastEnum.CeilingCollisionCheck, origin, Probes.Radius, Vector3.UnitY, upTo - parkour.Head.Y)
            is null
        )
            return true;
        parkour.Trace("PARKOUR_DEBUG: ceiling check failed");
        return false;
    }

    private CastHit? CastAtHead(float length) =>
        Cast(CollisionCastEnum.HeadLevelFwd, parkour.Head, Probes.Radius, parkour.Forward, length);

    private CastHit? Cast(CollisionCastEnum kind, Vector3 origin, float radius, Vector3 direction, float length) =>
        eventCheckCache.SphereCast(kind, origin, radius, direction, out var hit, length, parkour.layerMask)
            ? hit
            : null;
}
