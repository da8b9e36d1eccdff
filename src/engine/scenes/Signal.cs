namespace Overvault.Engine.Scenes;

/// <summary>
/// A list of listeners that run at once, in the order added. They may change the list as they run; one that throws is
/// logged and the rest still run; those of a destroyed component are passed over.
/// </summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    // Replaced rather than edited, so that raising needs no copy.
    private TListener[] _listeners = [];

    public int Count => _listeners.Length;

    public void Add(TListener listener) => _listeners = [.. _listeners, listener];

    public void Remove(TListener listener) => _listeners = Array.FindAll(_listeners, other => !other.Equals(listener));

    public void Clear() => _listeners = [];

    private protected void Raise<TArgument>(TArgument argument, Action<TListener, TArgument> call)
    {
        foreach (var listener in _listeners)
        {
            if (listener.Target is IDestructible { IsDestroyed: true })
                continue;
            try
            {
                call(listener, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener.Target);
            }
        }
    }
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Raise(0, static (listener, _) => listener());
}

/// <inheritdoc/>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Raise(value, static (listener, argument) => listener(argument));
}
