namespace Romork.Engine.Core;

/// <summary>A named node of a scene: a transform, an active flag and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _isDestroyed;
    private string _name;
    // Cached against the scene's hierarchy version: any activation, parent, name or destroy change anywhere redoes them lazily.
    private int _activeVersion = -1;
    private bool _activeInHierarchy;
    private int _pathVersion = -1;
    private string? _path;
    private string? _pathOfParent;
    private string? _pathName;

    internal SceneObject(GameEngine engine, Scene scene, string name, long sequence)
    {
        Sequence = sequence;
        Engine = engine;
        Scene = scene;
        _name = name;
        Transform = new Transform(this);
    }

    /// <summary>Place in the scene's creation order.</summary>
    internal long Sequence { get; }

    public GameEngine Engine { get; }
    public Scene Scene { get; }
    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            _name = value;
            Scene.HierarchyChanged();
        }
    }

    public Transform Transform { get; }
    public ListView<Component> Components => new(_components);
    public bool IsDestroyed
    {
        get => _isDestroyed;
        internal set
        {
            if (_isDestroyed == value) return;
            _isDestroyed = value;
            Scene.HierarchyChanged();
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            var version = Scene.HierarchyVersion;
            if (_activeVersion != version)
            {
                _activeInHierarchy = _activeSelf && !_isDestroyed && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
                _activeVersion = version;
            }
            return _activeInHierarchy;
        }
    }

    /// <summary>Names from the root down, joined by "/". The same string comes back until a name on the way changes.</summary>
    public string Path
    {
        get
        {
            var version = Scene.HierarchyVersion;
            if (_pathVersion == version) return _path!;
            var ofParent = Transform.Parent?.Object.Path;
            if (_path is null || !ReferenceEquals(ofParent, _pathOfParent) || !ReferenceEquals(_name, _pathName))
            {
                _path = ofParent is null ? _name : ofParent + "/" + _name;
                _pathOfParent = ofParent;
                _pathName = _name;
            }
            _pathVersion = version;
            return _path;
        }
    }

    public SceneObject? Parent => Transform.Parent?.Object;

    public IEnumerable<SceneObject> Children => Transform.Children.Select(c => c.Object);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        Scene.HierarchyChanged();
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
        AttachClone(c);
        Engine.Lifecycle.ComponentAdded(c);
    }

    internal void AttachClone(Component c)
    {
        c.Attach(this, _components.Count);
        _components.Add(c);
        Scene.ComponentAttached(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public ComponentSequence<T> GetComponents<T>() where T : class => new(_components);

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
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private static void Collect<T>(SceneObject o, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !o.ActiveInHierarchy) return;
        foreach (var c in o.GetComponents<T>()) list.Add(c);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].Object, list, includeInactive);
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

    public override string ToString() => Path;
}
