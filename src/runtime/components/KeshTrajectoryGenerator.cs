/*
 * Turns a desired velocity and facing into the predicted positions and angles held by the base
 * class. UpdatePrediction schedules a job for this, except in AI_Complex mode, where it writes the
 * agent's path into the arrays directly on the calling thread. The past trajectory is recorded in
 * either the physics step or the frame update, as UpdatesWithPhysics says. Control modes other
 * than UserInput need a navigation agent, and m_hasInputThisFrame carries the outcome to
 * HasMovementInput, which the animator's idle check reads.
 */
using Overvault.Engine.Navigation;

namespace Overvault.Runtime;

/// <summary>
/// Predicts a character's trajectory from the stick, from an input vector set by gameplay, or from a navigation agent.
/// </summary>
public partial class KeshTrajectoryGenerator : KeshTrajectoryGeneratorBase
{
    /// <summary>
    /// The complex mode looks at no more than this many corners of the path at a time.
    /// </summary>
    private const int PathCorners = 5;

    // A predicted step shorter than a centimetre has no direction worth facing.
    private const float MinStepSquared = 1e-4f;

    private bool m_hasInputThisFrame;
    private NativeArray<Vector3> m_newTrajPositions;
    /// <summary>
    /// Scales m_posBias in the scheduled job, as the next field does m_dirBias; steering by an
    /// agent sets both back to 1.
    /// </summary>
    private float m_posBiasMultiplier = 1f;
    private float m_dirBiasMultiplier = 1f;
    private float m_lastDesiredOrientation;
    private NavigationAgent? m_navAgent;
    private readonly Vector3[] m_path = new Vector3[PathCorners];
    private bool _hasStarted;

    /// <summary>The world yaw that the prediction is turning towards.</summary>
    public float DesiredOrientation => m_lastDesiredOrientation;

    private bool FollowsAgent => m_controlMode != ETrajectoryControlMode.UserInput;
    private float TopSpeed => m_maxSpeed * m_scaleAdjustment;

    public override bool HasMovementInput() => m_hasInputThisFrame;

    public override void ResetMotion(float rotation)
    {
        base.ResetMotion(rotation);
        m_hasInputThisFrame = false;
        m_lastDesiredOrientation = rotation;
    }

    protected override void OnStart()
    {
        _hasStarted = true;
        StrafeDirection = Vector3.UnitZ;
        m_lastDesiredOrientation = Transform.Yaw;
        FallBackWithoutAgent();
        SetTrajectoryModule(m_trajectoryGeneratorModule);
    }

    protected override void OnPhysicsStep()
    {
        if (UpdatesWithPhysics)
            UpdatePastTrajectory(Clock.DeltaTime);
    }

    protected override void OnUpdate()
    {
        if (!UpdatesWithPhysics)
            UpdatePastTrajectory(Clock.DeltaTime);
    }

    protected override void OnLateUpdate()
    {
        if (FollowsAgent && m_applyRootSpeedToNavAgent && p_animator is not null && m_navAgent.IsPresent())
            AgentSteering.ApplyRootSpeed(m_navAgent, p_animator, Clock.DeltaTime);
    }

    protected override void Setup(float[] predictionTimes) { }

    protected override void InitializeNativeData()
    {
        // The base goes first, because the new array takes its length from p_trajPositions.
        base.InitializeNativeData();
        m_newTrajPositions = new NativeArray<Vector3>(p_trajPositions.Length);
    }

    protected override void DisposeNativeData()
    {
        base.DisposeNativeData();
        m_newTrajPositions.Dispose();
    }

