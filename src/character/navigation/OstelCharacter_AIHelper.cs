/*
 * Lends the character's input to a navigation scheme until it is near the destination.
 * MoveToDestination saves the input scheme, camera and strafing and registers a custom update,
 * which checks the distance at intervals and starts Arrive when near enough. Arrive waits a frame
 * and ends through CancelMoveToDestination, which restores what was saved and is also the way to
 * stop early.
 */
namespace Overvault.Character;

/// <summary>Walks the character to a destination under a navigation scheme, and then hands control back.</summary>
public class OstelCharacter_AIHelper(OstelCharacter character) : OstelCharacterHelper(character)
{
    /// <summary>Seconds between two checks for arrival.</summary>
    public float moveToDestination_DestinationCheckInterval = 0.5f;

    /// <summary>How near counts as arrived, in metres on the level.</summary>
    public float moveToDestination_DestinationCheckTolerance = 1f;

    public bool moveTo_active;

    private Transform? moveTo_destination;
    private Transform? moveTo_backupCamTransform;
    private OstelInputSchemeBase? moveTo_backupInputScheme;
    private OstelCharacter.VoidCompletionCallback? moveTo_completionCallback;
    private double moveTo_lastDestinationCheckTime = -1;
    private bool moveTo_wasStrafing;
    private Routine? _arrival;

    public override void Initialize() { }

    /// <summary>Called during a move-to, it replaces that one's destination and callback.</summary>
    public void MoveToDestination(
        Transform destination,
        OstelCharacter.VoidCompletionCallback? onComplete = null,
        OstelInputScheme_NavMesh? nmis = null
    )
    {
        // A second call must not save again, or the navigation scheme would be kept as the one to
        // return to.
        if (!moveTo_active)
        {
            moveTo_wasStrafing = character.Strafing;
            moveTo_backupCamTransform = character.keshTrajectoryGenerator.m_camTransform;
            moveTo_backupInputScheme = character.inputScheme;
            character.RegisterCustomUpdateMethod(MoveToDestination_CustomUpdate);
        }
        // A pending arrival belongs to the old destination and would otherwise complete the new
        // move-to.
        _arrival?.Stop();
        nmis ??= Asset.Create<OstelInputScheme_NavMesh>();
        nmis.wantedTargetTransform = destination;
        // moveTo_active still has its old value here, so only a scheme from a move-to in progress
        // is marked for destruction, not the saved one.
        character.SetInputScheme(nmis, cameraTransform: null, destroyOldObject: moveTo_active);
        (moveTo_destination, moveTo_completionCallback, moveTo_active) = (destination, onComplete, true);
    }

    /// <summary>Brings the previous scheme back. A completed move-to calls back last, so the callback may start another.</summary>
    public void CancelMoveToDestination(bool complete = false)
    {
        if (moveTo_backupInputScheme is null)
            Log.Info("Input scheme already null somehow", character);
        else
            character.SetInputScheme(moveTo_backupInputScheme, moveTo_backupCamTransform);
        // The navigation scheme sets Strafing from its faceTarget, so an earlier strafe is turned
        // on again after the schemes are swapped.
        if (moveTo_wasStrafing)
            character.Strafing = true;

        // Kept in a local because the fields are cleared before the call; clearing them afterwards
        // would wipe a move-to started by the callback.
        var callback = moveTo_completionCallback;
        (moveTo_active, moveTo_wasStrafing, moveTo_completionCallback) = (false, false, null);
        (moveTo_destination, moveTo_backupCamTransform, moveTo_backupInputScheme) = (null, null, null);
        character.UnregisterCustomUpdateMethod(MoveToDestination_CustomUpdate);
        _arrival?.Stop();
        if (complete)
            callback?.Invoke();
    }

    private void MoveToDestination_CustomUpdate()
    {
        if (Clock.Time - moveTo_lastDestinationCheckTime <= moveToDestination_DestinationCheckInterval)
            return;
        moveTo_lastDestinationCheckTime = Clock.Time;
        // A destination that is gone ends the move-to without the callback.
        if (!moveTo_destination.IsPresent())
            CancelMoveToDestination();
        else if (
            (moveTo_destination.Position - character.Transform.Position).Flat().Length()
            <= moveToDestination_DestinationCheckTolerance
        )
            _arrival = character.StartRoutine(Arrive());
    }

    private IEnumerator<Wait> Arrive()
    {
        yield return Wait.NextFrame;
        CancelMoveToDestination(complete: true);
    }
}
