namespace Overvault.Runtime;

/// <summary>Predicts a straight run towards a navigation agent's steering target.</summary>
public class KeshTrajectoryGenerator_BasicAI : AgentTrajectoryGenerator
{
    // With shorter predicted steps, below about 4.5 m/s at the default rate, the character is content with its yaw.
    private const float MinStepSquared = 0.05f;

    private float m_moveResponsiveness = 15f;
    private float m_turnResponsiveness = 10f;
    private ETrajectoryMoveMode m_trajectoryMode = ETrajectoryMoveMode.Normal;

    /// <summary>How fast the predicted positions approach the agent's wish, per second.</summary>
    public float MoveResponsiveness
    {
        get => m_moveResponsiveness;
        set => m_moveResponsiveness = value;
    }

    /// <summary>How fast the predicted facings do.</summary>
    public float TurnResponsiveness
    {
        get => m_turnResponsiveness;
        set => m_turnResponsiveness = value;
    }

    /// <summary>In any mode but the normal one the character faces <see cref="StrafeDirection"/>.</summary>
    public ETrajectoryMoveMode TrajectoryMode
    {
        get => m_trajectoryMode;
        set => m_trajectoryMode = value;
    }

    /// <summary>In the world.</summary>
    public Vector3 StrafeDirection { get; set; } = Vector3.UnitZ;

    /// <summary>The direction to the steering target, or zero on arrival.</summary>
    public Vector3 InputVector { get; set; }

    protected override void UpdatePrediction(float deltaTime)
    {
        var steering = m_navAgent.IsPresent()
            ? AgentSteering.Steer(m_navAgent, Transform.Position, m_stoppingDist, m_maxSpeed)
            : default;
        (InputVector, m_hasInputThisFrame) = (steering.Input, steering.HasInput);

        var step = steering.Velocity / p_sampleRate;
        ScheduleStraightRun(
            step,
            ChooseOrientation(step),
            m_moveResponsiveness * deltaTime,
            m_turnResponsiveness * deltaTime
        );
    }

    private float ChooseOrientation(Vector3 step)
    {
        if (m_trajectoryMode != ETrajectoryMoveMode.Normal || (!m_hasInputThisFrame && m_faceDirectionOnIdle))
            return StrafeDirection.Yaw();
        return step.LengthSquared() > MinStepSquared ? step.Yaw() : Transform.Yaw;
    }
}
