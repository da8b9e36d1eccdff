namespace Overvault.Character;

using static OstelCharacter;
using static OstelTagManager;

// Coming down: lightly, with a roll, or heavily on the spot.
public partial class OstelCharacter_MovementHelper
{
    // A heavy landing rolls only above this forward speed, in m/s.
    private const float MinRollSpeed = 3f;

    // Any landing runs on only from this speed.
    private const float MinRunOutSpeed = 2.5f;

    private const float LandingFavour = 0.2f;

    // The room for a roll is looked for at this share of the character's height.
    private const float PathProbeHeight = 0.1f;

    /// <summary>Makes the next landing heavy, even one that follows no fall.</summary>
    public bool forceHardLandingOneShot;

    /// <summary>Raised on landing, with the number of its <see cref="LandingType"/>.</summary>
    public readonly Signal<int> onLand = new();

    private bool wasGrounded = true;

    public bool IsPathAheadOfCharacterClear(float distanceAheadToCheck)
    {
        var body = controllerWrapper.Transform;
        var origin = body.Position + Vector3.UnitY * (PathProbeHeight * controllerWrapper.Height);
        return !character.World.Physics.CastRay(origin, body.Forward, out _, distanceAheadToCheck);
    }

    /// <summary>Tells the listeners what kind of landing this is, and plays its event if it has one.</summary>
    public IEnumerator<Wait> DoLand(float landingImpactSpeed, Vector3 groundSpeedVec)
    {
        if (JumpSettings is not { } jump)
            yield break;
        float forwardSpeed = MathF.Abs(Vector3.Dot(groundSpeedVec, character.Transform.Forward));
        Trace($"DoLAND - Impact Speed( {landingImpactSpeed} ), forwardSpeed( {forwardSpeed} )");
        var (type, definition) = ClassifyLanding(jump, landingImpactSpeed, forwardSpeed);
        forceHardLandingOneShot = false;
        bool isSlight = type == LandingType.Normal && forwardSpeed < jump.landing_minForwardSpeedForLandingEvent;
        if (isSlight)
            character.SetCharacterState(CharacterState.Locomotion);

        // A listener may have the character jump again, or start a move.
        var flight = _flights.Now;
        onLand.Raise((int)type);
        if (isSlight || !doFallDetection || definition is null || !_flights.IsCurrent(flight))
            yield break;
        Trace($"LANDING TYPE = {type}");
        character.SetCharacterState(CharacterState.Landing);
        yield return Wait.For(ExecuteLandingEvent(definition, groundSpeedVec, doRootMotionForLanding: true));
    }

    /// <summary>Plays a landing. Where its user tags ignore root motion, the character keeps its ground speed.</summary>
    public IEnumerator<Wait> ExecuteLandingEvent(
        KeshEventDefinition eventDefLanding,
        Vector3 groundSpeed,
        bool doRootMotionForLanding
    )
    {
        character.DisableGaitorIfInUse();
        if (doRootMotionForLanding)
            keshAnimator.m_rootMotionMode = EKeshRootMotion.RootMotionApplicator;
        float favourWas = keshAnimator.m_favourMultiplier;
        keshAnimator.SetFavourMultiplier(LandingFavour);
        BeginLanding(eventDefLanding, groundSpeed);
        try
        {
            while (keshAnimator.IsEventPlaying)
            {
                if (character.tagManager.Query(OstelUserTag.ZeroizeGroundSpeed))
                    groundSpeed = Vector3.Zero;
                if (character.tagManager.Query(OstelUserTag.IgnoreRootMotion) == doRootMotionForLanding)
                    SwitchRootMotion(doRootMotionForLanding = !doRootMotionForLanding);

                // The fall has no root motion, so until the landing has blended in, momentum makes up the rest.
                Carry(doRootMotionForLanding ? groundSpeed * (1f - keshAnimator.ChosenWeight) : groundSpeed);
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            keshAnimator.SetFavourMultiplier(favourWas);
            keshAnimator.m_rootMotionMode = EKeshRootMotion.RootMotionApplicator;
            character.EnableGaitorIfInUse();
            character.SetCharacterState(CharacterState.Locomotion);
        }
    }

    // The favoured gait picks a landing that runs on, which only suits a runner who has the speed and wants to keep it.
    private void BeginLanding(KeshEventDefinition definition, Vector3 groundSpeed)
    {
        var gait = keshAnimator.FavourTags;
        if (groundSpeed.Length() < MinRunOutSpeed || !keshTrajectoryGenerator.HasMovementInput())
            keshAnimator.FavourTags = ETags.None;
        definition.ClearContacts();
        definition.AddEventContact(Vector3.Zero, controllerWrapper.Transform.Yaw);
        keshAnimator.BeginEvent(definition);
        keshAnimator.FavourTags = gait;
    }

    // Without a landing event it is matching that has to blend in, and a runner who goes on would stop dead meanwhile.
    private IEnumerator<Wait> Coast(Vector3 groundSpeed)
    {
        double end = Clock.Time + keshAnimator.BlendTime;
        while (Clock.Time < end && character.IsInControl && keshTrajectoryGenerator.HasMovementInput())
        {
            float left = (float)(end - Clock.Time) / keshAnimator.BlendTime;
            Carry(groundSpeed * left * left);
            yield return Wait.NextFrame;
        }
    }

    private (LandingType, KeshEventDefinition?) ClassifyLanding(
        OstelJumpSettings jump,
        float impactSpeed,
        float forwardSpeed
    )
    {
        if (!forceHardLandingOneShot && impactSpeed >= jump.landing_HeavySpeedThreshold)
            return (LandingType.Normal, jump.landing_EventDef);
        return forwardSpeed > MinRollSpeed && IsPathAheadOfCharacterClear(jump.landing_distanceToCheckForClearPathAhead)
            ? (LandingType.HeavyForwardPathClear, jump.landingHeavyForwardClear_EventDef)
            : (LandingType.HeavyForwardPathBlocked, jump.landingHeavy_EventDef);
    }

    private void SwitchRootMotion(bool on)
    {
        Log.Info(on ? "DoLand: enabling root motion" : "DoLand: disabling root motion", character);
        keshAnimator.m_rootMotionMode = on ? EKeshRootMotion.RootMotionApplicator : EKeshRootMotion.Off;
    }

    private void DetectLandingWithoutFall()
    {
        bool hasLanded = controllerWrapper.IsGrounded && !wasGrounded;
        wasGrounded = controllerWrapper.IsGrounded;
        if (!hasLanded || character.currentState == CharacterState.JumpingFalling)
            return;
        var velocity = controllerWrapper.Velocity;
        if (character.debugMode)
            Trace($"DETECTED NO-FALL LANDING {velocity.Y} - state {character.currentState}");
        if (!forceHardLandingOneShot || JumpSettings is not { } jump)
            return;
        Trace("calling land function");
        Interrupt();
        Follow(DoLand(jump.landing_HeavySpeedThreshold - 1f, velocity.Flat()));
    }
}
