namespace Overvault.Character;

using static OstelCharacter;

// Jumping and falling. In the air root motion is off: the character keeps the level speed that it left the ground with, and
// the wrapper does the rest. One routine runs from take-off to the end of the landing, and puts back what it changed however
// it ends.
public partial class OstelCharacter_MovementHelper
{
    private const string FallingBlendSpace = "Falling";

    // The speeds at the edges of that blend space, in m/s.
    private const float FastestGlide = 8f;
    private const float FastestDrop = 4f;

    private const float FallProbeMargin = 0.1f;
    private const double OnGround = -1;

    public bool canJump = true;

    /// <summary>Off, no fall is noticed and no landing plays an event.</summary>
    public bool doFallDetection = true;

    /// <summary>Raised at the start of a jump, with true for a big one.</summary>
    public readonly Signal<bool> onJump = new();

    /// <summary>The lowest vertical speed of the last flight, in metres per second.</summary>
    public float maxFallSpeed;
    public bool lastLandingWasFromJump;

    private double timeStartedFalling = OnGround;
    private bool wasGravityEnabledInRootMotionApplicator = true;
    private EKeshRootMotion initialRMMode;
    private Vector3 initialVelocity;
    private Routine? _flight;

    // Advanced by whatever ends or starts a flight, also from inside a listener to this one.
    private Generation _flights;

    private OstelJumpSettings? JumpSettings => config?.configJump;
    private bool CanLeaveGround => character.isInitialized && controllerWrapper.IsRunning;

    // The probe finds ground from a little above it, so it also does just after take-off and when rising past a ledge.
    private bool HasTouchedDown => controllerWrapper is { IsGrounded: true, verticalSpeed: <= 0f };

    public void DoJump(bool jumpIsBigJump)
    {
        if (!CanLeaveGround || JumpSettings is not { } jump)
            return;
        LeaveGround();
        if (config!.jumpImpulseOnKeypress)
            Launch(jumpIsBigJump);
        var flight = _flights.Now;
        onJump.Raise(jumpIsBigJump);
        if (!_flights.IsCurrent(flight))
            return;
        if (initialVelocity.LengthSquared() < jump.standingJumpMaxCharacterSpeedSquared)
            initialVelocity = UnhinderedInput() * jump.standingJumpMaxHorizontalJumpSpeed;
        if (jumpIsBigJump)
            keshAnimator.AddFavourTag(jump.jumpBig_favourTag);
        jump.jump_EventDef?.ClearContacts();
        keshAnimator.BeginEvent(jump.jump_EventDef);
        Follow(ExecuteJumpAndOrFallEvent(doJump: true, jumpIsBigJump));
    }

    /// <summary>Starts a fall, if the ground is far enough below.</summary>
    public void DoFall()
    {
        if (!CanLeaveGround || !CheckMinFallHeight())
            return;
        LeaveGround();
        Follow(ExecuteJumpAndOrFallEvent(doJump: false, isBigJump: false));
    }

    public bool CheckMinFallHeight()
    {
        float least = config?.minHeightToStartFalling ?? 0f;
        float height = controllerWrapper.GetHeightAboveGround(least + FallProbeMargin);
        return height < 0f || height > least;
    }

    /// <summary>Ends a jump, fall or landing where it stands, and leaves the character in locomotion.</summary>
    internal void Interrupt()
    {
        _flights.Advance();
        _flight?.Stop();
        timeStartedFalling = OnGround;
    }

    private void DetectFall(OstelCharacterBaseConfig settings)
    {
        if (character.currentState != CharacterState.Locomotion)
            return;
        if (controllerWrapper.IsGrounded)
            timeStartedFalling = OnGround;
        else if (timeStartedFalling == OnGround)
            timeStartedFalling = Clock.Time;
        else if (doFallDetection && Clock.Time - timeStartedFalling > settings.fallDetectionTimeDelay)
            DoFall();
    }

    private void LeaveGround()
    {
        Interrupt();
        character.SetCharacterState(CharacterState.JumpingFalling);
        wasGravityEnabledInRootMotionApplicator = controllerWrapper.gravityEnabled;
        (initialVelocity, initialRMMode) = (controllerWrapper.Velocity, keshAnimator.m_rootMotionMode);
        keshAnimator.m_rootMotionMode = EKeshRootMotion.Off;
    }

    // A routine runs to its first wait at once, and a listener there may start its successor, which is the one to keep.
    private void Follow(IEnumerator<Wait> steps)
    {
        var flight = _flights.Begin();
        var routine = character.StartRoutine(steps);
        if (_flights.IsCurrent(flight))
            _flight = routine;
    }

