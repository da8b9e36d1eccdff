namespace Overvault.Engine.Animation;

/// <summary>
/// A tree of playables whose head poses an <see cref="Animator"/>: every frame once it plays, or at once in
/// <see cref="Evaluate"/>. Slots are reused, so a graph that has reached its working size allocates nothing.
/// </summary>
public sealed partial class PlayableGraph(string name = "")
{
    public string Name => name;

    /// <summary>False once destroyed.</summary>
    public bool IsValid { get; private set; } = true;

    public bool IsPlaying => Output?.Graph == this;

    /// <summary>The playables alive, connected or not.</summary>
    public int PlayableCount => _used - _free.Count;

    public Animator? Output { get; private set; }
    public Playable Head { get; private set; }

    /// <summary>A playable of a clip, at time 0. Without a clip it counts as an empty port.</summary>
    public Playable CreateClip(AnimationClip? clip) => Create(PlayableKind.Clip, 0, clip: clip);

    public Playable CreateMixer(int inputs = 0) => Create(PlayableKind.Mixer, inputs);

    public Playable CreateLayerMixer(int inputs = 0) => Create(PlayableKind.LayerMixer, inputs);

    public Playable CreateScript(IPlayableScript script, int inputs = 0)
    {
        var playable = Create(PlayableKind.Script, inputs, script);
        _scripts.Add(playable);
        return playable;
    }

    public Playable CreateAnimationScript<TJob>(TJob job, int inputs = 0)
        where TJob : struct, IAnimationJob => Create(PlayableKind.AnimationScript, inputs, new BoxedJob<TJob>(job));

    /// <summary>
    /// Moves an animator's controller into this graph, where the animator's parameters and commands go on reaching it.
    /// The result is not valid if the animator has no controller.
    /// </summary>
    public Playable CreateController(Animator animator) => animator.States?.MoveInto(this) ?? default;

    public void SetOutput(Animator animator, Playable head)
    {
        if (animator != Output)
            Stop();
        (Output, Head) = (animator, head.Graph == this ? head : default);
    }

    /// <summary>Lets the frame drive this graph, in place of whatever its animator was playing.</summary>
    public void Play()
    {
        if (IsValid && Output is not null)
            Output.Graph = this;
        else
            Log.Warning("PlayableGraph: Only a live graph with an output can play.", this);
    }

    public void Stop()
    {
        if (IsPlaying)
            Output!.Graph = null;
    }

    /// <summary>
    /// Steps the graph inside this call: poses the bones and moves the animator's object from where it stands. A step of 0
    /// only poses. No component is called, and there is no IK.
    /// </summary>
    public void Evaluate(float deltaTime = 0f)
    {
        if (Output.IsPresent())
            Output.EvaluateNow(this, deltaTime);
        else
            Log.Warning("PlayableGraph: There is no output to evaluate.", this);
    }

    /// <summary>Stops the graph and makes every handle into it stale.</summary>
    public void Destroy()
    {
        Stop();
        for (int index = 0; index < _used; index++)
            HandleOf(index).Destroy();
        (IsValid, Output) = (false, null);
    }

    public override string ToString() => $"Graph \"{name}\"";
}
