/*
 * Turns a step of root motion and warp into movement of a character. HandleRootMotion folds them
 * into one turn and one move and passes these to the wrapper that Placer yields, or to the root
 * transform when Placer is null. OnCreate has to run first, because it finds the root transform
 * that the second path writes to.
 */
using Overvault.Engine.Physics;

namespace Overvault.Runtime;

/// <summary>
/// The general root-motion receiver. It moves the character through its controller wrapper while that is enabled, and
/// the root transform otherwise.
/// </summary>
public class KeshRootMotionApplicator : RootMotionApplicatorBase
{
    public GenericControllerWrapper? m_charController;

    /// <summary>Whether falling replaces the animation's vertical motion.</summary>
    public bool m_enableGravity;

    private float m_moveScale = 1f;
    private bool m_rotationOnly;
    private bool m_lockRotation;
    private Vector3 m_axisLock = Vector3.One;

    public GenericControllerWrapper? ControllerWrapper
    {
        get => m_charController;
        set => m_charController = value;
    }

    public float SpeedScale
    {
        get => m_moveScale;
        set => m_moveScale = value;
    }

    public bool EnableGravity
    {
        get => m_enableGravity;
        set => m_enableGravity = value;
    }

    public bool LockRotation
    {
        get => m_lockRotation;
        set => m_lockRotation = value;
    }

    public bool RotationOnly
    {
        get => m_rotationOnly;
        set => m_rotationOnly = value;
    }

    /// <summary>Multiplies each world axis of the move.</summary>
    public Vector3 AxisLock
    {
        get => m_axisLock;
        set => m_axisLock = value;
    }

    protected override GenericControllerWrapper? Placer =>
        m_charController.IfPresent() is { Enabled: true } wrapper ? wrapper : null;

    public override void HandleRootMotion(
        Vector3 rootDelta,
        Quaternion rootRotDelta,
        Vector3 warp,
        Quaternion warpRot,
        float deltaTime
    )
    {
        var turn = rootRotDelta * warpRot;
        // Returns before the gravity step, so falling is left out in this mode as well.
        if (m_rotationOnly)
        {
            Turn(Placer, turn);
            return;
        }

        var move = (rootDelta + warp) * m_axisLock;
        // Y is replaced after the axis lock, so AxisLock cannot hold back a fall, while
        // m_moveScale still scales it. With a vertical velocity of -2, gravity of -10 and a step
        // of 0.1 s, Y becomes (-2 - 1) * 0.1 = -0.3.
        if (m_enableGravity && Placer is null or { IsGrounded: false } or { ApplyGravityWhenGrounded: true })
            move.Y = ((Placer?.Velocity.Y ?? 0f) + World.Physics.Gravity.Y * deltaTime) * deltaTime;
        move *= m_moveScale;

        if (m_lockRotation)
            Translate(move);
        else
            MoveAndTurn(Placer, move, turn);
    }

    /// <summary>Turns through the wrapper even while that is disabled.</summary>
    public override void HandleAngularErrorWarping(Quaternion warpRot) => Turn(m_charController.IfPresent(), warpRot);

    protected override void OnCreate()
    {
        // The root comes first because FindWrapper falls back to the root transform's object. A
        // wrapper that was assigned beforehand is kept.
        FindRoot(Owner.FindBelow<KeshAnimator>());
        m_charController ??= FindWrapper();
    }
}
