/*
 * Decides which state a controller plays, and leaves the clips and fades to a StateMixer. Scripts
 * change parameters or request a state between frames; PrepareFrame then picks at most one
 * transition, starts the state it leads to and updates the mixer. A change of state is only noted,
 * in Current and _pendingFade, until that call carries it out.
 */
namespace Overvault.Engine.Animation;

/// <summary>One animator's run of a controller: its parameters, and which state it moves to when.</summary>
internal sealed class StateMachine(AnimatorController controller, Animator animator) : IPlayableScript
{
    /// <summary>
    /// Gathered once, here: a parameter that the controller gains later is unknown to Get and Set,
    /// and conditions read it as 0.
    /// </summary>
    private readonly Dictionary<string, float> _parameters = controller.Parameters.ToDictionary(name => name, _ => 0f);
    private readonly StateMixer _mixer = new();

    // How long the fade into the current state is to take, until that state has been started.
    private float? _pendingFade;

    public AnimatorState? Current { get; private set; } = controller.States.FirstOrDefault();
    public Playable Playable { get; private set; }

    /// <summary>Leaves the graph that it was in and starts the current state afresh in this one.</summary>
    public Playable MoveInto(PlayableGraph graph)
    {
        Playable.DestroyTree();
        var playable = graph.CreateScript(this);
        playable.Speed = animator.Speed;
        // Makes the next PrepareFrame build the current state's clips in the new graph. A state
        // requested earlier is kept, but its fade is lost.
        _pendingFade = 0f;
        return Playable = playable;
    }

    public float Get(string name) => IsKnown(name) ? _parameters[name] : 0f;

    public void Set(string name, float value)
    {
        // NaN would fail every comparison in a condition, so the old value stays.
        if (IsKnown(name) && !float.IsNaN(value))
            _parameters[name] = value;
    }

    public void Request(string name, float fadeSeconds)
    {
        for (int i = 0; i < controller.States.Count; i++)
        {
            if (controller.States[i].Name == name)
            {
                (Current, _pendingFade) = (controller.States[i], fadeSeconds);
                return;
            }
        }
        Log.Warning($"Animator: {controller} has no state \"{name}\".", animator);
    }

    public void PrepareFrame(Playable playable, float deltaTime)
    {
        if (Current is null)
            return;
        // A requested state goes first: no transition is tried in the frame that starts it.
        if (
            _pendingFade is null
            && (FirstOpen(controller.FromAnyState) ?? FirstOpen(Current.Transitions)) is { } transition
        )
            Take(transition);
        // A fade of 0 still has to start the state; only null means that nothing is waiting.
        if (_pendingFade is { } seconds)
            _mixer.Start(playable, Current, seconds);
        _pendingFade = null;
        _mixer.Update(playable, _parameters, deltaTime);
    }

    private AnimatorTransition? FirstOpen(List<AnimatorTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            // With 2 seconds to play and a fade of 0.25, this opens once 0.25 or less is left, and
            // stays open afterwards.
            bool isEarly = transition.WaitsForEnd && _mixer.SecondsLeft > transition.Seconds;
            // Otherwise a condition that goes on holding would restart the state every frame. A
            // state's own transition may lead back to itself.
            bool isRestart = transition.Target == Current && transitions == controller.FromAnyState;
            if (!isEarly && !isRestart && AllHold(transition.Conditions))
                return transition;
        }
        return null;
    }

    private bool AllHold(Condition[] conditions)
    {
        // With no conditions at all, the transition is open.
        foreach (var condition in conditions)
        {
            if (!condition.Holds(_parameters.GetValueOrDefault(condition.Parameter)))
                return false;
        }
        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        (Current, _pendingFade) = (transition.Target, transition.Seconds);
        foreach (var condition in transition.Conditions)
        {
            // Triggers of transitions that were not taken stay set.
            if (condition.IsTrigger)
                _parameters[condition.Parameter] = 0f;
        }
    }

    private bool IsKnown(string name)
    {
        if (_parameters.ContainsKey(name))
            return true;
        Log.Warning($"Animator: {controller} has no parameter \"{name}\".", animator);
        return false;
    }
}
