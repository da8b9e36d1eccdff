namespace Overvault.Runtime;

/// <summary>Lays the prediction along the corners of a navigation agent's path, late in the frame and without a job.</summary>
public class KeshTrajectoryGenerator_AI : AgentTrajectoryGenerator
{
    private const int PathCorners = 10;

    private readonly Vector3[] m_path = new Vector3[PathCorners];
    private float m_moveRate = 15f;
    private float m_turnRate = 10f;
    private bool m_strafe;

    /// <summary>How fast the predicted positions approach the path, per second.</summary>
    public float MoveRate
    {
        get => m_moveRate;
        set => m_moveRate = value;
    }

    /// <summary>How fast the predicted facings do, per frame.</summary>
    public float TurnRate
    {
        get => m_turnRate;
        set => m_turnRate = value;
    }

    /// <summary>Whether the character faces <see cref="StrafeLookVector"/> rather than along the path.</summary>
    public bool Strafing
    {
        get => m_strafe;
        set => m_strafe = value;
    }

    /// <summary>A direction in the world.</summary>
    public Vector3 StrafeLookVector { get; set; }

    protected override bool UpdatesLate => true;

    protected override void UpdatePrediction(float deltaTime)
    {
        var prediction = PathPrediction;
        if (!m_navAgent.IsPresent() || m_navAgent.RemainingDistance < m_stoppingDist)
        {
            m_hasInputThisFrame = false;
            prediction.Collapse(m_moveRate * deltaTime);
            return;
        }

        m_hasInputThisFrame = true;
        prediction.Follow(
            m_path.AsSpan(0, m_navAgent.CopyCorners(m_path)),
            Transform.Position,
            m_maxSpeed,
            m_moveRate * deltaTime
        );
        prediction.Face(m_strafe ? StrafeLookVector.Yaw() : null, m_turnRate);
    }
}
