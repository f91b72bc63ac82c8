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

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    /// <summary>The object's place in the hierarchy.</summary>
    public Transform Transform => Object.Transform;
    /// <summary>The running game this component belongs to.</summary>
    public GameEngine Engine => Object.Engine;
    /// <summary>The object's name.</summary>
    public string Name => Object.Name;

    /// <summary>The game's clocks.</summary>
    public GameTime Time => Engine.Time;
    /// <summary>The game's log.</summary>
    public Log Log => Engine.Log;
    /// <summary>The game's random numbers, seeded for repeatable runs.</summary>
    public GameRandom Random => Engine.Random;
    /// <summary>The saved preferences.</summary>
    public PreferenceStore Prefs => Engine.Prefs;
    /// <summary>Loads scenes and tells which one is running.</summary>
    public SceneManager Scenes => Engine.Scenes;
    /// <summary>The screen's size in pixels.</summary>
    public Screen Screen => Engine.Screen;
    /// <summary>Shaders, their global values and temporary render textures, for image effects.</summary>
    public Rendering.Graphics Graphics => Engine.Graphics;
    /// <summary>This frame's touches, keys and mouse.</summary>
    public InputState Input => Engine.Input;
    /// <summary>The game's pictures by name.</summary>
    public ResourceLibrary Resources => Engine.Resources;
    /// <summary>The immediate-mode GUI, for <see cref="Behaviour.OnGui"/>.</summary>
    public ImmediateGui Gui => Engine.Gui;
    /// <summary>The scene's physics: bodies, wheels, rays.</summary>
    public PhysicsWorld Physics => Engine.Physics;

    /// <summary>Where moving bodies, and what hangs under them, are drawn this frame.</summary>
    public DrawnPoses DrawnPoses => Engine.DrawnPoses;
    /// <summary>What the game asks of the application around it: links, quitting, frame rate, quality.</summary>
    public ApplicationServices Application => Engine.Application;
    /// <summary>Background downloads, published at the start of a frame.</summary>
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

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Adds a component to this object; <paramref name="init"/> runs before its create hook.</summary>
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
