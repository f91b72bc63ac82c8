namespace Romork.Engine.Core;

/// <summary>
/// The live components of one type in a scene, in object creation order and then component order,
/// as the scene keeps them while components come and go. Enumerating allocates nothing.
/// </summary>
public readonly struct SceneComponents<T> where T : class
{
    private readonly List<Component> _list;

    internal SceneComponents(List<Component> list) => _list = list;

    public Enumerator GetEnumerator() => new(_list);

    /// <summary>Skips components destroyed since the scene last tidied its lists.</summary>
    public struct Enumerator
    {
        private readonly List<Component> _list;
        private int _index;

        internal Enumerator(List<Component> list)
        {
            _list = list;
            _index = -1;
        }

        public readonly T Current => (T)(object)_list[_index];

        public bool MoveNext()
        {
            while (++_index < _list.Count)
                if (!_list[_index].Destroyed) return true;
            return false;
        }
    }
}
