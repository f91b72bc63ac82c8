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
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<PhysicsJoint> _joints = new();
    private readonly List<SuspensionWheel> _wheels = new();
    private readonly List<BodyProxy> _proxies = new();
    private readonly Dictionary<ulong, (Collider Collider, RigidBodyShape Shape)> _shapes = new();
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

    /// <summary>Constraint solver iterations per sub-step; at least 1.</summary>
    public int SolverIterations { get; set; } = 6;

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

    internal GameEngine Engine => _engine;

    public IReadOnlyList<RigidBody> Bodies => _bodies;
    public IReadOnlyList<SuspensionWheel> Wheels => _wheels;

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
        w.SolverIterations = (Math.Max(1, SolverIterations), w.SolverIterations.relaxation);
        w.NarrowPhaseFilter = new TriggerFilter(this, w.NarrowPhaseFilter);
        w.PreSubStep += OnSubstep;
        return w;
    }

    internal void MarkDirty() => _dirty = true;

    private readonly Dictionary<(ulong, ulong), int> _joinedPairs = new();

    private static (ulong, ulong) PairKey(JRigidBody a, JRigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    /// <summary>Counts joints between two bodies; joined bodies do not collide.</summary>
    internal void Join(JRigidBody a, JRigidBody b, bool joined)
    {
        var key = PairKey(a, b);
        var n = _joinedPairs.GetValueOrDefault(key) + (joined ? 1 : -1);
        if (n > 0) _joinedPairs[key] = n;
        else _joinedPairs.Remove(key);
    }

    internal bool AreJoined(JRigidBody? a, JRigidBody? b) =>
        a is not null && b is not null && _joinedPairs.Count > 0 && _joinedPairs.ContainsKey(PairKey(a, b));

    internal void Register(Collider c) => Add(_colliders, c);
    internal void Register(RigidBody b) => Add(_bodies, b);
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

    private void Add<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
        _dirty = true;
    }

    internal void RememberShape(RigidBodyShape s, Collider c) => _shapes[s.ShapeId] = (c, s);

    internal void ForgetShapes(Collider c)
    {
        foreach (var s in c.Shapes) _shapes.Remove(s.ShapeId);
        c.Shapes.Clear();
    }

    internal Collider? ColliderOf(ulong shapeId) => _shapes.TryGetValue(shapeId, out var e) ? e.Collider : null;

    /// <summary>One physics step of dt seconds: sync poses, step the world, write poses back, collect contacts.</summary>
    internal void Step(float dt)
    {
        var world = JitterWorld;
        EnsureBuilt();
        PushTransformsToBodies();
        PrepareWheels();
        foreach (var p in _proxies) p.RememberVelocities();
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

    /// <summary>Drops the world of the scene that goes; settings stay.</summary>
    internal void Reset()
    {
        foreach (var c in _colliders) c.Proxy = null;
        foreach (var b in _bodies) b.Proxy = null;
        _bodies.Clear();
        _colliders.Clear();
        _joints.Clear();
        _wheels.Clear();
        _proxies.Clear();
        _shapes.Clear();
        _joinedPairs.Clear();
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

    internal bool RayCastNow(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, BodyProxy? ignore, bool hitTriggers)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0f) || !float.IsFinite(length)) return false;
        var dir = direction / length;
        var found = JitterWorld.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance,
            proxy => proxy is RigidBodyShape s && _shapes.TryGetValue(s.ShapeId, out var e)
                     && (hitTriggers || !e.Collider.IsTrigger) && (ignore is null || s.RigidBody != ignore.Body),
            null, out var hitProxy, out var normal, out var lambda);
        if (!found || hitProxy is not RigidBodyShape shape || !_shapes.TryGetValue(shape.ShapeId, out var entry)) return false;
        hit = new RayHit(origin + dir * lambda, normal.ToNumerics(), lambda, entry.Collider);
        return true;
    }
}