    protected override void UpdatePrediction(float deltaTime)
    {
        // Checked at each prediction, since the agent may vanish at any time. It may change
        // m_controlMode, so it must precede the tests below, which rely on m_navAgent being set
        // whenever FollowsAgent holds.
        FallBackWithoutAgent();
        if (m_controlMode == ETrajectoryControlMode.AI_Complex)
        {
            UpdatePrediction_ComplexAI(m_navAgent!, deltaTime);
            return;
        }

        // The velocity comes before the orientation: agent steering sets m_hasInputThisFrame,
        // which ChooseOrientation reads.
        var velocity = FollowsAgent ? CalculateDesiredLinearVelocity_AI(m_navAgent!) : CalculateDesiredLinearVelocity();
        var step = velocity * p_timeStep;
        m_lastDesiredOrientation = ChooseOrientation(step);

        // The numbers are copied into the job but the arrays are shared with it, so they must be
        // left alone until the handle completes.
        p_trajectoryGenerateJobHandle = new TrajectoryGeneratorJob
        {
            TrajectoryPositions = p_trajPositions,
            TrajectoryRotations = p_trajFacingAngles,
            NewTrajectoryPositions = m_newTrajPositions,
            DesiredLinearDisplacement = step,
            DesiredOrientation = m_lastDesiredOrientation,
            MoveRate = m_posBias * m_posBiasMultiplier * m_simulationSpeedScale * deltaTime,
            TurnRate = m_dirBias * m_dirBiasMultiplier * m_simulationSpeedScale * deltaTime,
        }.Schedule();
    }

    private float ChooseOrientation(Vector3 step)
    {
        // Facing that ignores the movement: agents use StrafeDirection, while a user's character
        // follows the camera, or StrafeDirection if there is none.
        if (Strafing || Climbing || (!m_hasInputThisFrame && m_faceDirectionOnIdle))
            return FollowsAgent || !m_camTransform.IsPresent() ? StrafeDirection.Yaw() : m_camTransform.Forward.Yaw();
        // A step is the displacement in one p_timeStep. At 0.1 s, 0.2 m/s gives 0.02 m, squared
        // 0.0004, and turns the character; 0.05 m/s gives 0.000025 and does not.
        if (step.LengthSquared() > MinStepSquared)
            return step.Yaw();
        // Without a usable step, either settle on the yaw the body has now or go on turning to the
        // last one wanted.
        return m_resetDirectionOnOnInput ? Transform.Yaw : m_lastDesiredOrientation;
    }

    private void FallBackWithoutAgent()
    {
        if (!FollowsAgent || HasAgent())
            return;
        // The change lasts: FollowsAgent is now false, so the message is not repeated, and an
        // agent added later is ignored until the mode is set again.
        m_controlMode = ETrajectoryControlMode.UserInput;
        Log.Info(
            "Trajectory generator was set to an AI control mode but a NavAgent could not be found.The trajectory has been reverted to user control mode.",
            this
        );
    }

    /// <summary>
    /// Keeps the known agent while it is present and searches the owner's hierarchy only when it is
    /// not.
    /// </summary>
    private bool HasAgent() => (m_navAgent = m_navAgent.IfPresent() ?? Owner.FindBelow<NavigationAgent>()) is not null;

    private Vector3 CalculateDesiredLinearVelocity_AI(NavigationAgent agent)
    {
        (m_posBiasMultiplier, m_dirBiasMultiplier) = (1f, 1f);
        var steering = AgentSteering.Steer(agent, Transform.Position, m_stoppingDistance, TopSpeed);
        (InputVector, m_hasInputThisFrame) = (steering.Input, steering.HasInput);
        return steering.Velocity;
    }

    private void UpdatePrediction_ComplexAI(NavigationAgent agent, float deltaTime)
    {
        var prediction = new PathPrediction(p_trajPositions.Span, p_trajFacingAngles.Span, m_newTrajPositions.Span);
        // At exactly the stopping distance there is still input: with 0.5 m, a remaining 0.5 goes
        // on and 0.49 stops. Written as a negation, it also counts NaN as input.
        m_hasInputThisFrame = !(agent.RemainingDistance < m_stoppingDistance);
        if (!m_hasInputThisFrame)
        {
            prediction.Collapse(m_posBias * deltaTime);
            return;
        }

        // The slice leaves out entries of m_path that remain from an earlier, longer path.
        var corners = m_path.AsSpan(0, agent.CopyCorners(m_path));
        prediction.Follow(corners, Transform.Position, TopSpeed, m_posBias * deltaTime);
        prediction.Face(Strafing ? StrafeDirection.Yaw() : null, m_dirBias);
    }
}
