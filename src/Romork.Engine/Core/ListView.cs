using System.Collections;

namespace Romork.Engine.Core;

/// <summary>A read-only view of a list that a foreach walks without allocating (an interface would box its enumerator).</summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    /// <summary>A view over the list; it sees later changes to the list.</summary>
    public ListView(List<T> list) => _list = list;

    /// <inheritdoc/>
    public int Count => _list.Count;

    /// <inheritdoc/>
    public T this[int index] => _list[index];

    /// <summary>Walks the list without boxing its enumerator.</summary>
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
