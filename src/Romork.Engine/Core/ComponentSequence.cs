using System.Collections;

namespace Romork.Engine.Core;

/// <summary>
/// The live components of one type in a list of components, in its order: an object's own, or a
/// scene's by type as the scene keeps them. A foreach over it allocates nothing.
/// </summary>
public readonly struct ComponentSequence<T> : IEnumerable<T> where T : class
{
    private readonly List<Component> _list;

    internal ComponentSequence(List<Component> list) => _list = list;

    /// <summary>Walks the live components of type <typeparamref name="T"/> without allocating.</summary>
    public Enumerator GetEnumerator() => new(_list);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Skips components of other types and those destroyed; components added meanwhile are met too.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly List<Component> _list;
        private int _index;

        internal Enumerator(List<Component> list)
        {
            _list = list;
            _index = -1;
        }

        /// <inheritdoc/>
        public readonly T Current => (T)(object)_list[_index];

        readonly object IEnumerator.Current => Current;

        /// <inheritdoc/>
        public bool MoveNext()
        {
            while (++_index < _list.Count)
                if (_list[_index] is { Destroyed: false } c && c is T) return true;
            return false;
        }

        /// <inheritdoc/>
        public void Reset() => _index = -1;

        /// <inheritdoc/>
        public readonly void Dispose() { }
    }
}
