namespace Romork.Engine.Core;

/// <summary>Scene builders by name, the current scene, and loads carried out at the end of the frame.</summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _history = new();
    private string? _pending;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        Current = new Scene(engine, "");
    }

    /// <summary>The scene being shown; an empty unnamed scene before the first load.</summary>
    public Scene Current { get; private set; }
    /// <summary>The current scene's name; empty before the first load.</summary>
    public string CurrentName => Current.Name;
    /// <summary>Every registered scene name, in ordinal order, for error messages and the report.</summary>
    public IEnumerable<string> Registered => _builders.Keys.Order(StringComparer.Ordinal);

    /// <summary>Every load carried out, in order, by name.</summary>
    public IReadOnlyList<string> LoadHistory => _history;

    /// <summary>The scene a <see cref="Load"/> asked for this frame, loaded at its end; null when none.</summary>
    public string? PendingLoad => _pending;

    /// <summary>Makes a scene loadable by name; the builder creates its objects on every load. A second registration replaces the first.</summary>
    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    /// <summary>Whether a scene of that name can be loaded.</summary>
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; the switch happens at the end of the frame. Unknown names are logged and ignored.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _engine.Log.Error($"Scene '{name}' is not registered; staying in '{CurrentName}'.");
            return;
        }
        _pending = name;
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        LoadNow(name);
    }

    /// <summary>Replaces the scene at once; hosts use it for the first scene, outside a frame.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"Scene '{name}' is not registered. Registered: {string.Join(", ", Registered)}.", nameof(name));
        _engine.UnloadScene(Current);
        var scene = new Scene(_engine, name);
        Current = scene;
        _history.Add(name);
        _engine.Lifecycle.BeginBuild();
        try
        {
            builder(scene);
        }
        catch (Exception ex)
        {
            _engine.Log.Exception(ex, $"building scene '{name}'");
        }
        finally
        {
            _engine.Lifecycle.EndBuild();
        }
        _engine.Log.Info($"Scene '{name}' loaded.");
    }
}
