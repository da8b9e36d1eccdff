namespace Overvault.Runtime;

public partial class KeshTrajectoryGenerator
{
    /// <summary>The speed at full input, in metres per second.</summary>
    public float m_maxSpeed = 4f;

    /// <summary>How fast the predicted positions approach the input, per second.</summary>
    public float m_posBias = 15f;

    /// <summary>How fast the predicted facings approach the input, per second.</summary>
    public float m_dirBias = 10f;

    public ETrajectoryMoveMode m_trajectoryMode = ETrajectoryMoveMode.Normal;

    /// <summary>How near to its destination an agent counts as arrived, in metres.</summary>
    public float m_stoppingDistance = 1f;

    /// <summary>Whether an agent moves at the speed of the animation's root.</summary>
    public bool m_applyRootSpeedToNavAgent = true;

    /// <summary>Whether, without input, the character faces the way that it would strafe.</summary>
    public bool m_faceDirectionOnIdle;

    /// <summary>The camera that input is relative to; without one, input lies on the world's axes.</summary>
    public Transform? m_camTransform;

    public KeshInputProfile? m_keshInputProfile;

    private float m_simulationSpeedScale = 1f;
    private ETrajectoryControlMode m_controlMode = ETrajectoryControlMode.UserInput;
    private bool m_customInput;
    private bool m_resetDirectionOnOnInput = true;
    private float m_scaleAdjustment = 1f;
    private TrajectoryGeneratorModule? m_trajectoryGeneratorModule;

    /// <summary>The world direction to face while strafing without a camera or under an agent.</summary>
    public Vector3 StrafeDirection { get; set; }

    public float MaxSpeed
    {
        get => m_maxSpeed;
        set => m_maxSpeed = value;
    }

    public float PositionBias
    {
        get => m_posBias;
        set => m_posBias = value;
    }

    public float DirectionBias
    {
        get => m_dirBias;
        set => m_dirBias = value;
    }

    /// <summary>Multiplies both biases.</summary>
    public float SimulationSpeedScale
    {
        get => m_simulationSpeedScale;
        set => m_simulationSpeedScale = value;
    }

    /// <summary>Multiplies the top speed, for a scaled character.</summary>
    public float ScaleAdjustment
    {
        get => m_scaleAdjustment;
        set => m_scaleAdjustment = value;
    }

    public float StoppingDistance
    {
        get => m_stoppingDistance;
        set => m_stoppingDistance = value;
    }

    public bool ApplyRootSpeedToNavAgent
    {
        get => m_applyRootSpeedToNavAgent;
        set => m_applyRootSpeedToNavAgent = value;
    }

    public bool FaceDirectionOnIdle
    {
        get => m_faceDirectionOnIdle;
        set => m_faceDirectionOnIdle = value;
    }

    /// <summary>Whether gameplay sets <see cref="InputVector"/>, so that the stick is not read.</summary>
    public bool CustomInput
    {
        get => m_customInput;
        set => m_customInput = value;
    }

    /// <summary>Whether, without input, the character is content with its present yaw.</summary>
    public bool ResetDirectionOnNoInput
    {
        get => m_resetDirectionOnOnInput;
        set => m_resetDirectionOnOnInput = value;
    }

    public Transform? RelativeCameraTransform
    {
        get => m_camTransform;
        set => m_camTransform = value;
    }

    public KeshInputProfile? InputProfile
    {
        get => m_keshInputProfile;
        set => m_keshInputProfile = value;
    }

    public ETrajectoryMoveMode TrajectoryMode
    {
        get => m_trajectoryMode;
        set => m_trajectoryMode = value;
    }

    /// <summary>Settings that are applied over all others when the generator starts.</summary>
    public TrajectoryGeneratorModule? TrajectoryModule
    {
        get => m_trajectoryGeneratorModule;
        init => m_trajectoryGeneratorModule = value;
    }

    /// <summary>Once the generator has started, a navigation mode is refused unless there is an agent on or below it.</summary>
    public ETrajectoryControlMode ControlMode
    {
        get => m_controlMode;
        set
        {
            if (value == ETrajectoryControlMode.UserInput || !_hasStarted || HasAgent())
                m_controlMode = value;
        }
    }

    public bool Strafing
    {
        get => m_trajectoryMode == ETrajectoryMoveMode.Strafe;
        set => m_trajectoryMode = value ? ETrajectoryMoveMode.Strafe : ETrajectoryMoveMode.Normal;
    }

    public bool Climbing
    {
        get => m_trajectoryMode == ETrajectoryMoveMode.Climb;
        set => m_trajectoryMode = value ? ETrajectoryMoveMode.Climb : ETrajectoryMoveMode.Normal;
    }

    public void SetTrajectoryModule(TrajectoryGeneratorModule? module)
    {
        if (module is null)
            return;

        m_trajectoryGeneratorModule = module;
        m_maxSpeed = module.MaxSpeed;
        m_posBias = module.PosBias;
        m_dirBias = module.DirBias;
        m_trajectoryMode = module.TrajectoryMode;
        m_controlMode = module.ControlMode;
        p_flattenTrajectory = module.FlattenTrajectory;
        m_customInput = module.CustomInput;
        m_resetDirectionOnOnInput = module.ResetDirectionOnNoInput;
        m_stoppingDistance = module.StoppingDistance;
        m_applyRootSpeedToNavAgent = module.ApplyRootSpeedToNavAgent;
        m_faceDirectionOnIdle = module.FaceDirectionOnIdle;
        m_scaleAdjustment = module.ScaleAdjustment;
        m_keshInputProfile = module.InputProfile;
        if (_hasStarted)
            FallBackWithoutAgent();
    }
}
