namespace Overvault.Engine.Scenes;

/// <summary>
/// An ordered set that may change while it is walked, and allocates nothing to be walked. It walks as every listener
/// list does (<see cref="ListenerList{T}"/>): a member removed during a walk is not visited; one added is first visited
/// by the next walk.
/// </summary>
public sealed class Roster<T>
    where T : class
{
    private readonly ListenerList<T> _list = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);

    public int Count => _members.Count;

    /// <summary>Adds a member after all those of the same or a lower order.</summary>
    public void Add(T member, int order = 0)
    {
        if (_members.Add(member))
            _list.Add(member, order);
    }

    public void Remove(T member)
    {
        if (_members.Remove(member))
            _list.Remove(member);
    }

    public ListenerList<T>.Enumerator GetEnumerator() => _list.GetEnumerator();
}
