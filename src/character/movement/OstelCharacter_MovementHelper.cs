namespace Overvault.Character;

using static OstelCharacter;

/// <summary>
/// The character's movement: its modes, strafing at a target, jumps, falls and landings. This file holds the frame's
/// update; each other concern has a file of its own.
/// </summary>
public partial class OstelCharacter_MovementHelper(OstelCharacter character) : OstelCharacterHelper(character)
{
    private const float MODE_BEHAVIOR_UPDATE_INTERVAL = 0.05f;

    // The share of the way to a lower warp rate that is covered in a second.
    private const float MODE_BEHAVIOR_ADJUSTMENT_TIME_DEG_PER_SEC_SQUARED = 10f;

    // The character's own, taken at initialisation.
    public KeshAnimator keshAnimator = null!;
    public KeshTrajectoryGenerator keshTrajectoryGenerator = null!;
    public OstelLocomotionTagController speedRamp = null!;

    /// <summary>Off, the character only walks. A change takes effect in the next frame.</summary>
    public bool canRun = true;

    private bool couldRun = true;
    private double lastTimeModeBehaviorUpdate;
    private float cachedGoalSpeed;

    public override void Initialize()
    {
        if (character is null)
        {
            Log.Error("Character null?!");
            return;
        }

        // A mode is a set of tags and speeds on one model, so after a change of model it is entered anew.
        var modes = (Sprinting, Crouching, Strafing);
        (Sprinting, Crouching, Strafing) = (false, false, false);
        (keshAnimator, keshTrajectoryGenerator) = (character.keshAnimator, character.keshTrajectoryGenerator);
        speedRamp = new OstelLocomotionTagController(keshAnimator, keshTrajectoryGenerator, character);
        (Sprinting, Crouching, Strafing) = modes;

        character.UnregisterCustomUpdateMethod(CustomUpdate);
        character.RegisterCustomUpdateMethod(CustomUpdate);

        // The first update applies the speeds, unless entering a mode has.
        couldRun = isSprinting || isCrouching ? canRun : !canRun;
    }

    public void SetCanRun(bool value) => canRun = value;

    /// <summary>Moves the controller of a decoupled model along the prediction. A scene binds it to the decoupler.</summary>
    public void UpdateMovementLogic(float deltaTime)
    {
        if (character.currentState == CharacterState.Locomotion)
            character.decoupler.IfPresent()?.MoveAlongPrediction(keshTrajectoryGenerator, controllerWrapper, deltaTime);
    }

    private void CustomUpdate()
    {
        // Where a frozen character is carried must not enter its history as a run to be continued.
        if (!controllerWrapper.IsRunning && !keshTrajectoryGenerator.HasMovementInput())
            keshAnimator.ResetMotion();
        if (config is not { } settings)
        {
            character.UpdateInput();
            return;
        }
        if (canRun != couldRun)
            UpdateSpeedBehavior();
        couldRun = canRun;
        UpdateModeBehavior(settings);
        DetectLandingWithoutFall();
        character.UpdateInput();
        DetectFall(settings);
        if (
            currentMode == CharacterMode.Sprint
            && settings.doSprintRamp
            && keshTrajectoryGenerator.m_maxSpeed < settings.sprintSettings.speed
        )
            keshTrajectoryGenerator.m_maxSpeed = RampedSprintSpeed(settings);
        speedRamp.UpdateSpeedRamp();
    }

    // The heading is corrected faster the faster the character wants to go. The rate rises at once and falls smoothly.
    private void UpdateModeBehavior(OstelCharacterBaseConfig settings)
    {
        if (Clock.Time - lastTimeModeBehaviorUpdate >= MODE_BEHAVIOR_UPDATE_INTERVAL)
            MeasureGoalSpeed(settings);
        float target = WarpRateAt(cachedGoalSpeed, settings);
        float eased = Scalar.Lerp(
            keshAnimator.m_angularErrorWarpRate,
            target,
            MODE_BEHAVIOR_ADJUSTMENT_TIME_DEG_PER_SEC_SQUARED * Clock.DeltaTime
        );
        keshAnimator.m_angularErrorWarpRate = MathF.Max(target, eased);
    }

    private void MeasureGoalSpeed(OstelCharacterBaseConfig settings)
    {
        lastTimeModeBehaviorUpdate = Clock.Time;
        if (
            keshTrajectoryGenerator.GetCurrentGoal() is [.., var last]
            && keshAnimator.CurrentAnimData?.PosePredictionTimes is [.., > 0f and var time]
        )
            cachedGoalSpeed = last.Position.Length() / time;
        bool stridesAreWarped =
            keshAnimator.m_longErrorWarpType == ELongitudinalErrorWarp.Stride
            && character.currentState == CharacterState.Locomotion
            && settings.minSpeedForGaitor > 0f;
        if (
            stridesAreWarped
            && MathF.Min(cachedGoalSpeed, controllerWrapper.GetCurrentGroundSpeed()) >= settings.minSpeedForGaitor
        )
            character.EnableGaitorIfInUse();
    }

    private float WarpRateAt(float speed, OstelCharacterBaseConfig settings)
    {
        if (isCrouching)
            return (isStrafing ? settings.crouchStrafeSettings : settings.crouchSettings).angularWarpRate;
        var (slow, fast) = (settings.walkSettings, isStrafing ? settings.strafeSettings : settings.runSettings);
        if (speed <= slow.speed)
            return slow.angularWarpRate;
        if (speed > fast.speed)
            return (isStrafing ? fast : settings.sprintSettings).angularWarpRate;
        return Scalar.Lerp(
            slow.angularWarpRate,
            fast.angularWarpRate,
            Scalar.InverseLerp(slow.speed, fast.speed, speed)
        );
    }
}
