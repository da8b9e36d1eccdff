namespace Overvault.Runtime;

/// <summary>
/// Records where a character has been and holds a prediction of where it wants to go, as a row of points
/// 1 / <see cref="SampleRate"/> seconds apart. A subclass fills the prediction and calls
/// <see cref="UpdatePastTrajectory"/> once a frame. Predicted positions are offsets from the character in world
/// orientation; all facings are world yaws in degrees.
/// </summary>
public abstract partial class KeshTrajectoryGeneratorBase : Component, IKeshTrajectory
{
    private const float MinSampleRate = 0.001f;

    protected float p_sampleRate = 20f;
    protected bool p_flattenTrajectory;
    protected float p_timeHorizon;
    protected float p_timeStep;
    protected int p_trajectoryIterations;
    protected float p_curFacingAngle;
    protected TrajectoryPoint[] p_goal = [];
    protected NativeArray<Vector3> p_trajPositions;
    protected NativeArray<float> p_trajFacingAngles;
    protected readonly List<float> p_predictionTimes = [];
    protected KeshAnimator? p_keshAnimator;
    protected Animator? p_animator;
    protected JobHandle p_trajectoryGenerateJobHandle;

    private static int s_curTrajectoryGeneratorId;
    private static int s_trajectoryGeneratorCount;

    private bool m_extractedThisFrame;
    private bool _isCounted;

    public bool IsPaused { get; set; }

    /// <summary>Predicted points per second. A change takes effect at the next <see cref="SetGoalRequirements"/>.</summary>
    public float SampleRate
    {
        get => p_sampleRate;
        set => p_sampleRate = value;
    }

    /// <summary>Whether goal points lose their height.</summary>
    public bool FlattenTrajectory
    {
        get => p_flattenTrajectory;
        set => p_flattenTrajectory = value;
    }

    protected override int StartOrder => MatchingOrder.GeneratorStart;
    protected override int UpdateOrder => MatchingOrder.GeneratorUpdate;

    /// <summary>Whether the character is animated in the physics step, so that the generator must update there too.</summary>
    protected bool UpdatesWithPhysics => p_animator?.UpdateMode == AnimatorUpdateMode.AnimatePhysics;

    public abstract bool HasMovementInput();

    public Transform GetTransform() => Transform;

    public bool IsEnabled() => Enabled;

    public void SetGoalRequirements(float[]? predictionTimes)
    {
        if (predictionTimes is null)
        {
            Log.Error(
                "Kesh Error: Attempting to set goal requirements on IKeshTrajectory with null prediction times.",
                this
            );
            return;
        }
        if (predictionTimes.Length == 0)
        {
            Log.Error(
                "Kesh Error: Attempting to set goal requirements on IKeshTrajectory with no prediction times set.",
                this
            );
            return;
        }

        FindAnimators();
        p_sampleRate = MathF.Max(p_sampleRate, MinSampleRate);
        p_timeHorizon = predictionTimes[^1];
        p_timeStep = 1f / p_sampleRate;
        p_trajectoryIterations = Scalar.FloorToInt(p_timeHorizon * p_sampleRate);
        p_predictionTimes.Clear();
        p_predictionTimes.AddRange(predictionTimes);
        p_goal = new TrajectoryPoint[predictionTimes.Length];
        m_extractedThisFrame = false;
        p_curFacingAngle = Transform.Yaw;

        InitializeNativeData();
        p_trajFacingAngles.Span.Fill(p_curFacingAngle);
        RestartHistory();
        Setup(predictionTimes);
    }

    /// <summary>Records the present and brings the prediction up to date.</summary>
    public void UpdatePastTrajectory(float deltaTime)
    {
        if (IsPaused)
            return;

        m_extractedThisFrame = false;
        RecordPastTrajectory();
        p_curFacingAngle = Transform.Yaw;
        p_trajectoryGenerateJobHandle.Complete();
        if (p_trajPositions.Length > 0)
            UpdatePrediction(deltaTime);

        // One flush a frame, by the last generator to schedule its job.
        if (++s_curTrajectoryGeneratorId >= s_trajectoryGeneratorCount)
        {
            s_curTrajectoryGeneratorId = 0;
            JobSystem.Flush();
        }
    }

    public virtual void Pause()
    {
        IsPaused = true;
        UpdateActiveCount();
    }

    public virtual void UnPause()
    {
        IsPaused = false;
        UpdateActiveCount();
    }

    public virtual void ResetMotion(float rotation)
    {
        m_extractedThisFrame = false;
        p_trajectoryGenerateJobHandle.Complete();
        p_curFacingAngle = rotation;
        p_trajPositions.Span.Clear();
        p_trajFacingAngles.Span.Fill(rotation);
        for (int i = 0; i < p_recordedPastTimes.Count; i++)
            SetRecord(i, new TrajectoryPoint(Vector3.Zero, rotation));
    }

    /// <summary>Moves the prediction, which is never empty here, on by a frame: at once, or by scheduling a job.</summary>
    protected abstract void UpdatePrediction(float deltaTime);

    /// <summary>Runs last in <see cref="SetGoalRequirements"/>.</summary>
    protected abstract void Setup(float[] predictionTimes);

    protected override void OnCreate() => FindAnimators();

    protected override void OnEnable()
    {
        UpdateActiveCount();
        p_keshAnimator?.SetCurrentTrajectoryGenerator(this);
    }

    protected override void OnDisable()
    {
        ResetMotion(Transform.Yaw);
        UpdateActiveCount();
    }

    protected override void OnDestroy() => DisposeNativeData();

    protected virtual void InitializeNativeData()
    {
        DisposeNativeData();
        int length = Math.Max(p_trajectoryIterations, 1);
        p_trajPositions = new NativeArray<Vector3>(length);
        p_trajFacingAngles = new NativeArray<float>(length);
    }

    protected virtual void DisposeNativeData()
    {
        p_trajectoryGenerateJobHandle.Complete();
        p_trajPositions.Dispose();
        p_trajFacingAngles.Dispose();
    }

    private void FindAnimators()
    {
        p_keshAnimator = Owner.FindBelow<KeshAnimator>();
        p_animator =
            p_keshAnimator?.AnimationRoot?.Owner.FindBelow<Animator>() ?? p_keshAnimator?.Owner.Find<Animator>();
    }

    private void UpdateActiveCount()
    {
        bool active = IsRunning && !IsPaused;
        if (active != _isCounted)
            s_trajectoryGeneratorCount += active ? 1 : -1;
        _isCounted = active;
    }
}
