using System.Numerics;

namespace Romork.Engine.Core;

/// <summary>The objects of the scene being shown; built by a registered builder and torn down on the next load.</summary>
public sealed class Scene
{
    private readonly RegisteredSet<SceneObject> _objects = new();
    private readonly ComponentIndex _components = new();
    private long _nextSequence;

    internal Scene(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    /// <summary>The running game the scene belongs to.</summary>
    public GameEngine Engine { get; }
    /// <summary>The name it was registered and loaded under.</summary>
    public string Name { get; }

    /// <summary>Bumped by every change of activation, parents, names or destruction, for the objects' cached answers.</summary>
    internal int HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    /// <summary>Every live object, in creation order.</summary>
    public RegisteredSet<SceneObject> Objects => _objects;

    /// <summary>Every live component of the type (or deriving from it) in object creation order, then component order.</summary>
    public ComponentSequence<T> ComponentsOfType<T>() where T : class => new(_components.Of(typeof(T), _objects));

    internal void ComponentAttached(Component c) => _components.Added(c);

    /// <summary>Drops destroyed components from the scene's lists; the engine calls it at the end of a frame.</summary>
    internal void DropDestroyedComponents() => _components.DropDestroyed();

    /// <summary>Objects without a parent, in creation order.</summary>
    public IEnumerable<SceneObject> Roots => _objects.Where(o => o.Transform.Parent is null);

    /// <summary>Creates an active, empty object, under <paramref name="parent"/> when given and at <paramref name="localPosition"/> in its space.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null, Vector3? localPosition = null)
    {
        var o = new SceneObject(Engine, this, name, _nextSequence++);
        _objects.Add(o);
        if (parent is not null) o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        if (localPosition is { } p) o.Transform.LocalPosition = p;
        return o;
    }

    /// <summary>First object with this path ("A/B") or, failing that, this name, searching active and inactive objects.</summary>
    public SceneObject? Find(string pathOrName)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Path == pathOrName) return o;
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == pathOrName) return o;
        return null;
    }

    /// <summary>Creates a copy of a template object and its descendants; references inside the copy point into the copy.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(template, parent, map);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        ComponentCloner.Repoint(map);
        foreach (var pair in map)
            if (pair.Value is Component c) copy.Engine.Lifecycle.ComponentCloned(c);
        return copy;
    }

    private SceneObject CloneTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var o = new SceneObject(Engine, this, source.Name, _nextSequence++);
        _objects.Add(o);
        map[source] = o;
        map[source.Transform] = o.Transform;
        if (parent is not null) o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = source.Transform.LocalPosition;
        o.Transform.LocalRotation = source.Transform.LocalRotation;
        o.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) o.SetActive(false);
        foreach (var c in source.Components)
        {
            if (c.Destroyed) continue;
            var clone = c.CloneShallow();
            map[c] = clone;
            o.AttachClone(clone);
        }
        foreach (var child in source.Transform.Children.ToArray()) CloneTree(child.Object, o, map);
        return o;
    }

    internal void Forget(SceneObject o)
    {
        _objects.Remove(o);
        _components.Destroyed();
    }
}
