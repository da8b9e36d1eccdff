namespace Overvault.Runtime;

/// <summary>
/// Animates a character by motion matching: it keeps playing the database pose that best continues the present one
/// towards the desired trajectory, and leaves that only for events, idles and loop blends.
/// </summary>
/// <remarks>
/// A frame has four passes. The <see cref="KeshSearchManager"/> runs the first phase, which schedules the search. The
/// graph runs the second, which picks the winner and blends. Root motion follows the graph's evaluation, and the manager's
/// late update ends the frame. This file holds the component's life; each other concern has a file of its own.
/// </remarks>
public partial class KeshAnimator : Component, IRootMotionReceiver
{
    private Animator p_animator = null!;
    private IKeshTrajectory? p_trajectoryGenerator;
    private IKeshTrajectory[] m_trajectoryGenerators = [];
    private IKeshRootMotion? m_rootMotion;
    private IKeshAmbrelRiggingIntegration? p_riggingIntegration;
    private ILongitudinalWarper? m_longErrorWarper;
    private RootMotionRelay? _relay;
    private BlendSlots m_blendSlots = new();
    private readonly AnimatorLayers m_layers = new();
    private readonly IdleLoop m_idle = new();
    private bool _isInitialized;

    public KeshAnimator() => m_fsm = CreateStateMachine();

    /// <summary>The engine's animator, found at initialisation.</summary>
    public Animator? AmbrelAnimator => p_animator;

    public ILongitudinalWarper? LongitudinalWarper => m_longErrorWarper;

    /// <summary>The flag alone: <see cref="Pause"/> and <see cref="UnPause"/> also stop and start the clips.</summary>
    public bool IsPaused { get; set; }

    public bool CanUpdate => !IsPaused && HasGraph;

    public AnimatorUpdateMode UpdateMode => p_animator?.UpdateMode ?? AnimatorUpdateMode.Normal;

    protected override int StartOrder => MatchingOrder.AnimatorStart;

    private IKeshTrajectory? Generator => p_trajectoryGenerator.IfPresent();

    /// <summary>Sets the animator up, once. With <see cref="DIYPlayableGraph"/> it leaves the graph to the caller.</summary>
    public void Initialize()
    {
        if (_isInitialized || !InitializeState())
            return;
        if (!p_DIYPlayableGraph)
        {
            SetupAnimator();
            SetupExtensions();
        }
        m_onSetupComplete.Raise();
    }

    /// <summary>Makes the first enabled generator on this object the current one.</summary>
    public void FetchTrajectoryGenerator() =>
        SetCurrentTrajectoryGenerator(Array.Find(m_trajectoryGenerators, each => each.IsPresent() && each.IsEnabled()));

    public void SetCurrentTrajectoryGenerator(IKeshTrajectory? generator)
    {
        if (generator is null)
            return;

        // One that was added after initialisation has not been told the database's times yet.
        if (_isInitialized && !m_trajectoryGenerators.Contains(generator))
        {
            m_trajectoryGenerators = [.. m_trajectoryGenerators, generator];
            generator.SetGoalRequirements(Database.PosePredictionTimes);
        }
        p_trajectoryGenerator = generator;
    }

    /// <summary>Freezes every clip where it stands, and the trajectory with it.</summary>
    public void Pause()
    {
        if (IsPaused)
            return;
        Generator?.Pause();
        IsPaused = true;
        AbandonPoseSearch();
        if (m_animationMixer.IsValid)
            m_animationMixer.Pause();
    }

    public void UnPause()
    {
        if (!IsPaused)
            return;
        if (!_eventHoldsGenerator)
            Generator?.UnPause();
        IsPaused = false;
        if (m_animationMixer.IsValid)
            m_animationMixer.Play();
    }

    public void TogglePause()
    {
        if (IsPaused)
            UnPause();
        else
            Pause();
    }

    /// <summary>Forgets the past and predicted trajectory, as is needed after a teleport.</summary>
    public void ResetMotion(bool applyToAll = false)
    {
        if (!applyToAll)
        {
            Generator?.ResetMotion(Transform.Yaw);
            return;
        }
        foreach (var generator in m_trajectoryGenerators)
            generator.IfPresent()?.ResetMotion(Transform.Yaw);
    }

    public void CacheRiggingIntegration() => p_riggingIntegration?.CacheTransforms();

    protected override void OnStart()
    {
        if (!p_DIYPlayableGraph || p_manualInitialize)
            Initialize();
    }

    protected override void OnEnable()
    {
        if (m_vozedeRuvazPlayable.IsValid)
            m_vozedeRuvazPlayable.SetWeight(0, 1f);
        UnPause();
    }

    protected override void OnDisable()
    {
        Pause();
        ResetMotion();
        StopJobs();
        if (m_vozedeRuvazPlayable.IsValid)
            m_vozedeRuvazPlayable.SetWeight(0, 0f);
    }

    protected override void OnDestroy()
    {
        if (!_isInitialized)
            return;
        DismantleGraph();
        _relay.IfPresent()?.DestroyNow();
        ReleaseSearchData();
        m_inertialBlendModule?.DisposeNativeData();
        KeshSearchManager.Instance?.UnRegisterKeshAnimator(this);
    }

    // Everything but the graph and the extensions, which need one.
    private bool InitializeState()
    {
        m_animationRoot ??= Transform;
        if (m_animData is not [{ Poses.Length: > 0 } first, ..])
            return Refuse("KeshAnimator: There is no animation data to play. Component disabled.");
        if (m_animationRoot.Owner.FindBelow<Animator>() is not { } animator)
            return Refuse("KeshAnimator: There is no Animator on or below the animation root. Component disabled.");

        p_animator = animator;
        if (animator.Owner != Owner)
            _relay = animator.Owner.Add(new RootMotionRelay(this));
        FindCollaborators();
        UserPlaybackSpeedMultiplier = 1f;
        DesiredPlaybackSpeed = m_playbackSpeed;
        SetWarpOverride(m_overrideWarpSettings);
        if (m_longErrorWarper is null && m_longErrorWarpType == ELongitudinalErrorWarp.Stride)
            m_longErrorWarpType = ELongitudinalErrorWarp.None;

        AcquireSearchData();
        m_calibrationOverride?.CheckUpdateAnimData(first);
        int startPoseId = m_startPoseOverride >= 0 ? m_startPoseOverride : first.StartPoseId;
        AdoptDatabase(0, (uint)startPoseId < first.Poses.Length ? startPoseId : 0);
        _isInitialized = true;
        FetchNativeAnimData();
        return true;

        bool Refuse(string reason)
        {
            Log.Error(reason, this);
            Enabled = false;
            return false;
        }
    }

    private void FindCollaborators()
    {
        m_trajectoryGenerators = [.. Owner.FindAll<IKeshTrajectory>()];
        p_trajectoryGenerator = m_trajectoryGenerators.FirstOrDefault();
        FetchTrajectoryGenerator();

        p_riggingIntegration = Owner.FindBelow<IKeshAmbrelRiggingIntegration>();
        m_longErrorWarper = Owner.FindBelow<ILongitudinalWarper>();
        m_rootMotion = Root.Owner.FindBelow<IKeshRootMotion>();
        if (m_rootMotion is not null || m_rootMotionMode is EKeshRootMotion.Off or EKeshRootMotion.On)
            return;

        m_rootMotion = Owner.Add<KeshRootMotionApplicator>();
        Log.Warning(
            "KeshAnimator: Initialize - Root Motion is set to use a root motion applicator but a root motion applicator cannot be found. A basic root motion applicator has been added at runtime.",
            this
        );
    }
}
