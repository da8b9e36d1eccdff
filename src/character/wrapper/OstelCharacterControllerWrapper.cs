namespace Overvault.Character;

/// <summary>
/// The character's mover. It gathers the frame's moves and turns, adds gravity, and applies the total once, late in the
/// frame. It drives a <see cref="CapsuleMover"/>, with a box that stands in for it while collision is off, or else a
/// <see cref="KinematicBody"/>. To put the character elsewhere: disable this, move the transform, enable it again.
/// </summary>
public partial class OstelCharacterControllerWrapper : GenericControllerWrapper
{
    // Keeps the capsule pressed to the ground, in m/s.
    private const float GroundedSpeed = -2f;

    // Coming down faster than going up gives a jump its weight.
    private const float FallingGravityScale = 1.5f;

    // Less than this, in metres, is no move.
    private const float MinMove = 0.001f;

    /// <summary>Whether gravity is enabled. Not typically used directly.</summary>
    public bool gravityEnabled = true;

    public bool m_applyGravityWhenGrounded;
    public bool debugMode;
    public bool zeroizeMoveAndRotateWhenKeshPaused = true;

    /// <summary>Keeps <see cref="Jump"/> from setting the vertical speed.</summary>
    public bool jumpForceHandledExternally;

    public bool isJumpingOrFalling;

    /// <summary>Drives a kinematic body, without gravity or collision, in place of the capsule mover.</summary>
    public bool useRigidbody;

    /// <summary>The on-screen jump button, which is shown only while gravity is on.</summary>
    public SceneObject? jumpBtn;

    /// <summary>In metres per second, positive upwards.</summary>
    public float verticalSpeed;

    // Recorded for whoever wants to know; nothing here reads them.
    public float blockNonJumpFlyupDuration = 0.5f;
    public double blockNonJumpFlyupTime = -1;

    /// <summary>Raised on being disabled, so that jumps and moves under way can end cleanly.</summary>
    public readonly Signal onFrozen = new();

    private KeshAnimator? keshAnimator;
    private Vector3 wantedMoveDelta;
    private Quaternion wantedRotDelta = Quaternion.Identity;

    public override bool ApplyGravityWhenGrounded => m_applyGravityWhenGrounded;

    public override Vector3 Velocity =>
        (useRigidbody ? _rigidbody?.Velocity : m_characterController?.Velocity) ?? Vector3.Zero;

    /// <summary>Takes the animator of its character's rig, or, with no character beside it, the first one below.</summary>
    public override void Initialize() =>
        keshAnimator =
            (
                Owner.Find<OstelCharacter>() is { } character
                    ? character.Rig.Animator
                    : OstelCharacterRig.FindAnimator(Owner)
            ) ?? keshAnimator;

    public void ConfigureObject(
        bool applyGravityWhenGrounded,
        float groundOffset,
        float groundCheckDistance,
        bool gravityEnabled,
        LayerMask groundLayers
    )
    {
        (m_applyGravityWhenGrounded, this.gravityEnabled) = (applyGravityWhenGrounded, gravityEnabled);
        (this.groundOffset, this.groundCheckDistance, this.groundLayers) = (
            groundOffset,
            groundCheckDistance,
            groundLayers
        );
    }

    public override void Move(Vector3 move) => wantedMoveDelta += move;

    public override void Rotate(Quaternion rotDelta) => wantedRotDelta *= rotDelta;

    public override void MoveAndRotate(Vector3 move, Quaternion rotDelta)
    {
        Move(move);
        Rotate(rotDelta);
    }

    /// <summary>Turns at once, rather than late in the frame.</summary>
    public void ActualRotate(Quaternion rotationDelta) => Transform.Rotation *= rotationDelta;

    public override void SetPosition(Vector3 position) => Transform.Position = position;

    public override void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public override void SetPositionAndRotation(Vector3 position, Quaternion rotation) =>
        Transform.Placement = new Placement(position, rotation);

