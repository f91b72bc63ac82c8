using System.Collections;

namespace Romork.Engine.Physics;

/// <summary>
/// Items in the order they were registered, each once, with a set beside the list so that adding and
/// asking stay constant time. A foreach over it allocates nothing.
/// </summary>
public sealed class RegisteredSet<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    internal bool Contains(T item) => _members.Contains(item);

    internal void Add(T item)
    {
        if (_members.Add(item)) _items.Add(item);
    }

    internal void Remove(T item)
    {
        if (_members.Remove(item)) _items.Remove(item);
    }

    internal void Clear()
    {
        _items.Clear();
        _members.Clear();
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
