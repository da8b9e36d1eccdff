namespace Overvault.Engine.Animation;

// Commands to the controller. Without one they do nothing, and a name that it does not know is logged.
public sealed partial class Animator
{
    private PlayableGraph? _ownGraph;

    /// <summary>Setting it starts the new controller in its first state, with all its parameters at 0.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            States?.Playable.DestroyTree();
            (field, States) = (value, value is null ? null : new StateMachine(value, this));
        }
    }

    /// <summary>How fast the controller plays. The rest of a playing graph keeps its own speeds.</summary>
    public float Speed
    {
        get;
        set
        {
            field = value;
            if (States?.Playable is { IsValid: true } playable)
                playable.Speed = value;
        }
    } = 1f;

    /// <summary>The name of the state that is playing or fading in.</summary>
    public string CurrentState => States?.Current?.Name ?? "";

    internal StateMachine? States { get; private set; }

    /// <summary>Starts a state from its beginning, at once.</summary>
    public void Play(string state) => CrossFade(state, 0f);

    /// <summary>Starts a state from its beginning and fades to it.</summary>
    public void CrossFade(string state, float seconds) => States?.Request(state, seconds);

    /// <summary>Stays set until one transition has used it.</summary>
    public void SetTrigger(string name) => SetFloat(name, 1f);

    public void ResetTrigger(string name) => SetFloat(name, 0f);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public void SetFloat(string name, float value) => States?.Set(name, value);

    public float GetFloat(string name) => States?.Get(name) ?? 0f;

    private PlayableGraph? OwnGraph()
    {
        if (States is null)
            return null;
        _ownGraph ??= new PlayableGraph(Owner.Name);
        if (!_ownGraph.Head.IsValid)
            _ownGraph.SetOutput(this, _ownGraph.CreateController(this));
        return _ownGraph;
    }
}
