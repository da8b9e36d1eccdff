namespace Overvault.Character;

using static OstelKeshEventDef;
using static OstelKeshEventDef.OstelAnimationEventType;

// The older way, without behaviours: a quick look sorts the obstacle into low or high, and a closer one picks the move.
public partial class OstelAbilityParkour
{
    private const string VaultClass = "vault";
    private const string HighClass = "highMantle";
    private const string ReallyHighClass = "reallyHighMantle";

    // No move starts while the prediction, this many seconds ahead and at this speed or more, turns away by over these degrees.
    private const float TurnLookAhead = 0.333f;
    private const float MinTurningSpeed = 0.25f;
    private const float MaxTurn = 50f;

    private const float HighFaceHeightShare = 0.6f;
    private const float ReachLineLength = 2f;

    /// <summary>The class of the last obstacle. Shown for debugging purposes.</summary>
    public string parkourCurrentVaultType = "";

    /// <summary>How far ahead the quick look reaches, in metres.</summary>
    public float GetForwardDistance() =>
        controllerWrapper.GetCurrentGroundSpeed() switch
        {
            > 4f => 2.5f,
            > 2f => 2f,
            _ => 1.5f,
        };

    /// <summary>The quick look: whether there is an obstacle whose top is in reach.</summary>
    public bool CheckForward()
    {
        float reach = GetForwardDistance();
        if (CastAhead(Knee, Probes.KneeRadius, reach) is not { } knee || !IsSteep(knee))
            return false;
        var chest = CastAhead(Chest, Probes.ChestRadius, reach);
        if (chest is not null && !IsTopInReach(reach))
            return false;
        parkourCurrentVaultType = chest is null ? VaultClass : HighClass;
        parkourCurrentVaultObject = (chest ?? knee).Collider.Owner;
        return true;
    }

    /// <summary>Performs a move on the obstacle of the last quick look, if the closer one finds any.</summary>
    public void ExecuteParkourAction()
    {
        if (!IsReady())
            return;
        CachePlayerFeetLocation();
        if (SetupContactsAndPickSpecificEventToExecute() is not { } request || !Announce())
            return;
        keshAnimator.BeginEvent(request);
        Supervise();
    }

    /// <summary>The closer look: the move's request with its contacts, or null without an obstacle or an event for it.</summary>
    public OstelKeshEventDef? SetupContactsAndPickSpecificEventToExecute()
    {
        bool isHigh = parkourCurrentVaultType == HighClass;
        var origin = isHigh ? OnBody(HighFaceHeightShare) : Knee;
        float reach = GetForwardDistanceAndSetMovementState();
        var faceHit = CastAhead(origin, Probes.KneeRadius, reach);
        bool isAtHead = CastAhead(Head, Probes.Radius, reach * Probes.HeadReachShare) is not null;
        if (debugMode)
            Trace($"DEBUG - RAY HIT: KNEE( {faceHit is not null} ) HEAD( {isAtHead} )");
        if (faceHit is not { } face)
            return null;

        var top = FindTop(face, isAtHead);
        var (across, onto) = isHigh ? (parkour_vaultfenceclear, parkour_mantle) : (parkour_vaultlow, parkour_mantlelow);
        if (top is { } hit && IsReallyHigh(hit.Point))
        {
            Trace("Really High Mantle");
            (parkourCurrentVaultType, across, onto) = (
                ReallyHighClass,
                parkour_vaultfenceclear_reallyhigh,
                parkour_mantle_reallyhigh
            );
        }
        MeasureObstacle(face, top, origin);
        var request = GetEvent(CanCross(across) && IsTopClear() ? across : onto, movementState);
        if (request is not null)
            SetupContacts(ref request);
        return request;
    }

    /// <summary>The first event of that type for the state or, lacking any, the first for the other state.</summary>
    public OstelKeshEventDef? GetEvent(OstelAnimationEventType parkourType, MovementState movementState)
    {
        OstelKeshEventDef? running = null,
            standing = null;
        foreach (var cap in Settings.capabilities)
        {
            if (cap.eventType != parkourType)
                continue;
            running ??= cap.runningEvent;
            standing ??= cap.standingEvent;
        }
        return movementState == MovementState.Running ? running ?? standing : standing ?? running;
    }

    private bool DoOlderCheck(bool executeParkourActionIfPossible)
    {
        Trace("Old Parkour check!");
        if (!BeginCheck() || !IsOnGround() || IsTurningAway() || !CheckForward() || !HasMoveForObstacle())
            return false;
        if (executeParkourActionIfPossible)
            ExecuteParkourAction();
        return true;
    }

    // A press that would find nothing to play must be left to the jump.
    private bool HasMoveForObstacle()
    {
        string quickClass = parkourCurrentVaultType;
        bool hasMove = SetupContactsAndPickSpecificEventToExecute() is not null;
        parkourCurrentVaultType = quickClass;
        return hasMove;
    }

    private bool IsTopInReach(float reach)
    {
        var fingertips = OnBody(Settings.mantleCheckCharacterHeightFactor);
        TraceLine(fingertips, Forward * ReachLineLength);
        return CastAhead(fingertips, radius: 0f, reach) is null;
    }

    private bool IsTurningAway()
    {
        var velocity = keshTrajectoryGenerator.ExtractMotion(TurnLookAhead).Position / TurnLookAhead;
        return velocity.Length() >= MinTurningSpeed && Vectors.AngleBetween(velocity, Forward) > MaxTurn;
    }

    private CastHit? FindTop(in CastHit face, bool isAtHead)
    {
        float share = parkourCurrentVaultType == VaultClass ? 1f : Settings.mantleCheckCharacterHeightFactor;
        float from = isAtHead ? OnBody(share * Probes.AboveReachShare).Y : Head.Y + Probes.AboveHead;
        float length = share * controllerWrapper.Height * Probes.DownwardShare;
        if (
            !World.Physics.CastSphere(
                AboveTop(face, from),
                Probes.Radius,
                -Vector3.UnitY,
                out var top,
                length,
                layerMask
            )
        )
        {
            if (debugMode)
                Trace($"PARKOUR_DEBUG: DOWNHIT MISSED: mult( {share} )");
            return null;
        }
        if (debugMode)
            Trace(
                $"PARKOUR_DEBUG: Object hit by down ray {top.Collider.Owner.Name} (prior hit object was {parkourCurrentVaultObject?.Name}"
            );
        parkourCurrentVaultObject = top.Collider.Owner;
        return top;
    }

    private bool IsTopClear() =>
        !World.Physics.CastRay(RayOverTop.Origin, RayOverTop.Direction, out _, ObstacleDepth, layerMask);

    private CastHit? CastAhead(Vector3 origin, float radius, float length) =>
        World.Physics.CastSphere(origin, radius, Forward, out var hit, length, layerMask) ? hit : null;
}
