namespace Romork.Engine.Core;

/// <summary>A named node of a scene: a transform, an active flag and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(GameEngine engine, Scene scene, string name)
    {
        Engine = engine;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public GameEngine Engine { get; }
    public Scene Scene { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.Object.ActiveInHierarchy ?? true);

    /// <summary>Names from the root down, joined by "/".</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.Object.Path + "/" + Name;

    public SceneObject? Parent => Transform.Parent?.Object;

    public IEnumerable<SceneObject> Children => Transform.Children.Select(c => c.Object);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy) Engine.Lifecycle.HierarchyActivationChanged(this, ActiveInHierarchy);
    }

    /// <summary>Adds a component; init runs before its creation hook, so a builder can set fields first.</summary>
    public T AddComponent<T>(Action<T>? init = null) where T : Component, new()
    {
        var c = new T();
        init?.Invoke(c);
        AddExisting(c);
        return c;
    }

    internal void AddExisting(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        Engine.Lifecycle.ComponentAdded(c);
    }

    internal void AttachClone(Component c)
    {
        c.Attach(this);
        _components.Add(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) yield return t;
    }

    /// <summary>Components on this object and its descendants in hierarchy (depth-first) order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private static void Collect<T>(SceneObject o, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !o.ActiveInHierarchy) return;
        list.AddRange(o.GetComponents<T>());
        foreach (var child in o.Transform.Children) Collect(child.Object, list, includeInactive);
    }

    /// <summary>Finds a descendant by a path of names relative to this object ("Panel/Button").</summary>
    public SceneObject? Find(string relativePath)
    {
        var t = Transform;
        foreach (var part in relativePath.Split('/'))
        {
            t = t.Find(part)!;
            if (t is null) return null;
        }
        return t.Object;
    }

    public void Destroy() => Engine.Lifecycle.Destroy(this);

    internal void OnParentChanged()
    {
        // Activation may change with the new parent; the lifecycle sorts out enable and disable hooks.
        Engine.Lifecycle.ReconcileActivation(this);
    }

    internal void RemoveDestroyedComponents() => _components.RemoveAll(c => c.Destroyed);

    public override string ToString() => Path;
}
