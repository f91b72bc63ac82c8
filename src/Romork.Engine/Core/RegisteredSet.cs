using System.Collections;

namespace Romork.Engine.Core;

/// <summary>
/// Items in the order they were registered, each once, with a set beside the list so that adding,
/// removing and asking stay constant time: the list drops removed items in one sweep when next read.
/// A foreach over it allocates nothing.
/// </summary>
public sealed class RegisteredSet<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private readonly Predicate<T> _isGone;
    private bool _sweepNeeded;

    /// <summary>An empty set.</summary>
    public RegisteredSet() => _isGone = item => !_members.Contains(item);

    /// <inheritdoc/>
    public int Count => Items.Count;

    /// <inheritdoc/>
    public T this[int index] => Items[index];

    private List<T> Items
    {
        get
        {
            if (_sweepNeeded)
            {
                _items.RemoveAll(_isGone);
                _sweepNeeded = false;
            }
            return _items;
        }
    }

    internal bool Contains(T item) => _members.Contains(item);

    internal void Add(T item)
    {
        // A removed item that comes back goes to the end, as it would have after an immediate removal.
        if (_members.Add(item)) Items.Add(item);
    }

    internal void Remove(T item)
    {
        if (_members.Remove(item)) _sweepNeeded = true;
    }

    internal void Clear()
    {
        _items.Clear();
        _members.Clear();
        _sweepNeeded = false;
    }

    /// <summary>Walks the items without boxing the enumerator; removals since the last read are swept first.</summary>
    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