    public override Vector3 GetCachedMoveDelta() => Vector3.Zero;

    public override Quaternion GetCachedRotDelta() => Quaternion.Identity;

    /// <summary>Launches the character at the speed that reaches a height, in metres.</summary>
    public void Jump(float jumpHeight)
    {
        if (!jumpForceHandledExternally)
            verticalSpeed = MathF.Sqrt(MathF.Max(-2f * World.Physics.Gravity.Y * jumpHeight, 0f));
        blockNonJumpFlyupTime = Clock.Time;
    }

    public void BlockNonJumpFlyup(float duration) =>
        (blockNonJumpFlyupDuration, blockNonJumpFlyupTime) = (duration, Clock.Time);

    public float GetCurrentGroundSpeed() => Velocity.Flat().Length();

    protected override void OnStart() => Initialize();

    protected override void OnEnable()
    {
        DropPendingMove();
        verticalSpeed = 0f;
        UseCapsule(true);
        keshAnimator.IfPresent()?.ResetMotion();
    }

    protected override void OnDisable() => onFrozen.Raise();

    protected override void OnUpdate()
    {
        if (jumpBtn.IsPresent() && jumpBtn.IsActiveSelf != gravityEnabled)
            jumpBtn.SetActive(gravityEnabled);
    }

    protected override void OnLateUpdate()
    {
        // A character that is held in the air must not gather speed there.
        bool isHeld = zeroizeMoveAndRotateWhenKeshPaused && keshAnimator.IfPresent() is { IsPaused: true };
        if (!isHeld)
            ApplyGravity();
        if (!useExternalGroundCheck)
            currentlyGrounded = CheckGround();
        if (!isHeld)
            ApplyPendingMove();
        DropPendingMove();
    }

    private void ApplyGravity()
    {
        if (!gravityEnabled)
        {
            verticalSpeed = 0f;
            if (!currentlyGrounded && isJumpingOrFalling)
                wantedMoveDelta.Y = 0f;
            return;
        }
        // A clip that lifts the runner off the ground, as a climb begins to, is not held down against its rise.
        if (currentlyGrounded && verticalSpeed <= 0f && wantedMoveDelta.Y > 0f)
        {
            verticalSpeed = 0f;
            return;
        }
        if (currentlyGrounded && verticalSpeed < 0f)
            verticalSpeed = GroundedSpeed;
        verticalSpeed += World.Physics.Gravity.Y * Clock.DeltaTime * (verticalSpeed < 0f ? FallingGravityScale : 1f);
        if (!useRigidbody)
            wantedMoveDelta.Y += verticalSpeed * Clock.DeltaTime;
    }

    private void ApplyPendingMove()
    {
        if (debugMode && wantedMoveDelta != Vector3.Zero)
            Log.Info("AMR called with nonzero a_move", this);
        ActualRotate(wantedRotDelta);
        if (useRigidbody)
        {
            if (wantedMoveDelta.Length() > MinMove)
                _rigidbody?.MoveTo(Transform.Position + wantedMoveDelta);
            return;
        }
        if (m_enableCollision)
            Slide();
        else
            m_characterController?.Translate(wantedMoveDelta);
        NoteHeight();
    }

    // A jump that meets a ceiling comes down, rather than clinging to it until its speed is spent.
    private void Slide()
    {
        float height = Transform.Position.Y;
        m_characterController?.Move(wantedMoveDelta);
        if (verticalSpeed > 0f && wantedMoveDelta.Y > MinMove && Transform.Position.Y - height < wantedMoveDelta.Y / 2f)
            verticalSpeed = 0f;
    }

    private void DropPendingMove() => (wantedMoveDelta, wantedRotDelta) = (Vector3.Zero, Quaternion.Identity);

    /// <summary>A signal that carries a landing's speed.</summary>
    public class LandingEvent : Signal<float>;
}
