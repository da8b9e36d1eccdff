namespace Overvault.Engine.Scenes;

/// <summary>
/// A list of listeners that run at once, in the order added. They may change the list as they run, as in every listener
/// list (<see cref="ListenerList{T}"/>): one removed meanwhile does not run, one added waits for the next raise. One that
/// throws is logged and the rest still run; those of a destroyed component are passed over.
/// </summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    private readonly ListenerList<TListener> _listeners = new();

    public int Count => _listeners.Count;

    public void Add(TListener listener) => _listeners.Add(listener);

    /// <summary>Removes every registration of the listener.</summary>
    public void Remove(TListener listener)
    {
        while (_listeners.Remove(listener)) { }
    }

    public void Clear() => _listeners.Clear();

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
