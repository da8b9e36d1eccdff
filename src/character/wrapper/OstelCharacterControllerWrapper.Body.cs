namespace Overvault.Character;

// The colliders that the wrapper drives.
public partial class OstelCharacterControllerWrapper
{
    private CapsuleMover? m_characterController;
    private BoxCollider? m_BoxCol;
    private KinematicBody? _rigidbody;
    private CapsuleCollider? _capsuleCollider;
    private bool m_enableCollision = true;

    /// <summary>While it is off, the box takes the capsule's place so that triggers still see the character.</summary>
    public override bool CollisionEnabled
    {
        get => m_enableCollision;
        set
        {
            if (value != m_enableCollision)
                UseCapsule(value);
            m_enableCollision = value;
        }
    }

    /// <summary>The flag alone: no collider is switched.</summary>
    public bool EnabledCollision
    {
        get => m_enableCollision;
        set => m_enableCollision = value;
    }

    public override float MaxStepHeight
    {
        get => Mover?.StepOffset ?? 0f;
        set => Mover?.StepOffset = value;
    }

    public override float Height
    {
        get => Capsule?.Height ?? 0f;
        set => Capsule?.Height = value;
    }

    public override Vector3 Center
    {
        get => Capsule?.Centre ?? Vector3.Zero;
        set => Capsule?.Centre = value;
    }

    public override float Radius
    {
        get => Capsule?.Radius ?? 0f;
        set => Capsule?.Radius = value;
    }

    private CapsuleMover? Mover => useRigidbody ? null : m_characterController;
    private CapsuleShapedCollider? Capsule => (CapsuleShapedCollider?)_capsuleCollider ?? m_characterController;

    /// <summary>Adds whatever the chosen mode needs and the object lacks.</summary>
    public void Reset()
    {
        if (useRigidbody)
        {
            Owner.FindOrAdd<KinematicBody>();
            Owner.FindOrAdd<CapsuleCollider>();
        }
        else
        {
            Owner.FindOrAdd<CapsuleMover>();
        }
        FindBody();
    }

    /// <summary>Sets gravity and collision as the playing animation's first two user tags ask.</summary>
    /// <returns>Which of the two were switched.</returns>
    internal (bool Gravity, bool Collision) FollowUserTags(EUserTags tags, bool switchGravity)
    {
        bool wantsGravity = (tags & EUserTags.UserTag1) == 0;
        bool wantsCollision = (tags & EUserTags.UserTag2) == 0;

        // Gravity without collision would drop the character through the floor.
        var switched = (
            Gravity: switchGravity && wantsGravity != gravityEnabled && (!wantsGravity || CollisionEnabled),
            Collision: wantsCollision != CollisionEnabled
        );
        gravityEnabled ^= switched.Gravity;
        CollisionEnabled = wantsCollision;
        return switched;
    }

    protected override void OnCreate()
    {
        FindBody();
        if (useRigidbody ? _rigidbody is not null : m_characterController is not null)
            return;
        string part = useRigidbody ? nameof(KinematicBody) : nameof(CapsuleMover);
        Log.Error($"OstelCharacterControllerWrapper: {Owner.Name} has no {part}. Component disabled.", this);
        Enabled = false;
    }

    private void FindBody()
    {
        (m_characterController, m_BoxCol) = (Owner.Find<CapsuleMover>(), Owner.Find<BoxCollider>());
        Mover?.RecoversFromOverlap = true;
        if (!useRigidbody)
            return;
        (_rigidbody, _capsuleCollider) = (Owner.Find<KinematicBody>(), Owner.Find<CapsuleCollider>());
        m_characterController?.Enabled = false;
    }

    private void UseCapsule(bool capsule)
    {
        if (Mover is not { } mover)
            return;
        mover.Enabled = capsule;
        m_BoxCol?.Enabled = !capsule;
    }
}
