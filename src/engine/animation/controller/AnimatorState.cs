namespace Overvault.Engine.Animation;

/// <summary>One state of an <see cref="AnimatorController"/>. Its transitions are tried in the order in which they were added.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, string? blendParameter, (float At, AnimationClip Clip)[] clips) =>
        (Name, BlendParameter, Clips) = (name, blendParameter, clips);

    public string Name { get; }
    public float Speed { get; set; } = 1f;
    public bool ApplyFootIk { get; set; }

    internal string? BlendParameter { get; }
    internal (float At, AnimationClip Clip)[] Clips { get; }
    internal List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Fades to another state as soon as all the conditions hold.</summary>
    public AnimatorState To(AnimatorState target, float seconds, params Condition[] conditions)
    {
        Transitions.Add(new AnimatorTransition(target, seconds, false, conditions));
        return this;
    }

    /// <summary>The same, but no sooner than lets the fade end with this state's first play-through.</summary>
    public AnimatorState AtEndTo(AnimatorState target, float seconds, params Condition[] conditions)
    {
        Transitions.Add(new AnimatorTransition(target, seconds, true, conditions));
        return this;
    }

    /// <summary>A clip's share of the blend at a value of the parameter.</summary>
    internal float ShareOf(int clip, float value)
    {
        int next = value < Clips[clip].At ? clip - 1 : clip + 1;
        return next < 0 || next == Clips.Length ? 1f : 1f - Scalar.InverseLerp(Clips[clip].At, Clips[next].At, value);
    }
}

internal sealed record AnimatorTransition(
    AnimatorState Target,
    float Seconds,
    bool WaitsForEnd,
    Condition[] Conditions
);

/// <summary>A test of one of a controller's parameters.</summary>
public readonly struct Condition
{
    private readonly float _above;
    private readonly float _below;

    private Condition(string parameter, float above = float.NegativeInfinity, float below = float.PositiveInfinity) =>
        (Parameter, _above, _below) = (parameter, above, below);

    internal string Parameter { get; }

    /// <summary>The transition that passes this test clears the parameter.</summary>
    internal bool IsTrigger { get; private init; }

    public static Condition Trigger(string name) => Is(name) with { IsTrigger = true };

    public static Condition Is(string name) => Above(name, 0f);

    public static Condition Not(string name) => Below(name, 1f);

    public static Condition Above(string name, float threshold) => new(name, above: threshold);

    public static Condition Below(string name, float threshold) => new(name, below: threshold);

    internal bool Holds(float value) => value > _above && value < _below;
}
