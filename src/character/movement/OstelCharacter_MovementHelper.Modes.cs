/*
 * Switches the character between upright, crouched, strafing and sprinting movement. Setting a
 * property starts or stops a mode, which changes the animator's tags and then goes through
 * EnterMode, where SettingsOf picks the settings and SetTrajectoryData writes them to generator
 * and animator. StartSprint calls SetTrajectoryData directly so that it can ramp its speed. The
 * flags can overlap and SettingsOf decides which one wins, so isCrouching and isSprinting must be
 * up to date before EnterMode is called.
 */
namespace Overvault.Character;

using static OstelCharacter;
using static OstelCharacterBaseConfig;

// Sprinting, crouching and strafing, each as a set of tags, weights and speeds for the animator and the generator.
public partial class OstelCharacter_MovementHelper
{
    private const string GeneralCalibration = "General";
    private const string Sprint = "Sprint";
    private const string Crouch = "Crouch";
    private const string Strafe = "Strafe";
    private const float ModeSpeed = -1f;

    // The heading errors that are corrected, in degrees. A strafing character keeps its facing whatever the error.
    private const float MinWarpedAngle = 0.05f;
    private const float MaxWarpedAngle = 60f;
    private const float MaxWarpedStrafeAngle = 180f;

    /// <summary>
    /// Writing these fields changes no tag, calibration or speed; the properties below do that
    /// along with the flag.
    /// </summary>
    public bool isSprinting;
    public bool isCrouching;
    public bool isStrafing;
    public CharacterMode currentMode = CharacterMode.Locomotion;

    public bool Sprinting
    {
        get => isSprinting;
        set
        {
            if (value)
                StartSprint();
            else
                StopSprint();
        }
    }

    public bool Crouching
    {
        get => isCrouching;
        set
        {
            if (value && !isCrouching)
                StartCrouch();
            else if (!value && isCrouching)
                StopCrouch();
        }
    }

    public bool Strafing
    {
        get => isStrafing;
        set
        {
            // The flag changes only after the call, because StartStrafe reads the old value to
            // tell whether face-on-idle still has to be saved.
            if (value && !isStrafing)
                StartStrafe();
            else if (!value && isStrafing)
                StopStrafe();
            isStrafing = value;
        }
    }

    private LocomotionModeSettings? UprightSettings => canRun ? config?.runSettings : config?.walkSettings;

    /// <summary>Does nothing while crouching.</summary>
    public void StartSprint()
    {
        if (isSprinting || isCrouching || currentMode != CharacterMode.Locomotion)
            return;
        (currentMode, isSprinting) = (CharacterMode.Sprint, true);
        speedRamp.BeginSprint();
        keshAnimator.SetCalibrationData(Sprint);
        keshAnimator.AddFavourTag(Sprint);
        // The ramp starts from the maximum speed still in the generator, since the argument is
        // worked out before SetTrajectoryData overwrites it. CustomUpdate carries the ramp on in
        // later frames.
        SetTrajectoryData(
            config?.sprintSettings,
            character.inputProfileSprint,
            config is { doSprintRamp: true } ? RampedSprintSpeed(config) : ModeSpeed
        );
    }

    public void StopSprint()
    {
        if (!isSprinting)
            return;
        // Cleared before EnterMode, because SettingsOf could otherwise pick the sprint settings
        // again.
        isSprinting = false;
        // If something else has since changed the mode, only the flag is cleared.
        if (currentMode != CharacterMode.Sprint)
            return;
        currentMode = CharacterMode.Locomotion;
        speedRamp.StopSprint(canRun);
        keshAnimator.RemoveFavourTag(Sprint);
        EnterMode(isStrafing);
    }

    public void StartCrouch()
    {
        keshAnimator.AddRequiredTag(Crouch);
        // Set before EnterMode, which reads it. The flag of a running sprint stays set, but
        // crouching comes before it in SettingsOf.
        isCrouching = true;
        EnterMode(isStrafing);
    }

    public void StopCrouch()
    {
        keshAnimator.RemoveRequiredTag(Crouch);
        isCrouching = false;
        EnterMode(isStrafing);
    }

    /// <summary>Leaves <see cref="isStrafing"/> to the caller, as <see cref="Strafing"/> does not.</summary>
    public void StartStrafe()
    {
        keshAnimator.AddRequiredTag(Strafe);
        EnterMode(strafing: true);
        // Comes after EnterMode, because WarpHeading passes on the warp rate and threshold that
        // SetTrajectoryData has just written.
        WarpHeading(EAngularErrorWarpMethod.TrajectoryFacing, MaxWarpedStrafeAngle);
        keshAnimator.m_pastTrajectoryMode = EPastTrajectoryMode.CopyFromCurrentPose;
        keshTrajectoryGenerator.Strafing = true;
        // Saved only on entry; a call while already strafing would store the true set below and
        // lose the value StopStrafe needs.
        if (!isStrafing)
            character.wasFaceDirectionOnIdleEnabled = keshTrajectoryGenerator.m_faceDirectionOnIdle;
        keshTrajectoryGenerator.m_faceDirectionOnIdle = true;
    }

