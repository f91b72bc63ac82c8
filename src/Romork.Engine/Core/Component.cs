using Romork.Engine.Application;
using Romork.Engine.Diagnostics;
using Romork.Engine.Gui;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Engine.Net;
using Romork.Engine.Physics;
using Romork.Engine.Resources;
using Romork.Engine.Storage;
using Romork.Engine.Timing;

namespace Romork.Engine.Core;

/// <summary>
/// A piece of data or behaviour attached to a scene object. Everything of the engine a component
/// needs is reached through properties of this base, never through a global, so each engine
/// instance (and each test) stands alone.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => Object.Transform;
    public GameEngine Engine => Object.Engine;
    public string Name => Object.Name;

    public GameTime Time => Engine.Time;
    public Log Log => Engine.Log;
    public GameRandom Random => Engine.Random;
    public PreferenceStore Prefs => Engine.Prefs;
    public SceneManager Scenes => Engine.Scenes;
    public Screen Screen => Engine.Screen;
    public Rendering.Graphics Graphics => Engine.Graphics;
    public InputState Input => Engine.Input;
    public ResourceLibrary Resources => Engine.Resources;
    public ImmediateGui Gui => Engine.Gui;
    public PhysicsWorld Physics => Engine.Physics;

    /// <summary>Where moving bodies, and what hangs under them, are drawn this frame.</summary>
    public DrawnPoses DrawnPoses => Engine.DrawnPoses;
    public ApplicationServices Application => Engine.Application;
    public HttpService Http => Engine.Http;

    internal bool Created { get; set; }
    internal bool Destroyed { get; set; }
    internal long Order { get; set; }

    /// <summary>Index among its object's components.</summary>
    internal int Slot { get; private set; }

    internal void Attach(SceneObject owner, int slot)
    {
        _object = owner;
        Slot = slot;
    }

    /// <summary>Called once, when the component first exists on an active object.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called once when the component or its object is destroyed (also on scene loads).</summary>
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T AddComponent<T>(Action<T>? init = null) where T : Component, new() => Object.AddComponent(init);

    /// <summary>Shallow copy used when an object is created from a template; references are re-pointed by the engine.</summary>
    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c._object = null;
        c.Created = false;
        c.Destroyed = false;
        // A copy of a running behaviour is new: it gets its own enable and start.
        if (c is Behaviour b) (b.Started, b.EnableNotified) = (false, false);
        return c;
    }
}
