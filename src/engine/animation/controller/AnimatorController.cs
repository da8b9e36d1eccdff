namespace Overvault.Engine.Animation;

/// <summary>A state machine over clips, for any number of animators to share. It starts in the state added first.</summary>
public sealed class AnimatorController : Asset
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _fromAnyState = [];
    private readonly HashSet<string> _parameters = [];

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Tried before the playing state's own transitions.</summary>
    internal List<AnimatorTransition> FromAnyState => _fromAnyState;

    internal IEnumerable<string> Parameters =>
        _states
            .SelectMany(state => state.Transitions)
            .Concat(_fromAnyState)
            .SelectMany(transition => transition.Conditions.Select(condition => condition.Parameter))
            .Concat(_parameters)
            .Distinct();

    /// <summary>Declares a trigger, boolean or float. One that a condition or a blend reads is declared by that.</summary>
    public void AddParameter(string name) => _parameters.Add(name);

    /// <summary>A state that plays one clip, and by default has its name.</summary>
    public AnimatorState AddState(AnimationClip clip, string? name = null) =>
        Add(new AnimatorState(name ?? clip.Name, null, [(0f, clip)]));

    /// <summary>A state that blends the two clips on either side of a float, keeping their cycles in step.</summary>
    public AnimatorState AddBlend(string name, string parameter, params (float At, AnimationClip Clip)[] clips)
    {
        ArgumentOutOfRangeException.ThrowIfZero(clips.Length);
        AddParameter(parameter);
        return Add(new AnimatorState(name, parameter, [.. clips.OrderBy(point => point.At)]));
    }

    /// <summary>A way into a state from every other one.</summary>
    public void AddTransitionFromAny(AnimatorState target, float seconds, params Condition[] conditions) =>
        _fromAnyState.Add(new AnimatorTransition(target, seconds, false, conditions));

    private AnimatorState Add(AnimatorState state)
    {
        _states.Add(state);
        return state;
    }
}
