namespace Overvault.Character;

using static OstelCharacter;
using static OstelKeshEventDef;

// Performing a move. While its event plays, the animation's user tags switch gravity and collision. However it ends, all is
// put back and every start gets its completion.
public partial class OstelAbilityParkour
{
    public static readonly int PARKOUR_START_HASH = NameHash.Of("PARKOUR_START");
    public static readonly int PARKOUR_COMPLETE_HASH = NameHash.Of("PARKOUR_COMPLETE");

    private const string SprintTag = "Sprint";
    private const float FlyUpBlockTime = 0.5f;
    private const float FootPlacementReturn = 20f;
    private const float GaitorFadeOutRate = 20f;
    private const float GaitorFadeInRate = 0.5f;

    /// <summary>Where the contacts' yaw comes from.</summary>
    public PlayerRotationMethod playerRotation;

    /// <summary>Holds the playback speed at 1 or more during a move.</summary>
    public bool forceDesiredPlaybackSpeedToOne = true;

    /// <summary>Switches gravity on after a move even if it was off before.</summary>
    public bool forceGravityEnableOnComplete = true;
    public bool handleEventUserTags = true;

    /// <summary>Seconds until gravity returns after an event that ended with it off.</summary>
    public float delayGravityTime = 0.1f;
    public bool debugEventsInSlowMotion;
    public float slowMotionTimeScale = 0.2f;

    public readonly Signal onStart = new();
    public readonly Signal onComplete = new();

    private bool gravityWasEnabled;
    private bool sprintWasEnabled;
    private float? timeScaleWas;
    private Routine? executionCoroutine;

    // A move that takes over from another shares its supervision, which owes each of them a completion.
    private int _movesUnderWay;

    // Advanced by each start, so that one which a listener has overtaken gives way.
    private Generation _starts;

    public enum PlayerRotationMethod
    {
        UsePlayerTransform,
        UseFrontAndBackEdges,
    }

    private bool IsPerforming => _movesUnderWay > 0;
    private bool OwnsGravity => gravityWasEnabled && handleEventUserTags;

    /// <summary>Performs what passed the last check.</summary>
    public void ExecuteParkourAction2(ParkourEvent evt)
    {
        if (GetEvent(evt.capability, movementState) is not { } definition || !Announce())
            return;
        Trace($"Running event: {definition.EventName}");
        evt.behavior.SetEventContacts(ref definition);
        evt.behavior.ExecuteEvent(ref definition);
        Supervise();
    }

    /// <summary>Performs an event as a move, with the contacts that the caller has put into it.</summary>
    public void ExecuteSpecificParkourEvent(OstelKeshEventDef? eventToRun)
    {
        if (eventToRun is null || !Announce())
            return;
        CachePlayerFeetLocation();
        Trace($"favour multiplier: {keshAnimator.m_favourMultiplier}");
        keshAnimator.BeginEvent(eventToRun);
        Supervise();
    }

    /// <summary>Gives a request the contacts of the measured obstacle: front edge, back edge, landing, as many as it uses.</summary>
    public void SetupContacts(ref OstelKeshEventDef eventToRun)
    {
        float yaw =
            playerRotation == PlayerRotationMethod.UseFrontAndBackEdges
                ? Angle.Positive((backEdge - frontEdge).Yaw())
                : controllerWrapper.Transform.Yaw;
        int count = Math.Max(eventToRun.ContactCountToMatch, eventToRun.ContactCountToWarp);
        eventToRun.ClearContacts();
        if (count is < 1 or > 3)
            return;
        if (count == 1)
        {
            if (debugMode)
                Trace($"eventType: {eventToRun.OstelEventType}");
            if (IsClimbedSquarely(eventToRun.OstelEventType))
                yaw = Angle.Positive((-frontEdgeNormal).Yaw());
        }
        eventToRun.AddEventContact(FirstContact(), yaw);
        if (count == 3)
            eventToRun.AddEventContact(backEdge, yaw);
        if (count > 1)
            eventToRun.AddEventContact(GetLandingSpot(eventToRun), yaw);
    }

    private static bool IsClimbedSquarely(OstelAnimationEventType type) =>
        type
            is >= OstelAnimationEventType.parkour_vaultfenceclear
                and <= OstelAnimationEventType.parkour_mantle_reallyhigh;

