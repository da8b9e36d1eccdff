using Overvault.Engine.Navigation;

namespace Overvault.Runtime;

/// <summary>
/// A generator that eases last frame's prediction towards what it is steered to: a straight run, or the path of a
/// navigation agent. Rates are those of the farthest point, times the frame's length.
/// </summary>
public abstract class SteeredTrajectoryGenerator : KeshTrajectoryGeneratorBase
{
    protected bool m_hasInputThisFrame;
    protected NavigationAgent? m_navAgent;

    /// <summary>Scratch space, as long as the predicted positions.</summary>
    private NativeArray<Vector3> m_newTrajPositions;

    /// <summary>Whether the prediction waits for the late update, when the agent has moved.</summary>
    protected virtual bool UpdatesLate => false;

    /// <summary>Whether the agent is to move at the speed of the animation's root.</summary>
    protected abstract bool PacesAgent { get; }

    private protected PathPrediction PathPrediction =>
        new(p_trajPositions.Span, p_trajFacingAngles.Span, m_newTrajPositions.Span);

    public override bool HasMovementInput() => m_hasInputThisFrame;

    protected override void OnPhysicsStep()
    {
        if (!UpdatesLate && UpdatesWithPhysics)
            UpdatePastTrajectory(Clock.DeltaTime);
    }

    protected override void OnUpdate()
    {
        if (!UpdatesLate && !UpdatesWithPhysics)
            UpdatePastTrajectory(Clock.DeltaTime);
    }

    protected override void OnLateUpdate()
    {
        if (PacesAgent && p_animator is not null && m_navAgent.IsPresent())
            AgentSteering.ApplyRootSpeed(m_navAgent, p_animator, Clock.DeltaTime);
        if (UpdatesLate)
            UpdatePastTrajectory(Clock.DeltaTime);
    }

    protected override void Setup(float[] predictionTimes) { }

    protected override void InitializeNativeData()
    {
        base.InitializeNativeData();
        m_newTrajPositions = new NativeArray<Vector3>(p_trajPositions.Length);
    }

    protected override void DisposeNativeData()
    {
        base.DisposeNativeData();
        m_newTrajPositions.Dispose();
    }

    /// <summary>Schedules the pull towards a row of equal steps that all face one world yaw.</summary>
    protected void ScheduleStraightRun(Vector3 step, float orientation, float moveRate, float turnRate) =>
        p_trajectoryGenerateJobHandle = new TrajectoryGeneratorJob
        {
            TrajectoryPositions = p_trajPositions,
            TrajectoryRotations = p_trajFacingAngles,
            NewTrajectoryPositions = m_newTrajPositions,
            DesiredLinearDisplacement = step,
            DesiredOrientation = orientation,
            MoveRate = moveRate,
            TurnRate = turnRate,
        }.Schedule();
}
