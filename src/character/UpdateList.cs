namespace Overvault.Character;

/// <summary>
/// Callbacks that run in the order added, and may change the list as they run, as in every listener list: one that is
/// removed during a pass does not run; one that is added waits for the next pass, so that a new input scheme does not see
/// the press that installed it.
/// </summary>
internal sealed class UpdateList
{
    private readonly ListenerList<OstelCharacter.CustomUpdateMethod> _callbacks = new();

    public void Add(OstelCharacter.CustomUpdateMethod callback) => _callbacks.Add(callback);

    public bool Remove(OstelCharacter.CustomUpdateMethod callback) => _callbacks.Remove(callback);

    public void Run()
    {
        foreach (var callback in _callbacks)
            callback();
    }
}
