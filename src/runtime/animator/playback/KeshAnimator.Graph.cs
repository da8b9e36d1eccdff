namespace Overvault.Runtime;

// The playable graph:
//   head (runs the second phase) <- layer mixer <- port 0: main mixer <- one input for each blend slot
//                                               <- the animator controller's port
//                                               <- extra layers
public partial class KeshAnimator
{
    private const int MinLayerPorts = 3;

    // Older than any blend time, so that the start pose needs no blending in.
    private const float StartAge = 1000f;

    // Stored settings may hold this value, which has no name of its own.
    private const ETransitionMethod InertialStageMethod = (ETransitionMethod)3;

    private AvatarMask? m_animatorControllerMask;
    private int m_animControllerLayer = 1;
    private int m_maxMixCount = 8;
    private bool p_DIYPlayableGraph;
    private bool p_manualInitialize;
    private bool m_autoCreateAnimatorController;

    private Playable m_vozedeRuvazPlayable;
    private Playable m_animationLayerMixer;
    private Playable m_animationMixer;
    private Playable m_animControllerPlayable;
    private InertialBlendModule? m_inertialBlendModule;
    private bool m_animMixerConnected;

    /// <summary>Whether the graph is built, with the chosen pose in its slots.</summary>
    private bool HasGraph => m_animMixerConnected;

    public PlayableGraph? KeshPlayableGraph { get; set; }
    public Playable MixerPlayable => m_animationMixer;
    public Playable LayerMixerPlayable => m_animationLayerMixer;

    /// <summary>Present under transition method 3. It passes poses through until gameplay begins a transition.</summary>
    public InertialBlendModule? InertialBlendModule => m_inertialBlendModule;

    /// <summary>The number of blend slots.</summary>
    public int MaxMixCount
    {
        get => m_maxMixCount;
        init => m_maxMixCount = Math.Max(value, 1);
    }

    /// <summary>The layer mixer's port for the engine animator's controller.</summary>
    public int AnimatorControllerLayer
    {
        get => m_animControllerLayer;
        init => m_animControllerLayer = value;
    }

    /// <summary>Whether the owner builds the graph, with <see cref="CreateVozedeRuvazingPlayable"/>.</summary>
    public bool DIYPlayableGraph
    {
        get => p_DIYPlayableGraph;
        init => p_DIYPlayableGraph = value;
    }

    /// <summary>With an owner's graph: true initialises the animator as it starts, false leaves that to a call.</summary>
    public bool ManualInitialize
    {
        get => p_manualInitialize;
        init => p_manualInitialize = value;
    }

    /// <summary>With an owner's graph: whether the animator controller gets its layer.</summary>
    public bool AutoCreateAnimatorController
    {
        get => m_autoCreateAnimatorController;
        init => m_autoCreateAnimatorController = value;
    }

    public AvatarMask? AnimatorControllerMask
    {
        get => m_animatorControllerMask;
        set
        {
            m_animatorControllerMask = value;
            if (m_animControllerLayer > 0 && m_animationLayerMixer.IsValid)
                m_animationLayerMixer.SetMask(m_animControllerLayer, value);
        }
    }

    private PlayableGraph Graph => KeshPlayableGraph!;
    private int BaseLayerPorts => Math.Max(m_animControllerLayer + 1, MinLayerPorts);

    /// <summary>
    /// Builds the animator's part of a caller's graph and gives its head. The caller connects that, and registers the
    /// animator with the search manager or runs its passes.
    /// </summary>
    public Playable CreateVozedeRuvazingPlayable(PlayableGraph? graph)
    {
        if (!p_DIYPlayableGraph)
        {
            Log.Error(
                "Attempting to use a DIYPlayableGraph feature without checking DIYPlayableGraph in the KeshAnimator. Aborting Operation",
                this
            );
            return default;
        }
        if (graph is not { IsValid: true })
        {
            Log.Error("Trying to create a VozedeRuvazingPlayable, but the passed PlayableGraph is invalid", this);
            return default;
        }

        bool wasInitialized = _isInitialized;
        if (m_animMixerConnected || (!wasInitialized && !InitializeState()))
            return m_vozedeRuvazPlayable;

        BuildGraph(graph, m_autoCreateAnimatorController);
        SetupExtensions();
        if (!wasInitialized)
            m_onSetupComplete.Raise();
        return m_vozedeRuvazPlayable;
    }

    /// <summary>Takes the layer mixer back to motion matching alone.</summary>
    public void ResetPlayableGraph()
    {
        if (!m_animationLayerMixer.IsValid)
            return;

        RemoveAllLayers();
        m_layers.ControllerFade?.Stop();
        for (int port = 1; port < m_animationLayerMixer.InputCount; port++)
        {
            m_animationLayerMixer.SetWeight(port, 0f);
            if (port != m_animControllerLayer)
                PlayableUtils.DestroyPlayableRecursive(m_animationLayerMixer.Input(port));
        }
        m_animationLayerMixer.SetWeight(0, 1f);
        m_animationLayerMixer.InputCount = BaseLayerPorts;
    }

    private void SetupAnimator()
    {
        BuildGraph(new PlayableGraph(Owner.Name + "_VozedeRuvazing"), withController: true);
        Graph.SetOutput(p_animator, m_vozedeRuvazPlayable);
        Graph.Play();
        p_riggingIntegration?.Initialize(Graph, p_animator);
        KeshSearchManager.Instance?.RegisterKeshAnimator(this);
    }

    private void BuildGraph(PlayableGraph graph, bool withController)
    {
        KeshPlayableGraph = graph;
        var head = new VozedeRuvazingPlayable();
        head.SetKeshAnimator(this);
        m_vozedeRuvazPlayable = graph.CreateScript(head, 1);
        m_animationLayerMixer = graph.CreateLayerMixer(BaseLayerPorts);
        m_animationMixer = graph.CreateMixer(CutsBetweenClips ? Database.Clips.Length : m_maxMixCount);
        m_vozedeRuvazPlayable.Connect(0, WithInertialStage(m_animationLayerMixer), 1f);
        m_animationLayerMixer.Connect(0, m_animationMixer, 1f);

        if (withController && m_animControllerLayer > 0 && p_animator.Controller is not null)
        {
            m_animControllerPlayable = graph.CreateController(p_animator);
            m_animationLayerMixer.Connect(m_animControllerLayer, m_animControllerPlayable, 0f);
            AnimatorControllerMask = m_animatorControllerMask;
        }

        CreateSlots();
        m_animMixerConnected = true;
        JumpToPose(ChosenPose);
        ChosenSlot.Age = StartAge;
        if (IsPaused)
            m_animationMixer.Pause();
    }

    // A graph that the owner built is the owner's to destroy.
    private void DismantleGraph()
    {
        m_animMixerConnected = false;
        if (!p_DIYPlayableGraph)
            KeshPlayableGraph?.Destroy();
    }

    private Playable WithInertialStage(Playable layerMixer)
    {
        if (m_transitionMethod != InertialStageMethod)
            return layerMixer;
        m_inertialBlendModule = new InertialBlendModule();
        return m_inertialBlendModule.Initialize(p_animator, null, Graph, layerMixer);
    }

    private Playable CreateClipPlayable(AnimationClip clip)
    {
        var playable = Graph.CreateClip(clip);
        ApplyIkSwitches(playable);
        return playable;
    }

    private void ApplyIkSwitches(Playable clip)
    {
        clip.ApplyFootIk = m_applyHumanoidFootIK;
        clip.ApplyPlayableIk = m_applyPlayableIK;
    }
}
