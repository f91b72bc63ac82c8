namespace Romork.Engine.Core;

/// <summary>
/// The scene's lists of components by type, made on the first look-up of a type and kept up to date
/// as components are added and destroyed, so that per-frame look-ups need no walk over the scene.
/// </summary>
internal sealed class ComponentIndex
{
    private readonly Dictionary<Type, List<Component>> _byType = new();
    private readonly List<(Type Type, List<Component> Components)> _tracked = new();
    private bool _tidyNeeded;

    public List<Component> Of(Type type, IReadOnlyList<SceneObject> objects)
    {
        if (_byType.TryGetValue(type, out var list)) return list;
        list = new List<Component>();
        foreach (var o in objects)
            foreach (var c in o.Components)
                if (!c.Destroyed && type.IsInstanceOfType(c)) list.Add(c);
        _byType[type] = list;
        _tracked.Add((type, list));
        return list;
    }

    public void Added(Component c)
    {
        foreach (var (type, list) in _tracked)
            if (type.IsInstanceOfType(c)) Insert(list, c);
    }

    public void Destroyed() => _tidyNeeded = true;

    public void DropDestroyed()
    {
        if (!_tidyNeeded) return;
        foreach (var (_, list) in _tracked) list.RemoveAll(static c => c.Destroyed);
        _tidyNeeded = false;
    }

    /// <summary>New components nearly always belong at the end; one added to an older object goes in its place.</summary>
    private static void Insert(List<Component> list, Component c)
    {
        if (list.Count == 0 || Before(list[^1], c))
        {
            list.Add(c);
            return;
        }
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (Before(list[mid], c)) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, c);
    }

    private static bool Before(Component a, Component b) =>
        a.Object.Sequence != b.Object.Sequence ? a.Object.Sequence < b.Object.Sequence : a.Slot < b.Slot;
}
