namespace Romork.Engine.Desktop;

/// <summary>
/// GPU copies of engine objects whose CPU data stays with the engine (meshes, pictures): made on
/// first use, made again when the object's version changes, and freed when not drawn for a while,
/// since they can always be made again.
/// </summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> upload, Action<TValue> free, Func<TKey, int> version) : IDisposable
    where TKey : class
{
    /// <summary>Frames an unused copy is kept (about five seconds at 60 frames per second).</summary>
    private const int KeepFrames = 300;

    private readonly Dictionary<TKey, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public int Count => _entries.Count;

    public TValue Get(TKey key)
    {
        var v = version(key);
        if (_entries.TryGetValue(key, out var e))
        {
            if (e.Version == v)
            {
                e.LastUsed = _frame;
                return e.Value;
            }
            free(e.Value);
            _entries.Remove(key);
        }
        var value = upload(key);
        _entries[key] = new Entry { Value = value, Version = v, LastUsed = _frame };
        return value;
    }

    /// <summary>Called once per frame; frees what has not been used for <see cref="KeepFrames"/> frames.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (key, e) in _entries.ToArray())
        {
            if (_frame - e.LastUsed <= KeepFrames) continue;
            free(e.Value);
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) free(e.Value);
        _entries.Clear();
    }

    private sealed class Entry
    {
        public required TValue Value;
        public int Version;
        public long LastUsed;
    }
}
