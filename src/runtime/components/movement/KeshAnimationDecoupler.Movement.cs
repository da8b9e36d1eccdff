using Overvault.Engine.Physics;

namespace Overvault.Runtime;

// What the logic that moves the controller may ask for.
public partial class KeshAnimationDecoupler
{
    protected bool p_rootMotionOnNoInput;
    protected bool p_useRootMotionBlending;
    protected float p_minAngleToBlendRootMotion = 15f;
    protected float p_rootMotionPercent = 0.75f;
    protected Curve p_rootMotionCurve = Curve.Linear((0f, 0f), (1f, 1f));

    private bool m_rootMotionOverride;
    private bool m_enableGravity = true;
    private float m_verticalSpeed;

    /// <summary>Whether the controller follows root motion alone.</summary>
    public bool RootMotionOverride
    {
        get => m_rootMotionOverride;
        set => m_rootMotionOverride = value;
    }

    /// <summary>Whether, without input, the controller moves by root motion.</summary>
    public bool RootMotionOnNoInput
    {
        get => p_rootMotionOnNoInput;
        set => p_rootMotionOnNoInput = value;
    }

    /// <summary>Whether a move gives way to root motion as it points away from where the model faces.</summary>
    public bool UseRootMotionBlending
    {
        get => p_useRootMotionBlending;
        set => p_useRootMotionBlending = value;
    }

    /// <summary>In degrees.</summary>
    public float MinAngleToBlendRootMotion
    {
        get => p_minAngleToBlendRootMotion;
        set => p_minAngleToBlendRootMotion = value;
    }

    /// <summary>Multiplies <see cref="RootMotionCurve"/>.</summary>
    public float RootMotionPercent
    {
        get => p_rootMotionPercent;
        set => p_rootMotionPercent = value;
    }

    /// <summary>Root motion's share, from the least angle at 0 to a half turn at 1.</summary>
    public Curve RootMotionCurve
    {
        get => p_rootMotionCurve;
        set => p_rootMotionCurve = value;
    }

    public bool EnableGravity
    {
        get => m_enableGravity;
        set => m_enableGravity = value;
    }

    /// <summary>Blends this frame's desired world move, and turn in degrees, towards the animation's root motion.</summary>
    public (Vector3 Move, float Turn) CalculateRootMotionBlending(Vector3 moveDelta, float rotDelta, bool hasInput)
    {
        if (m_animator is null || m_keshAnimator is null)
            return (moveDelta, rotDelta);

        var (rootMove, rootTurn) = (m_animator.DeltaPosition, m_animator.DeltaRotation.Yaw());
        if (m_rootMotionOverride)
            return (rootMove, rootTurn);

        if (!hasInput && p_rootMotionOnNoInput)
        {
            moveDelta = rootMove;
        }
        else if (p_useRootMotionBlending)
        {
            float share = RootMotionShare(
                Vectors.AngleBetween(m_keshAnimator.Transform.Forward, moveDelta.Normalized())
            );
            (moveDelta, rotDelta) = (Vectors.Lerp(moveDelta, rootMove, share), Angle.Lerp(rotDelta, rootTurn, share));
        }
        return (moveDelta * m_keshAnimator.StrideScale, rotDelta);
    }

    /// <summary>This frame's fall in metres, negative downwards. Each call speeds it up, until the controller is grounded.</summary>
    public float CalculateGravityMoveDelta(float deltaTime)
    {
        ForgetFallIfGrounded();
        m_verticalSpeed = m_enableGravity ? m_verticalSpeed + World.Physics.Gravity.Y * deltaTime : 0f;
        return m_verticalSpeed * deltaTime;
    }

    /// <summary>
    /// The usual movement logic: this frame's part of the way along a prediction, blended with the root motion, and
    /// falling when the controller is off the ground. It does not turn the controller.
    /// </summary>
    public void MoveAlongPrediction(
        KeshTrajectoryGeneratorBase generator,
        GenericControllerWrapper controller,
        float deltaTime
    )
    {
        const float LookAheadSeconds = 0.3f;
        var (ahead, facing) = generator.ExtractMotion(LookAheadSeconds);
        float turn = Angle.Positive(facing - Transform.Yaw);
        float share = deltaTime / LookAheadSeconds;
        var (move, _) = CalculateRootMotionBlending(ahead * share, turn * share, generator.HasMovementInput());
        if (!controller.IsGrounded)
            move.Y = CalculateGravityMoveDelta(deltaTime);
        controller.Move(move);
    }

    private float RootMotionShare(float angle) =>
        angle > p_minAngleToBlendRootMotion
            ? p_rootMotionCurve.Evaluate(Scalar.InverseLerp(p_minAngleToBlendRootMotion, 180f, angle))
                * p_rootMotionPercent
            : 0f;

    private void ForgetFallIfGrounded()
    {
        if (m_controllerWrapper.IfPresent() is { IsGrounded: true })
            m_verticalSpeed = 0f;
    }
}
