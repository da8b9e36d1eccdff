using Overvault.Character;
using Overvault.Engine.Physics;
using static Overvault.Character.ContextualAction;
using static Overvault.Character.ContextualActionTrigger;

namespace Overvault.Samples;

/// <summary>
/// Replaces the matched jump by plain clips on two event layers, over a jump of the controller. Its action stands behind
/// parkour on the jump button, so obstacles are still vaulted and climbed.
/// </summary>
public sealed class CustomJumpAnimations : ContextualActionExample
{
    private const float BlendIn = 0.25f,
        JumpBlendOut = 0.1f;

    // The share of the take-off velocity that is added to the root motion, which goes on in the air.
    private const float Momentum = 0.5f;

    /// <summary>Off, the jump button is left alone and E jumps, even in the air.</summary>
    public bool overrideJumpKey = true;

    /// <summary>Above 0, the landing begins this many metres over the ground.</summary>
    public float landingHeight;

    /// <summary>In metres; 0 or less for the height of the character's big jump.</summary>
    public float customJumpHeight = -1f;
    public bool keepMomentum = true;

    /// <summary>More velocity, for as long as momentum is kept.</summary>
    public Vector3 jumpSpeedBoostLocalSpace;
    public Vector3 startVelocity;
    public JumpPhase jumpPhase;
    public string jumpAndMidairLayer = "Jump";
    public string landingLayer = "Landing";
    public string jumpAnimationName = "jump";
    public string midairAnimationName = "midair";
    public string landingAnimationName = "landing-soft";

    /// <summary>Of the landing clip, in seconds.</summary>
    public float blendOutTime = 0.1f;
    public string ACTIONNAME_CUSTOMJUMP = "CUSTOMJUMP";

    private bool _hasLeftTheGround;

    public enum JumpPhase
    {
        None,
        Launch,
        Midair,
        Landing,
    }

    private OstelCharacter Character => character!;
    private OstelCharacterControllerWrapper Wrapper => Character.controllerWrapper;

    public override string GetUniqueActionName() => ACTIONNAME_CUSTOMJUMP;

    public bool CustomJump_CanPerform(TriggeringCondition trigger) => Wrapper.IsGrounded && jumpPhase == JumpPhase.None;

    /// <summary>Jumps, and lets no later trigger of the press fire.</summary>
    public Propagation CustomJump_Perform(TriggeringCondition trigger)
    {
        DoJump();
        return Propagation.StopPropagationForAllSuccessiveEvents;
    }

    public override void OnInputSchemeChanged(bool isInitial)
    {
        if (!overrideJumpKey || Buttons?.keyProcessorJumpParkour is not { } button)
            return;
        string? first = button.Triggers.FirstOrDefault()?.actionName;
        bool behindParkour = OstelCharacter.ActionNamesMatch(first, OstelAbilityParkour.ACTIONNAME_PARKOUR);
        Insert(button, [TriggeringCondition.InputTriggered], behindParkour ? 1 : 0);
    }

    public void DoJump()
    {
        (startVelocity, jumpPhase, _hasLeftTheGround) = (Wrapper.Velocity, JumpPhase.Launch, false);
        Character.anim.PlayOneshot(
            jumpAndMidairLayer,
            jumpAnimationName,
            OnComplete,
            BlendIn,
            JumpBlendOut,
            endOfChain: false
        );
        Wrapper.Jump(customJumpHeight > 0f ? customJumpHeight : Character.config?.configJump?.jumpBigHeight ?? 0f);
        Character.movement.doFallDetection = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled &= character is not null;
        character?.movement.onLand.Add(OnLand);
    }

    // Off the jump button, the action is not needed.
    protected override void RegisterAction(OstelCharacter character)
    {
        if (!overrideJumpKey)
            return;
        character.RegisterContextualAction(GetUniqueActionName(), CustomJump_CanPerform, CustomJump_Perform);
        character.onInputSchemeChanged.Add(OnInputSchemeChanged);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!overrideJumpKey && World.Input.WentDown(Key.E))
            DoJump();
        if (jumpPhase == JumpPhase.None)
            return;

        // With its fall detection off the character reports no landing, so this has to notice its own.
        bool inFlight = !Wrapper.IsGrounded || Wrapper.verticalSpeed > 0f;
        _hasLeftTheGround |= inFlight;
        if ((_hasLeftTheGround && !inFlight) || IsAboutToLand())
            OnLand((int)OstelCharacter.LandingType.Normal);
        else if (keepMomentum)
            Wrapper.Move(
                (Momentum * startVelocity + Transform.DirectionToWorld(jumpSpeedBoostLocalSpace)) * Clock.DeltaTime
            );
    }

    private bool IsAboutToLand() =>
        jumpPhase == JumpPhase.Midair
        && World.Physics.CastRay(Transform.Position, -Vector3.UnitY, out _, landingHeight, Wrapper.groundLayers);

    private void OnComplete(string layerName, string animName)
    {
        if (jumpPhase != JumpPhase.Launch)
            return;
        jumpPhase = JumpPhase.Midair;
        Character.anim.PlayLoopSameLayer(jumpAndMidairLayer, midairAnimationName, BlendIn);
    }

    private void OnLand(int landingType)
    {
        if (jumpPhase == JumpPhase.None)
        {
            Character.movement.doFallDetection = true;
            return;
        }
        jumpPhase = JumpPhase.None;
        Character.anim.StopEventLayer(jumpAndMidairLayer, JumpBlendOut);
        Character.anim.PlayOneshot(landingLayer, landingAnimationName, OnLandingComplete, BlendIn, blendOutTime);
    }

    // The next jump may have begun before the landing clip ran out.
    private void OnLandingComplete(string layerName, string animName) =>
        Character.movement.doFallDetection = jumpPhase == JumpPhase.None;
}
