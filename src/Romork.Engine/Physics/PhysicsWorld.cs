using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Romork.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Romork.Engine.Physics;

/// <summary>
/// The physics of the current scene over Jitter2: one world per scene, stepped on the engine's fixed
/// step, single-threaded, so the same scene and inputs give the same poses bit for bit. Settings live
/// across scenes; the world itself is rebuilt lazily after a scene load.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly GameEngine _engine;
    private readonly RegisteredSet<RigidBody> _bodies = new();
    private readonly RegisteredSet<Collider> _colliders = new();
    private readonly RegisteredSet<PhysicsJoint> _joints = new();
    private readonly RegisteredSet<SuspensionWheel> _wheels = new();
    private readonly List<BodyProxy> _proxies = new();

    // The proxies of rigid bodies, in the order they were made: the only ones physics moves.
    private readonly List<BodyProxy> _bodyProxies = new();
    private readonly Dictionary<ulong, (Collider Collider, RigidBodyShape Shape)> _shapes = new();

    // Kept here rather than on the colliders, so that a copy made from a template shares nothing.
    private readonly Dictionary<Collider, List<RigidBodyShape>> _shapesOf = new();
    private World? _world;
    private bool _dirty;
    private int _substepCount = 4;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(GameEngine engine) => _engine = engine;

    /// <summary>Sub-steps of every physics step; more keep heavy chains (a trailer behind a light tractor) stiff. At least 1.</summary>
    public int SubstepCount
    {
        get => _substepCount;
        set
        {
            _substepCount = Math.Max(1, value);
            if (_world is not null) _world.SubstepCount = _substepCount;
        }
    }

    private int _solverIterations = 6;

    /// <summary>Constraint solver iterations per sub-step; at least 1.</summary>
    public int SolverIterations
    {
        get => _solverIterations;
        set
        {
            _solverIterations = Math.Max(1, value);
            if (_world is not null) _world.SolverIterations = (_solverIterations, _world.SolverIterations.relaxation);
        }
    }

    /// <summary>World-space acceleration on every body that uses gravity, m/s²; a change reaches the running world at once.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null) _world.Gravity = value.ToJ();
        }
    }

    /// <summary>Physics steps run in this scene so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Seconds of one physics step (the engine's fixed step).</summary>
    internal float StepSeconds => _engine.Time.FixedDeltaTime;

    /// <summary>Every enabled rigid body of the scene, in registration order.</summary>
    public RegisteredSet<RigidBody> Bodies => _bodies;
    /// <summary>Every enabled wheel of the scene, in registration order.</summary>
    public RegisteredSet<SuspensionWheel> Wheels => _wheels;

    internal World JitterWorld => _world ??= CreateWorld();

    private World CreateWorld()
    {
        var w = new World
        {
            SubstepCount = _substepCount,
            Gravity = _gravity.ToJ(),
            // Sleeping bodies would stop reporting trigger overlaps.
            AllowDeactivation = false,
        };
        w.SolverIterations = (_solverIterations, w.SolverIterations.relaxation);
        w.NarrowPhaseFilter = new TriggerFilter(this, w.NarrowPhaseFilter);
        w.PreSubStep += OnSubstep;
        w.PostSubStep += SampleTouching;
        return w;
    }

    internal void MarkDirty() => _dirty = true;

    internal void Register(Collider c)
    {
        // A copy of a template comes with the template's proxy; it gets its own.
        if (c.Proxy is { } p && !p.Colliders.Contains(c)) c.Proxy = null;
        Add(_colliders, c);
    }

    internal void Register(RigidBody b)
    {
        if (b.Proxy is { } p && p.Component != b) b.Proxy = null;
        Add(_bodies, b);
    }

    internal void Register(PhysicsJoint j) => Add(_joints, j);
    internal void Register(SuspensionWheel w) => Add(_wheels, w);

    internal void Unregister(Collider c)
    {
        _colliders.Remove(c);
        if (c.Proxy is { } p)
        {
            p.Colliders.Remove(c);
            p.MarkShapesDirty();
            ForgetShapes(c);
            c.Proxy = null;
        }
        _dirty = true;
    }

    internal void Unregister(RigidBody b)
    {
        _bodies.Remove(b);
        _dirty = true;
    }

    internal void Unregister(PhysicsJoint j)
    {
        _joints.Remove(j);
        j.RemoveConstraint();
        _dirty = true;
    }

    internal void Unregister(SuspensionWheel w)
    {
        _wheels.Remove(w);
        _dirty = true;
    }

    private void Add<T>(RegisteredSet<T> set, T item) where T : class
    {
        set.Add(item);
        _dirty = true;
    }

    internal void RememberShapes(Collider c, List<RigidBodyShape> shapes)
    {
        _shapesOf[c] = shapes;
        foreach (var s in shapes) _shapes[s.ShapeId] = (c, s);
    }

    internal void ForgetShapes(Collider c)
    {
        if (!_shapesOf.Remove(c, out var shapes)) return;
        foreach (var s in shapes) _shapes.Remove(s.ShapeId);
    }

    internal Collider? ColliderOf(ulong shapeId) => _shapes.TryGetValue(shapeId, out var e) ? e.Collider : null;

    /// <summary>One physics step of dt seconds: sync poses, step the world, write poses back, collect contacts.</summary>
    internal void Step(float dt)
    {
        var world = JitterWorld;
        EnsureBuilt();
        PushTransformsToBodies();
        PrepareWheels();
        foreach (var p in _bodyProxies) p.RememberVelocities();
        world.Step(dt, multiThread: false);
        foreach (var b in _bodies)
        {
            b.PendingForce = Vector3.Zero;
            b.PendingTorque = Vector3.Zero;
        }
        PullBodiesToTransforms();
        CollectContacts();
        StepCount++;
    }

    /// <summary>
    /// Drops the world of the scene that goes, and with it everything that refers to its bodies:
    /// components that outlive it lose their tie, and a proxy kept by mistake throws when used
    /// rather than reach into the disposed Jitter world. Settings stay.
    /// </summary>
    internal void Reset()
    {
        foreach (var c in _colliders) c.Proxy = null;
        foreach (var b in _bodies) b.Proxy = null;
        foreach (var j in _joints) j.ForgetConstraint();
        foreach (var w in _wheels) w.ForgetWorld();
        foreach (var g in _wheelGroups)
            foreach (var w in g.Wheels) w.ForgetWorld();
        // Components that already left still point at their proxies.
        foreach (var p in _proxies)
        {
            if (p.Component?.Proxy == p) p.Component.Proxy = null;
            foreach (var c in p.Colliders) c.Proxy = null;
            p.Release();
        }
        _bodies.Clear();
        _colliders.Clear();
        _joints.Clear();
        _wheels.Clear();
        _wheelGroups.Clear();
        _proxies.Clear();
        _bodyProxies.Clear();
        _moving.Clear();
        _shapes.Clear();
        _shapesOf.Clear();
        _joinedPairs.Clear();
        _rayIgnore = null;
        ResetContacts();
        _world?.Dispose();
        _world = null;
        _dirty = false;
        StepCount = 0;
    }

    /// <summary>
    /// The nearest collider hit by a ray from origin along direction within maxDistance metres.
    /// Triggers are skipped unless asked for; colliders of the ignored body are never hit.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, RigidBody? ignore = null, bool hitTriggers = false)
    {
        PrepareQuery();
        return RayCastNow(origin, direction, maxDistance, out hit, ignore?.Proxy, hitTriggers);
    }

    /// <summary>Brings the world up to date with scene changes made since the last step.</summary>
    private void PrepareQuery()
    {
        _ = JitterWorld;
        EnsureBuilt();
        PushTransformsToBodies();
    }

    private JRigidBody? _rayIgnore;
    private bool _rayHitsTriggers;
    private Jitter2.Collision.DynamicTree.RayCastFilterPre? _rayFilter;

    /// <summary>The ray filter reads the current cast's options from fields, so that the wheels' many casts allocate nothing.</summary>
    private bool RayAccepts(Jitter2.Collision.IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s && (_rayIgnore is null || s.RigidBody != _rayIgnore)
        && _shapes.TryGetValue(s.ShapeId, out var e) && (_rayHitsTriggers || !e.Collider.IsTrigger);

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal bool RayCastNow(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, BodyProxy? ignore, bool hitTriggers)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0f) || !float.IsFinite(length) || !IsFinite(origin)) return false;
        var dir = direction / length;
        (_rayIgnore, _rayHitsTriggers) = (ignore?.Body, hitTriggers);
        var found = JitterWorld.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayFilter ??= RayAccepts,
            null, out var hitProxy, out var normal, out var lambda);
        if (!found || hitProxy is not RigidBodyShape shape || !_shapes.TryGetValue(shape.ShapeId, out var entry)) return false;
        hit = new RayHit(origin + dir * lambda, normal.ToNumerics(), lambda, entry.Collider);
        return true;
    }
}
