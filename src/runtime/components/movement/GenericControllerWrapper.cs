namespace Overvault.Runtime;

/// <summary>
/// Whatever moves a character's collision body. Moves are world displacements; rotation deltas act in the character's
/// own frame. A wrapper may apply them at once or gather them until late in the frame.
/// </summary>
public abstract class GenericControllerWrapper : Component
{
    public abstract bool IsGrounded { get; }

    /// <summary>In metres per second. Root-motion receivers integrate gravity from its height.</summary>
    public abstract Vector3 Velocity { get; }

    /// <summary>Whether moves collide with the world.</summary>
    public abstract bool CollisionEnabled { get; set; }

    public abstract float MaxStepHeight { get; set; }

    public abstract float Height { get; set; }

    /// <summary>The capsule's centre in the object's space.</summary>
    public abstract Vector3 Center { get; set; }

    public abstract float Radius { get; set; }

    /// <summary>Whether receivers go on applying gravity to a grounded character.</summary>
    public abstract bool ApplyGravityWhenGrounded { get; }

    public abstract void Move(Vector3 move);

    public abstract void MoveAndRotate(Vector3 move, Quaternion rotDelta);

    public abstract void Rotate(Quaternion rotDelta);

    /// <summary>Makes the wrapper ready, or ready again, after the character has been set up.</summary>
    public abstract void Initialize();

    /// <summary>Places the character at once, without collision.</summary>
    public abstract void SetPosition(Vector3 position);

    public abstract void SetRotation(Quaternion rotation);

    public abstract void SetPositionAndRotation(Vector3 position, Quaternion rotation);

    /// <summary>The displacement accepted but not yet applied.</summary>
    public abstract Vector3 GetCachedMoveDelta();

    /// <summary>The rotation accepted but not yet applied.</summary>
    public abstract Quaternion GetCachedRotDelta();
}
