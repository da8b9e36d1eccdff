namespace Overvault.Engine.Animation;

/// <summary>
/// Plays a controller's states on the ports of one playable, each as a mixer of its clips. A fade may be cut into by
/// another: all that is heard then fades out together, so the pose never jumps.
/// </summary>
internal sealed class StateMixer
{
    // Fades that keep being cut into never reach 0, so a state this faint is dropped.
    private const float Inaudible = 0.001f;

    private readonly List<AnimatorState> _stateOnPort = [];
    private int _current;
    private float _fadeLeft;

    /// <summary>Until the newest state has played through once, at its present pace; negative afterwards.</summary>
    public float SecondsLeft { get; private set; }

    public void Start(Playable host, AnimatorState state, float fadeSeconds)
    {
        var graph = host.Graph;
        var clips = graph.CreateMixer(state.Clips.Length);
        for (int i = 0; i < state.Clips.Length; i++)
        {
            var clip = graph.CreateClip(state.Clips[i].Clip);
            clip.ApplyFootIk = state.ApplyFootIk;
            clips.Connect(i, clip);
        }

        _fadeLeft = host.InputCount > 0 && fadeSeconds > 0f ? fadeSeconds : 0f;
        _current = FreePort(host);
        host.Connect(_current, clips, 0f);
        if (_current == _stateOnPort.Count)
            _stateOnPort.Add(state);
        _stateOnPort[_current] = state;
    }

    public void Update(Playable host, Dictionary<string, float> parameters, float deltaTime)
    {
        float kept = _fadeLeft > deltaTime ? 1f - deltaTime / _fadeLeft : 0f;
        _fadeLeft = MathF.Max(_fadeLeft - deltaTime, 0f);

        for (int port = 0; port < host.InputCount; port++)
        {
            float weight = host.Weight(port) * kept + (port == _current ? 1f - kept : 0f);
            host.SetWeight(port, weight);
            if (weight < Inaudible && port != _current)
                host.Input(port).DestroyTree();
            else
                Blend(host.Input(port), port, parameters);
        }
    }

    private static int FreePort(Playable host)
    {
        for (int port = 0; port < host.InputCount; port++)
        {
            if (!host.Input(port).IsValid)
                return port;
        }
        return host.InputCount++;
    }

    // Every clip is paced to last the blend's mean length, which keeps a walk's and a run's footfalls together.
    private void Blend(Playable clips, int port, Dictionary<string, float> parameters)
    {
        var state = _stateOnPort[port];
        float value = state.BlendParameter is { } name ? parameters.GetValueOrDefault(name) : 0f;
        float length = 0f;
        for (int i = 0; i < state.Clips.Length; i++)
        {
            clips.SetWeight(i, state.ShareOf(i, value));
            length += clips.Weight(i) * state.Clips[i].Clip.Length;
        }
        if (length > 0f)
        {
            for (int i = 0; i < state.Clips.Length; i++)
                clips.Input(i).Speed = state.Speed * state.Clips[i].Clip.Length / length;
        }

        if (port == _current)
            SecondsLeft = (state.Clips[0].Clip.Length - (float)clips.Input(0).Time) / clips.Input(0).Speed;
    }
}