    // A jump at a wall is meant to go towards it, however the scheme shortens the input there.
    private Vector3 UnhinderedInput()
    {
        if (character.inputScheme is not { } scheme)
            return Vector3.Zero;
        bool wasAware = scheme.doEnvironmentAwareTrajectories;
        scheme.doEnvironmentAwareTrajectories = false;
        var input = scheme.GetRawWorldSpaceInputVectorNoCache();
        scheme.doEnvironmentAwareTrajectories = wasAware;
        return input;
    }

    private void Launch(bool isBigJump)
    {
        if (JumpSettings is { } jump)
            controllerWrapper.Jump(isBigJump ? jump.jumpBigHeight : jump.jumpHeight);
    }

    private IEnumerator<Wait> ExecuteJumpAndOrFallEvent(bool doJump, bool isBigJump)
    {
        var groundSpeedVec = initialVelocity.Flat();
        character.DisableGaitorIfInUse();
        lastLandingWasFromJump = doJump;
        try
        {
            if (doJump)
                yield return Wait.For(TakeOff(groundSpeedVec, isBigJump));
            yield return Wait.For(Fall(groundSpeedVec));
        }
        finally
        {
            EndFlight(isBigJump);
        }
        long touchDown = Clock.Frame;
        character.SetCharacterState(CharacterState.Landing);
        yield return Wait.For(DoLand(maxFallSpeed, groundSpeedVec));
        LeaveState(CharacterState.Landing);
        if (Clock.Frame == touchDown)
            yield return Wait.For(Coast(groundSpeedVec));
    }

    private IEnumerator<Wait> TakeOff(Vector3 groundSpeed, bool isBigJump)
    {
        Trace("Starting JUMP!");
        bool haveFiredJumpImpulse = config is { jumpImpulseOnKeypress: true };
        while (true)
        {
            if (
                !haveFiredJumpImpulse
                && keshAnimator is not { IsEventPlaying: true, m_curEventState: EEventState.Windup }
            )
            {
                Launch(isBigJump);
                haveFiredJumpImpulse = true;
            }
            if (!keshAnimator.IsEventPlaying)
                yield break;
            Carry(groundSpeed);
            if (
                controllerWrapper.FollowUserTags(keshAnimator.UserTags, wasGravityEnabledInRootMotionApplicator).Gravity
            )
                Log.Info($"{(controllerWrapper.gravityEnabled ? "Enabling" : "Disabling")} gravity", character);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> Fall(Vector3 groundSpeed)
    {
        Trace("Starting FALL!");
        maxFallSpeed = controllerWrapper.Velocity.Y;
        controllerWrapper.CollisionEnabled = true;
        if (!HasTouchedDown)
            keshAnimator.BeginLoopBlend(FallingBlendSpace, MathF.Min(groundSpeed.Length() / FastestGlide, 1f));

        double gravityReturns = Clock.Time + (JumpSettings?.delayGravityTime ?? 0f);
        while (!HasTouchedDown)
        {
            // Without it, a jump event that ended weightless would never come down.
            if (Clock.Time >= gravityReturns)
                controllerWrapper.gravityEnabled |= wasGravityEnabledInRootMotionApplicator;
            Carry(groundSpeed);
            float verticalSpeed = controllerWrapper.Velocity.Y;
            keshAnimator.SetBlendSpacePositionY(verticalSpeed / FastestDrop);
            maxFallSpeed = MathF.Min(maxFallSpeed, verticalSpeed);
            yield return Wait.NextFrame;
        }
        Trace("Done with Fall!");
    }

    private void EndFlight(bool isBigJump)
    {
        keshAnimator.EndLoopBlend();
        keshAnimator.m_rootMotionMode = initialRMMode;
        character.EnableGaitorIfInUse();
        if (isBigJump && JumpSettings is { } jump)
            keshAnimator.RemoveFavourTag(jump.jumpBig_favourTag);
        controllerWrapper.CollisionEnabled = true;
        controllerWrapper.gravityEnabled |= wasGravityEnabledInRootMotionApplicator;
        timeStartedFalling = OnGround;
        LeaveState(CharacterState.JumpingFalling);
    }

    private void Carry(Vector3 velocity) => controllerWrapper.Move(velocity * Clock.DeltaTime);

    private void LeaveState(CharacterState state)
    {
        if (character.currentState == state)
            character.SetCharacterState(CharacterState.Locomotion);
    }

    private void Trace(string message)
    {
        if (character.debugMode)
            Log.Info(message, character);
    }
}
