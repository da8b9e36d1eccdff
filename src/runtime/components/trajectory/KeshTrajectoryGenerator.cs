/*
 * Decides where the character should head and which way it should face, and passes that on to the
 * inherited prediction. UpdatePrediction first makes sure that an agent mode has an agent. It then
 * either follows the agent's path corners, or turns a velocity from input or steering into a step
 * and a facing for a straight run. Both velocity calculations set m_hasInputThisFrame and the bias
 * multipliers, so they must run before the facing is chosen and the run is scheduled.
 */
using Overvault.Engine.Navigation;

namespace Overvault.Runtime;

/// <summary>
/// Predicts a character's trajectory from the stick, from an input vector set by gameplay, or from a navigation agent.
/// </summary>
public partial class KeshTrajectoryGenerator : SteeredTrajectoryGenerator
{
    private const int PathCorners = 5;

    // A predicted step shorter than a centimetre has no direction worth facing.
    private const float MinStepSquared = 1e-4f;

    private float m_posBiasMultiplier = 1f;
    private float m_dirBiasMultiplier = 1f;
    private float m_lastDesiredOrientation;
    private readonly Vector3[] m_path = new Vector3[PathCorners];
    private bool _hasStarted;

    /// <summary>The world yaw that the prediction is turning towards.</summary>
    public float DesiredOrientation => m_lastDesiredOrientation;

    protected override bool PacesAgent => FollowsAgent && m_applyRootSpeedToNavAgent;

    private bool FollowsAgent => m_controlMode != ETrajectoryControlMode.UserInput;
    private float TopSpeed => m_maxSpeed * m_scaleAdjustment;

    public override void ResetMotion(float rotation)
    {
        base.ResetMotion(rotation);
        m_hasInputThisFrame = false;
        // Without this, a character that keeps its last orientation when idle would turn back to
        // the yaw it had before the reset.
        m_lastDesiredOrientation = rotation;
    }

    protected override void OnStart()
    {
        // Set before the module is applied, because SetTrajectoryModule writes the control mode
        // directly and looks for an agent only once this is true.
        _hasStarted = true;
        StrafeDirection = Vector3.UnitZ;
        m_lastDesiredOrientation = Transform.Yaw;
        FallBackWithoutAgent();
        SetTrajectoryModule(m_trajectoryGeneratorModule);
    }

    protected override void UpdatePrediction(float deltaTime)
    {
        // Repeated on each update because the agent can go away or the mode can change; the uses
        // of m_navAgent below rely on it being non-null in the agent modes.
        FallBackWithoutAgent();
        if (m_controlMode == ETrajectoryControlMode.AI_Complex)
        {
            UpdatePrediction_ComplexAI(m_navAgent!, deltaTime);
            return;
        }

        var velocity = FollowsAgent ? CalculateDesiredLinearVelocity_AI(m_navAgent!) : CalculateDesiredLinearVelocity();
        // The distance covered between two predicted points: 4 m/s at 20 samples per second gives
        // 0.2 m.
        var step = velocity * p_timeStep;
        m_lastDesiredOrientation = ChooseOrientation(step);

        float scaledTime = m_simulationSpeedScale * deltaTime;
        ScheduleStraightRun(
            step,
            m_lastDesiredOrientation,
            m_posBias * m_posBiasMultiplier * scaledTime,
            m_dirBias * m_dirBiasMultiplier * scaledTime
        );
    }

    /// <summary>
    /// A strafe, climb or idle facing wins over the direction of travel. Otherwise the step
    /// decides, if it is long enough: at 20 samples per second, 0.2 m/s gives exactly 0.01 m and is
    /// still too short.
    /// </summary>
    private float ChooseOrientation(Vector3 step)
    {
        if (Strafing || Climbing || (!m_hasInputThisFrame && m_faceDirectionOnIdle))
            return FollowsAgent || !m_camTransform.IsPresent() ? StrafeDirection.Yaw() : m_camTransform.Forward.Yaw();
        if (step.LengthSquared() > MinStepSquared)
            return step.Yaw();
        return m_resetDirectionOnOnInput ? Transform.Yaw : m_lastDesiredOrientation;
    }

    private void FallBackWithoutAgent()
    {
        if (!FollowsAgent || HasAgent())
            return;
        m_controlMode = ETrajectoryControlMode.UserInput;
        Log.Info(
            "Trajectory generator was set to an AI control mode but a NavAgent could not be found.The trajectory has been reverted to user control mode.",
            this
        );
    }

    /// <summary>
    /// Also refreshes m_navAgent: a present agent is kept, and otherwise a new search result,
    /// possibly null, replaces it.
    /// </summary>
    private bool HasAgent() => (m_navAgent = m_navAgent.IfPresent() ?? Owner.FindBelow<NavigationAgent>()) is not null;

    /// <summary>
    /// The input profile plays no part here, so multipliers left over from user input go back to 1.
    /// </summary>
    private Vector3 CalculateDesiredLinearVelocity_AI(NavigationAgent agent)
    {
        (m_posBiasMultiplier, m_dirBiasMultiplier) = (1f, 1f);
        var steering = AgentSteering.Steer(agent, Transform.Position, m_stoppingDistance, TopSpeed);
        (InputVector, m_hasInputThisFrame) = (steering.Input, steering.HasInput);
        return steering.Velocity;
    }

    private void UpdatePrediction_ComplexAI(NavigationAgent agent, float deltaTime)
    {
        var prediction = PathPrediction;
        // A distance equal to the stopping distance still counts as travelling.
        m_hasInputThisFrame = !(agent.RemainingDistance < m_stoppingDistance);
        if (!m_hasInputThisFrame)
        {
            prediction.Collapse(m_posBias * deltaTime);
            return;
        }

        // The buffer is reused, so the span is cut to the returned count to keep out corners of an
        // earlier, longer path.
        var corners = m_path.AsSpan(0, agent.CopyCorners(m_path));
        prediction.Follow(corners, Transform.Position, TopSpeed, m_posBias * deltaTime);
        prediction.Face(Strafing ? StrafeDirection.Yaw() : null, m_dirBias);
    }
}