    private Vector3 FirstContact()
    {
        if (!Settings.applyModelSpecificMultipliers)
            return frontEdge - playerFeetOffsetFromTransform;
        var scale = new Vector3(Settings.gaitMultiplier, Settings.heightMultiplier, Settings.gaitMultiplier);
        return playerFeetWorldSpace + (frontEdge - playerFeetWorldSpace) * scale;
    }

    private bool Announce()
    {
        if (!IsReady())
            return false;

        // A landing gives way, and so does a move that is only waiting for its gravity.
        character.movement.Interrupt();
        if (!keshAnimator.IsEventPlaying)
            Interrupt();
        character.SetCharacterState(CharacterState.Parkour);
        _movesUnderWay++;
        var start = _starts.Begin();
        onStart.Raise();
        character.FireNamedEvent(PARKOUR_START_HASH);
        if (!_starts.IsCurrent(start))
            return false;
        if (gaitorWrapper.Enabled)
            gaitorWrapper.DisableSmooth(GaitorFadeOutRate);
        character.DisableFootPlacement(0f);
        return true;
    }

    // The routine runs on the animator, so that it ends when the model is switched off.
    private void Supervise()
    {
        if (executionCoroutine is null && keshAnimator.StartRoutine(DoTheWork()) is { IsRunning: true } routine)
            executionCoroutine = routine;
    }

    private void Interrupt() => executionCoroutine?.Stop();

    private IEnumerator<Wait> DoTheWork()
    {
        TakeOver();
        bool hasPlayed = false;
        try
        {
            while (keshAnimator.IsEventPlaying)
            {
                FollowEvent();
                yield return Wait.NextFrame;
            }
            hasPlayed = true;
            HandBack();
            if (OwnsGravity && !controllerWrapper.gravityEnabled && delayGravityTime > 0f)
                yield return Wait.Seconds(delayGravityTime);
        }
        finally
        {
            if (!hasPlayed)
            {
                keshAnimator.IfPresent()?.CutToIdle();
                HandBack();
            }
            Complete();
        }
    }

    private void TakeOver()
    {
        (gravityWasEnabled, sprintWasEnabled) = (controllerWrapper.gravityEnabled, character.Sprinting);
        if (debugEventsInSlowMotion)
            (timeScaleWas, Clock.TimeScale) = (Clock.TimeScale, slowMotionTimeScale);
        if (forceDesiredPlaybackSpeedToOne)
            keshAnimator.PlaybackSpeed = 1f;
        if (sprintWasEnabled)
            keshAnimator.RemoveFavourTag(SprintTag);
    }

    private void FollowEvent()
    {
        if (forceDesiredPlaybackSpeedToOne && keshAnimator.m_playbackSpeed < 1f)
            keshAnimator.PlaybackSpeed = 1f;
        if (!handleEventUserTags)
            return;
        var switched = controllerWrapper.FollowUserTags(
            keshAnimator.UserTags,
            OwnsGravity && rootMotionApplicator is not null
        );
        if (switched.Collision && controllerWrapper.CollisionEnabled)
            controllerWrapper.BlockNonJumpFlyup(FlyUpBlockTime);
    }

    private void HandBack()
    {
        if (handleEventUserTags)
            controllerWrapper.CollisionEnabled = true;
        if (!gaitorWrapper.Enabled)
            gaitorWrapper.EnableSmooth(GaitorFadeInRate);
        character.EnableFootPlacement(FootPlacementReturn);

        // The button may have come up during the move.
        if (sprintWasEnabled && character.Sprinting)
            keshAnimator.AddFavourTag(SprintTag);
    }

    private void Complete()
    {
        controllerWrapper.gravityEnabled |=
            forceGravityEnableOnComplete || (OwnsGravity && rootMotionApplicator is not null);
        if (timeScaleWas is { } scale)
            Clock.TimeScale = scale;
        // Settled before the listeners hear of it, so that one which starts a move starts it afresh.
        int moves = _movesUnderWay;
        (_movesUnderWay, executionCoroutine, timeScaleWas) = (0, null, null);
        if (character.currentState == CharacterState.Parkour)
            character.SetCharacterState(CharacterState.Locomotion);
        for (; moves > 0; moves--)
        {
            onComplete.Raise();
            character.FireNamedEvent(PARKOUR_COMPLETE_HASH);
        }
    }
}
