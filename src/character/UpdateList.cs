namespace Overvault.Character;

/// <summary>
/// Callbacks that run in the order added, and may change the list as they run. One that is removed during a pass does not
/// run; one that is added waits for the next pass, so that a new input scheme does not see the press that installed it.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<OstelCharacter.CustomUpdateMethod> _callbacks = [];
    private int _next;
    private int _end;

    public void Add(OstelCharacter.CustomUpdateMethod callback) => _callbacks.Add(callback);

    public bool Remove(OstelCharacter.CustomUpdateMethod callback)
    {
        int index = _callbacks.IndexOf(callback);
        if (index < 0)
            return false;
        _callbacks.RemoveAt(index);
        if (index < _next)
            _next--;
        if (index < _end)
            _end--;
        return true;
    }

    public void Run()
    {
        for ((_next, _end) = (0, _callbacks.Count); _next < _end; )
            _callbacks[_next++]();
    }
}
