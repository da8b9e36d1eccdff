namespace Overvault.Character;

using static OstelKeshEventDef;
using static OstelParkourSettings;
using static PavoEventCheckCache;

// Measuring the obstacle ahead, for the behaviours and the older check alike. Points are in the world, lengths in metres.
public partial class OstelAbilityParkour
{
    // The incline check climbs this much for each metre ahead; a slope that it clears is a ramp.
    private const float InclineRise = 0.7f;
    private const float InclineReachShare = 0.7071f;

    // The far face is looked for from this many times the way to the near one, by that way's length or at least the minimum.
    private const float FarFaceScale = 20f;
    private const float MinFarFaceWay = 5f;

    // The landing is looked for this far below the top, as a multiple of the obstacle's height.
    private const float LandingDepthShare = 1.5f;

    // The obstacle of the last check, along the line of approach and at the height of its top.
    public Vector3 frontEdge;
    public Vector3 frontEdgeNormal;
    public Vector3 backEdge;

    /// <summary>What the last downward probe hit. Shown for debugging purposes.</summary>
    public SceneObject? parkourCurrentVaultObject;

    public MovementState movementState = MovementState.Running;
    public Vector3 playerFeetOffsetFromTransform;
    public Vector3 playerFeetWorldSpace;

    public enum MovementState
    {
        Standing,
        Running,
    }

    public Vector3 FrontEdge => frontEdge;
    public Vector3 FrontEdgeNormal => frontEdgeNormal;
    public Vector3 BackEdge => backEdge;

    internal Vector3 Forward => controllerWrapper.Transform.Forward;
    internal float ObstacleDepth => Vector3.Distance(frontEdge, backEdge);
    internal Vector3 Knee => OnBody(Settings.kneeLevelObstacleCheckHeightFactor);
    internal Vector3 Chest => OnBody(Probes.ChestHeightShare);
    internal Vector3 Head => OnBody(Settings.headLevelObstacleCheckHeightFactor);

    public static float GetPlatformDepthFromCapability(ParkourCapability cap, MovementState movementState) =>
        GetEvent(cap, movementState)?.maxPlatformDepth ?? 0f;

    public void CachePlayerFeetLocation()
    {
        playerFeetOffsetFromTransform = Vector3.UnitY * (controllerWrapper.Center.Y - controllerWrapper.Height / 2f);
        playerFeetWorldSpace = controllerWrapper.Transform.Position + playerFeetOffsetFromTransform;
    }

    /// <summary>How far ahead a move can begin, which is farther the faster the character goes.</summary>
    public float GetForwardDistanceAndSetMovementState(bool setState = true)
    {
        var (reach, state) = controllerWrapper.GetCurrentGroundSpeed() switch
        {
            >= 4.5f => (3.25f, MovementState.Running),
            >= 3f => (2.5f, MovementState.Running),
            > 2f => (2f, MovementState.Standing),
            _ => (1.5f, MovementState.Standing),
        };
        if (setState || state == MovementState.Standing)
            movementState = state;
        return reach;
    }

    /// <summary>False for a slope that merely rises in front of the character. What is far away is not examined.</summary>
    public bool CheckForObstacle_RampCheck(float distanceToKneecapHit)
    {
        var origin = playerFeetWorldSpace + Vector3.UnitY * Settings.inclineCheckOriginHeightFactor;
        var direction = (Forward + Vector3.UnitY * InclineRise).Normalized();
        float length = Settings.inclineCheckMaxDist / InclineReachShare;
        TraceLine(origin, direction * length);
        return distanceToKneecapHit > Settings.parkourCheckMaxDistToKneeCollision
            || eventCheckCache.SphereCast(
                CollisionCastEnum.ObstacleRampCheck,
                origin,
                Settings.inclineCheckRadius,
                direction,
                out _,
                length,
                layerMask
            );
    }

