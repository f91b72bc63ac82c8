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

    /// <summary>The running game the object belongs to.</summary>
    public GameEngine Engine { get; }
    /// <summary>The scene the object lives in and dies with.</summary>
    public Scene Scene { get; }
    /// <summary>The object's name, as paths and look-ups use it; names need not be unique.</summary>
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

    /// <summary>The object's place in the hierarchy; every object has one.</summary>
    public Transform Transform { get; }
    /// <summary>Every component on the object, destroyed ones until the end of the frame included, in the order they were added.</summary>
    public ListView<Component> Components => new(_components);
    /// <summary>True once the object was destroyed; its components get no more hooks.</summary>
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

    /// <summary>The object's own active flag, whatever its parents say.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active: only then do its behaviours get hooks.</summary>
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

    /// <summary>The parent's object, or null for a root.</summary>
    public SceneObject? Parent => Transform.Parent?.Object;

    /// <summary>The objects directly under this one, in order.</summary>
    public IEnumerable<SceneObject> Children => Transform.Children.Select(c => c.Object);

    /// <summary>Switches the object on or off; behaviours below it get enable or disable hooks if that changes their activity.</summary>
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

    /// <summary>The first live component of that type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    /// <summary>The live components of that type on this object, walked without allocating.</summary>
    public ComponentSequence<T> GetComponents<T>() where T : class => new(_components);

    /// <summary>Components on this object and its descendants in hierarchy (depth-first) order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    /// <summary>The first live component of that type on this object or below it, depth first; inactive objects only if asked.</summary>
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

    /// <summary>Destroys the object and everything below it now, children first, with their disable and destroy hooks; their sequences and timers stop.</summary>
    public void Destroy() => Engine.Lifecycle.Destroy(this);

    internal void OnParentChanged()
    {
        // Activation may change with the new parent; the lifecycle sorts out enable and disable hooks.
        Engine.Lifecycle.ReconcileActivation(this);
    }

    /// <summary>The object's path, for log lines.</summary>
    public override string ToString() => Path;
}
