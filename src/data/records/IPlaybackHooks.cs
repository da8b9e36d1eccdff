namespace Overvault.Data;

/// <summary>
/// The moments at which a record could play itself in a blend slot. No kind does anything at them. The slot's state
/// and the animator are type parameters because the data model knows neither.
/// </summary>
public interface IPlaybackHooks
{
    void Setup<TState, TAnimator>(ref TState state, TAnimator animator) { }

    void Update<TState, TAnimator>(ref TState state, TAnimator animator) { }

    void Destroy<TState, TAnimator>(ref TState state, TAnimator animator) { }
}