    /// <summary>
    /// Finds the far edge by a ray that comes back from beyond the obstacle, and lifts both edges to its top. False if the
    /// obstacle is too deep for that; the back edge is then where the ray began, farther than any move can cross.
    /// </summary>
    public bool PopulateFrontAndBackEdges(CastHit kneecapForwardHit, CastHit? downwardHit, Vector3 vecPlayerToCover)
    {
        var obstacle = kneecapForwardHit.Collider;
        var way = vecPlayerToCover * (MathF.Max(vecPlayerToCover.Length(), MinFarFaceWay) * FarFaceScale);
        var beyond = kneecapForwardHit.Point + way;
        bool hasFarFace = obstacle.CastRay(beyond, -way, out var farFace, way.Length());
        backEdge = hasFarFace ? farFace.Point : beyond;
        frontEdge.Y = backEdge.Y = downwardHit?.Point.Y ?? TopAtFrontEdge(obstacle);
        return hasFarFace;
    }

    /// <summary>Where the move comes down behind the obstacle.</summary>
    public Vector3 GetLandingSpot(OstelKeshEventDef eventToRun)
    {
        if (eventToRun.contactInfos is not [.., { } edge, { } landing])
            return backEdge;
        var above = backEdge + Forward * (landing.relativePosition.Z - edge.relativePosition.Z);
        float depth = (frontEdge.Y - playerFeetWorldSpace.Y) * LandingDepthShare;
        return World.Physics.CastRay(above, -Vector3.UnitY, out var ground, depth, layerMask)
            ? ground.Point
            : above with
            {
                Y = playerFeetWorldSpace.Y,
            };
    }

    /// <summary>The point on the character's axis at a share of its height.</summary>
    internal Vector3 OnBody(float heightShare) =>
        playerFeetWorldSpace + Vector3.UnitY * (controllerWrapper.Height * heightShare);

    /// <summary>Where a cast down onto the top begins, just behind the face that was hit.</summary>
    internal Vector3 AboveTop(in CastHit face, float height) =>
        (face.Point + Forward * Probes.TopInset) with
        {
            Y = height,
        };

    /// <summary>The ray that tells whether anything stands on the measured obstacle.</summary>
    internal (Vector3 Origin, Vector3 Direction) RayOverTop =>
        (frontEdge + Vector3.UnitY * Probes.OverTop, backEdge - frontEdge);

    internal bool IsReallyHigh(Vector3 top) => top.Y - playerFeetWorldSpace.Y >= Settings.mantleReallyHighThreshold;

    internal bool IsOnGround()
    {
        if (!controllerWrapper.IsGrounded)
            Trace("ParkourCheck early-out, because not grounded.");
        return controllerWrapper.IsGrounded;
    }

    internal bool IsSteep(in CastHit knee)
    {
        bool isSteep = CheckForObstacle_RampCheck(knee.Distance);
        if (debugMode)
            Trace(
                isSteep
                    ? $"Parkour Check: Incline check OK: distToKneeHit( {knee.Distance} )"
                    : $"Parkour Check: Skipping (incline): distToKneeHit( {knee.Distance} )"
            );
        return isSteep;
    }

    /// <summary>Takes the edges from a hit on the face, cast from <paramref name="origin"/>, and the hit on the top if any.</summary>
    internal void MeasureObstacle(in CastHit face, CastHit? top, Vector3 origin)
    {
        (frontEdge, frontEdgeNormal) = (face.Point, face.Normal);
        PopulateFrontAndBackEdges(face, top, face.Point - origin);
    }

    /// <summary>Whether a capability of the type can cross an obstacle as deep as the one measured.</summary>
    internal bool CanCross(OstelAnimationEventType type)
    {
        // A capturing lambda here would allocate at every check, and a check runs at every press.
        foreach (var cap in Settings.capabilities)
        {
            if (
                cap.eventType == type
                && GetEvent(cap, movementState) is not null
                && GetPlatformDepthFromCapability(cap, movementState) >= ObstacleDepth
            )
                return true;
        }
        return false;
    }

    private float TopAtFrontEdge(Collider obstacle)
    {
        var bounds = obstacle.Bounds;
        var above = frontEdge with { Y = bounds.Max.Y + 1f };
        if (obstacle.CastRay(above, -Vector3.UnitY, out var top, (above.Y - bounds.Min.Y) * 2f))
            return top.Point.Y;
        if (debugMode)
            Log.Error("RAYCAST MISSED", this);
        return bounds.Max.Y;
    }
}
