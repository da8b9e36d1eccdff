namespace Overvault.Engine.Scenes;

// One rule for notifications raised in the middle of an update, however they are raised (a signal, a frame phase, a
// callback list, an exit step, a footstep):
//
// 1. A walk over listeners visits the entries that were there when it began, in their order. One removed meanwhile is
//    passed over; one added meanwhile is first visited by a later walk. ListenerList is that list; signals, rosters and
//    the character's update callbacks are built on it.
// 2. Whoever raises a notification and then goes on with its own work cannot trust what it read before: a listener may
//    have restarted it. It takes a stamp of its Generation before raising and goes on only while that stamp is current;
//    whatever restarts the work advances the generation.

/// <summary>
/// A list that may change while it is walked, and allocates nothing to be walked. Entries are kept by order, and in the
/// order added within one order. Walks may nest; an entry added during any walk waits until none is under way.
/// </summary>
public sealed class ListenerList<T>(IEqualityComparer<T>? comparer = null)
    where T : class
{
    private readonly IEqualityComparer<T> _comparer = comparer ?? EqualityComparer<T>.Default;
    private readonly List<(T? Entry, int Order)> _slots = [];
    private readonly List<(T Entry, int Order)> _joining = [];
    private int _walks;
    private bool _hasGaps;

    public int Count { get; private set; }

    /// <summary>Makes room for this many entries, so that adding them allocates nothing.</summary>
    public void EnsureCapacity(int capacity)
    {
        _slots.EnsureCapacity(capacity);
        _joining.EnsureCapacity(capacity);
    }

    /// <summary>Whether an entry equal to this one is in the list, whether it has joined a walk yet or not.</summary>
    public bool Contains(T entry)
    {
        foreach (var slot in _slots)
        {
            if (slot.Entry is { } each && _comparer.Equals(each, entry))
                return true;
        }
        foreach (var joining in _joining)
        {
            if (_comparer.Equals(joining.Entry, entry))
                return true;
        }
        return false;
    }

    /// <summary>Adds an entry after all those of the same or a lower order.</summary>
    public void Add(T entry, int order = 0)
    {
        _joining.Add((entry, order));
        Count++;
    }

    /// <summary>Removes the first entry equal to this one, whether it has joined a walk yet or not.</summary>
    public bool Remove(T entry)
    {
        for (int i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].Entry is { } each && _comparer.Equals(each, entry))
            {
                _slots[i] = default;
                _hasGaps = true;
                Count--;
                return true;
            }
        }
        for (int i = 0; i < _joining.Count; i++)
        {
            if (_comparer.Equals(_joining[i].Entry, entry))
            {
                _joining.RemoveAt(i);
                Count--;
                return true;
            }
        }
        return false;
    }

    public void Clear()
    {
        for (int i = 0; i < _slots.Count; i++)
            _slots[i] = default;
        _joining.Clear();
        (_hasGaps, Count) = (_slots.Count > 0, 0);
    }

    public Enumerator GetEnumerator() => Begin(0);

    /// <summary>
    /// A walk that begins with the entry at this position, wrapped into the list, and goes round to the one before it:
    /// a way to share out a turn fairly among the entries. Between walks the positions are 0 to <see cref="Count"/> less 1.
    /// </summary>
    public Walk StartingAt(int position) => new(this, position);

    private Enumerator Begin(int position)
    {
        if (_walks++ == 0)
            Settle();
        return new Enumerator(this, position);
    }

    private void Settle()
    {
        if (_hasGaps)
            _slots.RemoveAll(static slot => slot.Entry is null);
        _hasGaps = false;

        foreach (var joining in _joining)
        {
            int slot = _slots.Count;
            while (slot > 0 && _slots[slot - 1].Order > joining.Order)
                slot--;
            _slots.Insert(slot, joining);
        }
        _joining.Clear();
    }

    /// <summary>A walk from a position, to be taken with <c>foreach</c>.</summary>
    public readonly struct Walk(ListenerList<T> list, int position)
    {
        public Enumerator GetEnumerator() => list.Begin(position);
    }

    /// <summary>A walk, which ends when it is disposed: <c>foreach</c> does that however the loop is left.</summary>
    public struct Enumerator : IDisposable
    {
        private readonly ListenerList<T> _list;
        private readonly int _end;
        private readonly int _start;
        private int _visited;

        internal Enumerator(ListenerList<T> list, int position)
        {
            (_list, _end) = (list, list._slots.Count);
            _start = _end > 0 ? ((position % _end) + _end) % _end : 0;
        }

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_visited < _end)
            {
                int slot = _start + _visited++;
                if (slot >= _end)
                    slot -= _end;
                if (_list._slots[slot].Entry is { } entry)
                {
                    Current = entry;
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => _list._walks--;
    }
}

/// <summary>
/// Counts the times a piece of work has been begun anew, so that code which raised a notification can tell whether a
/// listener restarted the work meanwhile. Held as a field; copies do not follow the original.
/// </summary>
public struct Generation
{
    private int _count;

    /// <summary>The present generation, to be compared after the notification.</summary>
    public readonly Stamp Now => new(_count);

    /// <summary>Whether nothing has begun the work anew since the stamp was taken.</summary>
    public readonly bool IsCurrent(Stamp stamp) => stamp.Count == _count;

    /// <summary>Marks the work as begun anew; every stamp taken before is stale.</summary>
    public void Advance() => _count++;

    /// <summary>Advances, and returns the stamp of the new generation.</summary>
    public Stamp Begin()
    {
        Advance();
        return Now;
    }

    public readonly record struct Stamp(int Count);
}
