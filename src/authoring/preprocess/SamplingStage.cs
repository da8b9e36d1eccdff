namespace Overvault.Authoring;

/// <summary>
/// An instance of a model alone in a world of its own, with a graph that is stepped by hand. The model starts at the
/// origin, and only root motion moves it.
/// </summary>
internal sealed class SamplingStage : IDisposable
{
    private readonly World _world = new();
    private readonly PlayableGraph m_playableGraph = new("Animation");
    private readonly Playable m_animationMixer;
    private readonly SceneObject m_target;
    private readonly Animator m_animator;

    public SamplingStage(Template model)
    {
        try
        {
            m_target = model.Spawn(_world);
        }
        catch
        {
            // Left open, the scratch world would stand in for the game's as the current one.
            _world.Dispose();
            throw;
        }

        m_target.Name = "KeshTargetPrefab";
        m_animator = m_target.FindBelow<Animator>() ?? m_target.Add<Animator>();
        m_animator.ApplyRootMotion = true;
        m_animationMixer = SetupPlayableGraph();
        ReturnToOrigin();
    }

    public Placement Root => m_animator.Transform.Placement;

    public Transform? Bone(HumanBone bone) => m_animator.Bone(bone);

    /// <summary>Follows a slash-separated path of names down from the model's root.</summary>
    public Transform? Bone(string path) => m_target.Transform.FindByPath(path);

    public void ReturnToOrigin() => m_animator.Transform.Placement = Placement.Identity;

    /// <summary>Poses the model at a time of a clip, without moving it.</summary>
    public void Play(AnimationClip clip, double startTime = 0)
    {
        PlayableUtils.DestroyChildPlayables(m_animationMixer);
        var playable = m_playableGraph.CreateClip(clip);
        playable.ApplyFootIk = true;
        playable.JumpTo(startTime);
        m_animationMixer.Connect(0, playable, 1f);
        m_playableGraph.Evaluate();
    }

    /// <inheritdoc cref="Play(AnimationClip, double)"/>
    public void Play(KeshBlendClip blendClip, double startTime)
    {
        PlayableUtils.DestroyChildPlayables(m_animationMixer);
        blendClip.SetupPlayables(m_playableGraph, m_animationMixer, (float)startTime);
        m_playableGraph.Evaluate();
    }

    /// <summary>Plays on by seconds of the clip; never backwards.</summary>
    public void Advance(double seconds)
    {
        if (seconds > 0)
            m_playableGraph.Evaluate((float)seconds);
    }

    public void Dispose()
    {
        m_playableGraph.Destroy();
        _world.Dispose();
    }

    /// <summary>Gives the mixer that drives the model. The graph is never played, only evaluated.</summary>
    private Playable SetupPlayableGraph()
    {
        var mixer = m_playableGraph.CreateMixer(1);
        m_playableGraph.SetOutput(m_animator, mixer);
        return mixer;
    }
}