    /// <inheritdoc cref="StartStrafe"/>
    public void StopStrafe()
    {
        keshAnimator.RemoveRequiredTag(Strafe);
        EnterMode(strafing: false);
        WarpHeading(EAngularErrorWarpMethod.CurrentHeading, MaxWarpedAngle);
        keshAnimator.m_pastTrajectoryMode = EPastTrajectoryMode.ActualHistory;
        keshTrajectoryGenerator.Strafing = false;
        keshTrajectoryGenerator.m_faceDirectionOnIdle =
            character.wasFaceDirectionOnIdleEnabled || config is { faceAwayFromCameraOnIdleInNonStrafeModes: true };
    }

    /// <summary>Applies a change of <see cref="canRun"/>, whether or not the character crouches or sprints.</summary>
    public void UpdateSpeedBehavior()
    {
        // While strafing, canRun changes only the speed: with it off, the strafe settings stay but
        // use the walking speed. Otherwise the whole set of run or walk settings is swapped.
        if (isStrafing)
            SetTrajectoryData(config?.strafeSettings, character.inputProfileStrafe, UprightStrafeSpeed);
        else
            SetTrajectoryData(UprightSettings, character.inputProfileLocomotion);
    }

    /// <summary>Gives a mode's settings to the generator and the animator. A negative speed stands for the mode's own.</summary>
    public void SetTrajectoryData(
        LocomotionModeSettings? mode,
        KeshInputProfile? inputProfile,
        float overrideMaxSpeed = ModeSpeed
    )
    {
        if (mode is null)
            return;
        var generator = keshTrajectoryGenerator;
        // Zero counts as an override: 0 gives a maximum speed of 0, while -1 with a mode speed of
        // 4 gives 4.
        generator.m_maxSpeed = overrideMaxSpeed >= 0f ? overrideMaxSpeed : mode.speed;
        (generator.m_posBias, generator.m_dirBias, generator.m_keshInputProfile) = (
            mode.moveBias,
            mode.dirBias,
            inputProfile
        );
        keshAnimator.m_angularErrorWarpRate = mode.angularWarpRate;
        keshAnimator.m_angularErrorWarpThreshold = mode.angularWarpRateMagnitudeThreshold;
        if (!mode.doLongitudinalErrorWarpWhenNoGaitor)
            keshAnimator.DesiredPlaybackSpeed = mode.playbackSpeedMultiplierIfNoLongitudeWarping;
        // Stride warping is left in place; the modes only switch between Speed and None.
        if (keshAnimator.m_longErrorWarpType == ELongitudinalErrorWarp.Stride)
            return;
        if (mode.doLongitudinalErrorWarpWhenNoGaitor)
            keshAnimator.SetLongitudinalErrorWarping(ELongitudinalErrorWarp.Speed, mode.longitudinalErrorWarpRange);
        else
            keshAnimator.SetLongitudinalErrorWarping(ELongitudinalErrorWarp.None, Vector2.Zero);
    }

    /// <summary>Applies the settings of the mode that the character is in, each at its own speed.</summary>
    internal void ApplyPresentMode()
    {
        var (mode, profile) = SettingsOf(isStrafing);
        SetTrajectoryData(mode, profile);
    }

    private float UprightStrafeSpeed => canRun ? ModeSpeed : config?.walkSettings.speed ?? ModeSpeed;

    private void EnterMode(bool strafing)
    {
        keshAnimator.SetCalibrationData(strafing ? Strafe : GeneralCalibration);
        var (mode, profile) = SettingsOf(strafing);
        // A crouched strafe keeps its own speed whatever canRun says; only an upright one falls
        // back to the walking speed.
        SetTrajectoryData(mode, profile, strafing && !isCrouching ? UprightStrafeSpeed : ModeSpeed);
    }

    /// <summary>
    /// The first match wins: strafing, then crouching, then sprinting, then upright. Strafing is a
    /// parameter because StartStrafe and StopStrafe run before isStrafing changes.
    /// </summary>
    private (LocomotionModeSettings?, KeshInputProfile?) SettingsOf(bool strafing) =>
        strafing ? (isCrouching ? config?.crouchStrafeSettings : config?.strafeSettings, character.inputProfileStrafe)
        : isCrouching ? (config?.crouchSettings, character.inputProfileLocomotion)
        : isSprinting ? (config?.sprintSettings, character.inputProfileSprint)
        : (UprightSettings, character.inputProfileLocomotion);

    /// <summary>
    /// With a maximum of 4, a rate of 5 and a frame of 0.02 seconds the result is 4 + 0.1 = 4.1;
    /// from 6.95 with a sprint speed of 7, the sum 7.05 is cut to 7.
    /// </summary>
    private float RampedSprintSpeed(OstelCharacterBaseConfig settings) =>
        MathF.Min(
            settings.sprintSettings.speed,
            keshTrajectoryGenerator.m_maxSpeed + settings.sprintRampSpeedRate * Clock.DeltaTime
        );

    private void WarpHeading(EAngularErrorWarpMethod method, float maxAngle)
    {
        keshAnimator.m_angularWarpMethod = method;
        keshAnimator.SetAngularErrorWarping(
            keshAnimator.AngularErrorWarpType,
            method,
            keshAnimator.m_angularErrorWarpRate,
            keshAnimator.m_angularErrorWarpThreshold,
            maxAngle,
            MinWarpedAngle
        );
    }
}
