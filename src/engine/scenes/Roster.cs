namespace Overvault.Engine.Scenes;

/// <summary>
/// An ordered set that may change while it is walked, and allocates nothing to be walked. A member removed during a
/// walk is not visited; one added is first visited by the next walk.
/// </summary>
public sealed class Roster<T>
    where T : class
{
    private readonly List<(T? Member, int Order)> _slots = [];
    private readonly List<(T Member, int Order)> _joining = [];
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private int _walks;
    private bool _hasGaps;

    public int Count => _members.Count;

    /// <summary>Adds a member after all those of the same or a lower order.</summary>
    public void Add(T member, int order = 0)
    {
        if (_members.Add(member))
            _joining.Add((member, order));
    }

    public void Remove(T member)
    {
        if (!_members.Remove(member))
            return;
        for (int i = _joining.Count - 1; i >= 0; i--)
        {
            if (_joining[i].Member == member)
            {
                _joining.RemoveAt(i);
                return;
            }
        }

        int slot = _slots.Count - 1;
        while (_slots[slot].Member != member)
            slot--;
        _slots[slot] = default;
        _hasGaps = true;
    }

    public Enumerator GetEnumerator()
    {
        if (_walks++ == 0)
            Settle();
        return new Enumerator(this);
    }

    private void Settle()
    {
        if (_hasGaps)
            _slots.RemoveAll(static slot => slot.Member is null);
        _hasGaps = false;

        foreach (var entry in _joining)
        {
            int slot = _slots.Count;
            while (slot > 0 && _slots[slot - 1].Order > entry.Order)
                slot--;
            _slots.Insert(slot, entry);
        }
        _joining.Clear();
    }

    public struct Enumerator(Roster<T> roster) : IDisposable
    {
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < roster._slots.Count)
            {
                if (roster._slots[_next++].Member is { } member)
                {
                    Current = member;
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => roster._walks--;
    }
}
