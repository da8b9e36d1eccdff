/*
 * Carries out a character's moves through the capsule mover while collision is on, and by writing
 * the transform directly while it is off. The mover is found or added in OnCreate, and the capsule
 * properties, grounding and velocity all read from it, so they need that step first. MoveAndRotate
 * turns the character, lets WithGravity lower the displacement, and hands the result to Move,
 * which picks the route.
 */
using Overvault.Engine.Physics;

namespace Overvault.Runtime;

/// <summary>A thin wrapper over the <see cref="CapsuleMover"/> on its object: every call takes effect at once.</summary>
public class AmbrelControllerWrapper : GenericControllerWrapper
{
    /// <summary>
    /// Only reported to callers: WithGravity does not consult it and pulls a grounded character
    /// down as well.
    /// </summary>
    public bool m_applyGravityWhenGrounded;

    private CapsuleMover m_characterController = null!;
    private bool m_enableCollision = true;

    public override bool IsGrounded => m_characterController.IsGrounded;
    public override Vector3 Velocity => m_characterController.Velocity;
    public override bool ApplyGravityWhenGrounded => m_applyGravityWhenGrounded;

    public override bool CollisionEnabled
    {
        get => m_enableCollision;
        set
        {
            // Only a change reaches the mover; repeating the current value leaves its enabled
            // state alone.
            if (value != m_enableCollision)
                m_characterController.Enabled = value;
            m_enableCollision = value;
        }
    }

    public override float MaxStepHeight
    {
        get => m_characterController.StepOffset;
        set => m_characterController.StepOffset = value;
    }

    public override float Height
    {
        get => m_characterController.Height;
        set => m_characterController.Height = value;
    }

    public override Vector3 Center
    {
        get => m_characterController.Centre;
        set => m_characterController.Centre = value;
    }

    public override float Radius
    {
        get => m_characterController.Radius;
        set => m_characterController.Radius = value;
    }

    public override void Move(Vector3 move)
    {
        if (m_enableCollision)
            m_characterController.Move(move);
        else
            Transform.Position += move;
    }

    /// <summary>With collision on, a move that does not rise also falls, so that the character keeps to the ground.</summary>
    public override void MoveAndRotate(Vector3 move, Quaternion rotDelta)
    {
        Rotate(rotDelta);
        Move(m_enableCollision ? WithGravity(move) : move);
    }

    /// <summary>
    /// Multiplying on the right makes the delta act in the character's own frame.
    /// </summary>
    public override void Rotate(Quaternion rotDelta) => Transform.Rotation *= rotDelta;

    public override void Initialize() => m_characterController.RecoversFromOverlap = true;

    public override void SetPosition(Vector3 position) => Transform.Position = position;

    public override void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public override void SetPositionAndRotation(Vector3 position, Quaternion rotation) =>
        Transform.Placement = new Placement(position, rotation);

    public override Vector3 GetCachedMoveDelta() => Vector3.Zero;

    public override Quaternion GetCachedRotDelta() => Quaternion.Identity;

    protected override void OnCreate()
    {
        m_characterController = Owner.Find<CapsuleMover>() ?? AddMissingCapsule();
        Initialize();
    }

    protected override void OnEnable() => m_characterController?.Enabled = m_enableCollision;

    /// <summary>
    /// The mover is left on whatever the collision setting, which the field keeps so that OnEnable
    /// can put it back.
    /// </summary>
    protected override void OnDisable() => m_characterController?.Enabled = true;

    private CapsuleMover AddMissingCapsule()
    {
        Log.Warning("AmbrelControllerWrapper: There is no capsule mover on this object. One has been added.", this);
        return Owner.Add<CapsuleMover>();
    }

    // The lower of the two, not their sum: a receiver with gravity of its own has already put the fall into the move.
    private Vector3 WithGravity(Vector3 move)
    {
        const float LeastRise = 1e-4f;
        if (move.Y > LeastRise)
            return move;

        float deltaTime = Clock.DeltaTime;
        // On the ground, or while still rising, the fall starts from zero.
        float fallSpeed = IsGrounded ? 0f : MathF.Min(Velocity.Y, 0f);
        // With gravity -10, a frame of 0.02 s and a fall of -3 m/s, this gives (-3 - 0.2) * 0.02 =
        // -0.064 m: a level move drops by that, while one already at -0.1 keeps it. Grounded, the
        // pull is -0.004 m.
        return move with { Y = MathF.Min(move.Y, (fallSpeed + World.Physics.Gravity.Y * deltaTime) * deltaTime) };
    }
}
