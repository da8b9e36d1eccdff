namespace Overvault.Character;

using static ContextualActionTrigger;
using static OstelCharacter;
using static OstelParkourSettings;

// Deciding whether a move can be made: on a press, from code, or by itself in a sprint.
public partial class OstelAbilityParkour
{
    /// <summary>Off, the ability classifies obstacles itself in place of asking its behaviours.</summary>
    public bool newDetectionMethod = true;

    /// <summary>Seconds between two automatic checks.</summary>
    public float autoParkourCheckInterval = 0.25f;

    public string AutoParkourIsExtremelyExperimental = "Expect issues, all feedback appreciated!";

    /// <summary>What passed the last check.</summary>
    public ParkourEvent? passingEvent;

    private AutoParkourModeEnum autoParkourMode;
    private double autoParkourLastCheckTime;

    public enum AutoParkourModeEnum
    {
        Disabled,
        Sprint,
    }

    /// <summary>Very Experimental early-stage feature</summary>
    public AutoParkourModeEnum AutoParkourMode
    {
        get => autoParkourMode;
        set
        {
            if (_isInitialized && value != autoParkourMode)
            {
                if (value == AutoParkourModeEnum.Sprint)
                    character.RegisterCustomUpdateMethod(CustomUpdate);
                else
                    character.UnregisterCustomUpdateMethod(CustomUpdate);
            }
            autoParkourMode = value;
        }
    }

    /// <summary>The capability's event for the state or, lacking that, its other one.</summary>
    public static OstelKeshEventDef? GetEvent(ParkourCapability cap, MovementState movementState) =>
        movementState == MovementState.Running
            ? cap.runningEvent ?? cap.standingEvent
            : cap.standingEvent ?? cap.runningEvent;

    public void ExecuteParkourIfPossible() => DoParkourCheck(true);

    /// <summary>Whether a move suits what lies ahead.</summary>
    public bool DoParkourCheck(bool executeParkourActionIfPossible) =>
        newDetectionMethod
            ? DoParkourCheck2(executeParkourActionIfPossible)
            : DoOlderCheck(executeParkourActionIfPossible);

    /// <summary>Asks the behaviours in order of priority. The first that can perform, and has an event to play, passes.</summary>
    public bool DoParkourCheck2(bool executeParkourActionIfPossible)
    {
        passingEvent = null;
        if (!BeginCheck())
            return false;
        var edgesOfMove = (frontEdge, frontEdgeNormal, backEdge);
        foreach (var entry in activeEvents)
        {
            if (Passes(entry))
            {
                passingEvent = entry;
                break;
            }
        }
        if (passingEvent is null)
        {
            // The hands of a move under way are still placed by its obstacle.
            if (IsPerforming)
                (frontEdge, frontEdgeNormal, backEdge) = edgesOfMove;
            return false;
        }
        if (executeParkourActionIfPossible)
            ExecuteParkourAction2(passingEvent);
        return true;
    }

    public bool ParkourAction_CanPerformAction(TriggeringCondition trigger) => DoParkourCheck(false);

    public ContextualAction.Propagation ParkourAction_PerformAction(TriggeringCondition trigger)
    {
        if (newDetectionMethod && passingEvent is not null)
            ExecuteParkourAction2(passingEvent);
        else
            ExecuteParkourAction();
        return ContextualAction.Propagation.StopPropagationForAllSuccessiveEvents;
    }

    public void ClearEventCheckCache() => eventCheckCache.Clear();

    // A jump is still on the ground during its wind-up, but its impulse is due.
    private bool BeginCheck()
    {
        if (!IsReady() || character.currentState == CharacterState.JumpingFalling)
            return false;
        ClearEventCheckCache();
        CachePlayerFeetLocation();
        return true;
    }

    private bool IsReady()
    {
        if (!_isInitialized || IsDestroyed)
            return false;
        return character.isInitialized && keshAnimator.IsRunning && controllerWrapper.IsRunning;
    }

    private bool Passes(ParkourEvent entry)
    {
        bool passes =
            GetEvent(entry.capability, movementState) is { } move
            && entry.behavior.CanPerformEvent()
            && !GoesThroughAGuard(move);
        if (debugMode)
            Trace($"CAN-PARKOUR({(passes ? "true" : "false")}) - {entry.behavior.GetBehaviorUniqueName()}");
        return passes;
    }

    // A move that goes over its obstacle comes down beyond it, through whatever stands in between. The way there is swept
    // at the knees and at the chest for a wall that holds the character back, which may stand on a low wall.
    private bool GoesThroughAGuard(OstelKeshEventDef move)
    {
        const float Knees = 0.3f,
            Chest = 0.8f;
        if (heldBackBy == LayerMask.None || move.contactInfos is not [_, _, ..])
            return false;
        var way = (GetLandingSpot(move) - playerFeetWorldSpace).Flat();
        foreach (float height in (ReadOnlySpan<float>)[Knees, Chest])
        {
            if (
                World.Physics.CastSphere(OnBody(height), controllerWrapper.Radius, way, out _, way.Length(), heldBackBy)
            )
                return true;
        }
        return false;
    }

    private void CustomUpdate()
    {
        bool isSprintingFreely =
            character is
            { currentState: CharacterState.Locomotion, Sprinting: true, keshAnimator.IsEventPlaying: false };
        if (!isSprintingFreely || Clock.Time - autoParkourLastCheckTime < autoParkourCheckInterval)
            return;
        autoParkourLastCheckTime = Clock.Time;
        ExecuteParkourIfPossible();
    }
}
