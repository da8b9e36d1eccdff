namespace Overvault.Character;

// Configuration, state, and the movement part's switches as gameplay sees them.
public partial class OstelCharacter
{
    public bool Strafing
    {
        get => movement.Strafing;
        set => movement.Strafing = value;
    }

    public bool Crouching
    {
        get => movement.Crouching;
        set => movement.Crouching = value;
    }

    public bool Sprinting
    {
        get => movement.Sprinting;
        set => movement.Sprinting = value;
    }

    public bool canRun
    {
        get => movement.canRun;
        set => movement.canRun = value;
    }

    public bool canJump
    {
        get => movement.canJump;
        set => movement.canJump = value;
    }

    public float maxFallSpeed
    {
        get => movement.maxFallSpeed;
        set => movement.maxFallSpeed = value;
    }

    public bool lastLandingWasFromJump
    {
        get => movement.lastLandingWasFromJump;
        set => movement.lastLandingWasFromJump = value;
    }

    public bool forceHardLandingOneShot
    {
        get => movement.forceHardLandingOneShot;
        set => movement.forceHardLandingOneShot = value;
    }

    /// <summary>Whether the character stands on the ground with no event playing, free to do what a button asks.</summary>
    public bool IsInControl =>
        currentState == CharacterState.Locomotion && controllerWrapper.IsGrounded && !keshAnimator.IsEventPlaying;

    public void DoJump(bool isBigJump) => movement.DoJump(isBigJump);

    /// <summary>Takes other settings, and applies those of the present mode at once.</summary>
    public void SetConfig(OstelCharacterBaseConfig? newConfig)
    {
        config = newConfig;
        if (RequireConfig() is null || !isInitialized)
            return;
        if (!Strafing)
            keshTrajectoryGenerator.m_faceDirectionOnIdle = config!.faceAwayFromCameraOnIdleInNonStrafeModes;
        movement.ApplyPresentMode();
    }

    public void SetCharacterState(CharacterState state)
    {
        currentState = state;
        controllerWrapper?.isJumpingOrFalling = state == CharacterState.JumpingFalling;
    }

    private OstelCharacterBaseConfig? RequireConfig()
    {
        if (config is null)
            Log.Error(
                $"config (OstelCharacterConfigurationBase) not set in character( {Owner.Name} ), this must be set for proper function.",
                this
            );
        return config;
    }

    // The wrapper is frozen in order to put the character somewhere else, where no jump or stride should carry on.
    private void ComeToRest()
    {
        movement.Interrupt();
        keshAnimator.IfPresent()?.CutToIdle();
    }
}
