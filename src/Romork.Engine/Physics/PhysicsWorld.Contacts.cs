using System.Buffers;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Romork.Engine.Core;

namespace Romork.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<(Collider A, Collider B)> _triggerOverlaps = new();
    private List<ContactEvent> _pendingContacts = new();
    private List<ContactEvent> _deliveringContacts = new();
    private readonly HashSet<(Collider, Collider)> _seenTriggerPairs = new();
    private HashSet<(Collider, Collider)> _touching = new();
    private HashSet<(Collider, Collider)> _touchingNow = new();

    /// <summary>What the report shows of the contacts of this scene.</summary>
    internal ContactLog ContactLog { get; } = new();

    internal void RecordTriggerOverlap(Collider a, Collider b) => _triggerOverlaps.Add(Ordered(a, b));

    private static (Collider A, Collider B) Ordered(Collider a, Collider b) => a.Order <= b.Order ? (a, b) : (b, a);

    /// <summary>Jitter2 keeps one friction per body; a new contact gets the values of its two colliders.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var cd = ref arbiter.Handle.Data;
        var a = ColliderOf(cd.Key.Key1);
        var b = ColliderOf(cd.Key.Key2);
        if (a is null || b is null) return;
        cd.Friction = MathF.Max(0f, (a.Friction + b.Friction) * 0.5f);
        cd.Restitution = Math.Clamp(MathF.Max(a.Bounciness, b.Bounciness), 0f, 1f);
    }

    /// <summary>Turns this step's trigger overlaps and new touching pairs into events, in creation order of the colliders.</summary>
    private void CollectContacts()
    {
        FindKinematicTriggerOverlaps();
        _seenTriggerPairs.Clear();
        foreach (var pair in _triggerOverlaps)
            if (_seenTriggerPairs.Add(pair)) _pendingContacts.Add(new ContactEvent(pair.A, pair.B, null, null));
        _triggerOverlaps.Clear();

        (_touching, _touchingNow) = (_touchingNow, _touching);
        _touchingNow.Clear();
        _pendingContacts.Sort(static (x, y) =>
        {
            var c = x.A.Order.CompareTo(y.A.Order);
            if (c != 0) return c;
            c = x.B.Order.CompareTo(y.B.Order);
            return c != 0 ? c : (x.Points is null).CompareTo(y.Points is null);
        });
    }

    /// <summary>
    /// After every sub-step: the pairs touching now join this step's set, and a pair that did not touch
    /// in the last step starts a touch. Looked at per sub-step, since a glancing touch (a frame riding
    /// over a cone's tip) can begin and end within one step.
    /// </summary>
    private void SampleTouching(TimeStep _)
    {
        var contacts = JitterWorld.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!_shapes.TryGetValue(cd.Key.Key1, out var ea) || !_shapes.TryGetValue(cd.Key.Key2, out var eb)) continue;
            if (ea.Collider.IsTrigger || eb.Collider.IsTrigger) continue;
            var pair = Ordered(ea.Collider, eb.Collider);
            if (!_touchingNow.Add(pair) || _touching.Contains(pair)) continue;
            var pairAIsBody1 = pair.A.Proxy is { } pa && cd.Body1.Equals(pa.Body.Handle);
            _pendingContacts.Add(EnterEvent(ref cd, pair, pairAIsBody1));
        }
    }

    private readonly List<IDynamicTreeProxy> _nearby = new();

    /// <summary>
    /// Jitter2 never tests a kinematic body against a static or another kinematic one, so their
    /// trigger overlaps are looked for here: the tree gives the candidates, the shapes decide.
    /// </summary>
    private void FindKinematicTriggerOverlaps()
    {
        foreach (var p in _bodyProxies)
        {
            if (p.Component is not { IsKinematic: true }) continue;
            foreach (var shape in p.Body.Shapes)
            {
                if (ColliderOf(shape.ShapeId) is not { } own) continue;
                _nearby.Clear();
                var box = shape.WorldBoundingBox;
                JitterWorld.DynamicTree.Query(_nearby, box);
                foreach (var proxy in _nearby)
                {
                    if (proxy is not RigidBodyShape other || other.RigidBody is not { } otherBody || otherBody == p.Body) continue;
                    if (otherBody.MotionType == MotionType.Dynamic) continue;
                    // Two kinematic bodies meet twice in this loop; the pair is taken once.
                    if (otherBody.MotionType == MotionType.Kinematic && otherBody.RigidBodyId < p.Body.RigidBodyId) continue;
                    if (ColliderOf(other.ShapeId) is not { } theirs || !(own.IsTrigger || theirs.IsTrigger)) continue;
                    if (NarrowPhase.Overlap(shape, other, p.Body.Orientation, otherBody.Orientation, p.Body.Position, otherBody.Position))
                        RecordTriggerOverlap(own, theirs);
                }
            }
        }
    }

    /// <summary>A collision-enter event; pairAIsBody1 tells whether the pair's first collider sits on the contact's first body.</summary>
    private static ContactEvent EnterEvent(ref ContactData cd, (Collider A, Collider B) pair, bool pairAIsBody1)
    {
        var origin1 = cd.Body1.Data.Position.ToNumerics();
        var origin2 = cd.Body2.Data.Position.ToNumerics();
        var points = new List<ContactPoint>(4);
        for (var k = 0; k < 4; k++)
        {
            if ((cd.UsageMask & (1u << k)) == 0) continue;
            ref var c = ref Slot(ref cd, k);
            var point = (origin1 + c.RelativePosition1.ToNumerics() + origin2 + c.RelativePosition2.ToNumerics()) * 0.5f;
            // Jitter2's normal pushes body 2 away from body 1.
            var towardBody2 = c.Normal.ToNumerics();
            points.Add(new ContactPoint(point, pairAIsBody1 ? -towardBody2 : towardBody2));
        }
        var at = points.Count > 0 ? points[0].Point : origin1;
        var relative = PointVelocity(pair.A, at) - PointVelocity(pair.B, at);
        return new ContactEvent(pair.A, pair.B, points, relative);
    }

    /// <summary>Velocity of the collider at a point as it was before this step's contacts slowed it.</summary>
    private static Vector3 PointVelocity(Collider c, Vector3 point)
    {
        if (c.Proxy is not { Component: not null } p) return Vector3.Zero;
        return p.VelocityBeforeStep + Vector3.Cross(p.AngularVelocityBeforeStep, point - p.Frame.Position);
    }

    private static ref ContactData.Contact Slot(ref ContactData cd, int k)
    {
        switch (k)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    /// <summary>Calls the trigger-stay and collision-enter hooks of this step's events on both sides.</summary>
    internal void DeliverContacts()
    {
        if (_pendingContacts.Count == 0) return;
        // Hooks may add contacts of their own; those wait in the other list for the next delivery.
        var events = _pendingContacts;
        (_pendingContacts, _deliveringContacts) = (_deliveringContacts, _pendingContacts);
        _pendingContacts.Clear();
        var frame = _engine.Time.FrameCount;
        foreach (var e in events)
        {
            if (e.A.Destroyed || e.B.Destroyed) continue;
            ContactLog.Record(e, frame);
            if (e.Points is null)
            {
                Deliver(e.A, "trigger stay", static (b, other) => b.OnTriggerStay(other), e.B);
                Deliver(e.B, "trigger stay", static (b, other) => b.OnTriggerStay(other), e.A);
            }
            else
            {
                var flipped = e.Points.Select(p => p with { Normal = -p.Normal }).ToArray();
                var forA = new Collision(e.A, e.B, e.Points, e.RelativeVelocity!.Value);
                var forB = new Collision(e.B, e.A, flipped, -e.RelativeVelocity!.Value);
                Deliver(e.A, "collision enter", static (b, c) => b.OnCollisionEnter(c), forA);
                Deliver(e.B, "collision enter", static (b, c) => b.OnCollisionEnter(c), forB);
            }
        }
        events.Clear();
    }

    /// <summary>The hook on the started behaviours of the collider's object and, if elsewhere, of its body's object.</summary>
    private void Deliver<T>(Collider own, string what, Action<Behaviour, T> hook, T argument)
    {
        var body = own.AttachedBody?.Object;
        DeliverTo(own.Object, what, hook, argument);
        if (body is not null && body != own.Object) DeliverTo(body, what, hook, argument);
    }

    /// <summary>Calls the hook on the object's behaviours as they were when delivery began; hooks may add or destroy components.</summary>
    private void DeliverTo<T>(SceneObject target, string what, Action<Behaviour, T> hook, T argument)
    {
        if (target.IsDestroyed) return;
        var components = target.Components;
        var count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++) snapshot[i] = components[i];
            for (var i = 0; i < count; i++)
                if (snapshot[i] is Behaviour { Started: true, IsActiveAndEnabled: true } b)
                    _engine.Lifecycle.Call(b, what, static (c, call) => call.Hook((Behaviour)c, call.Argument), (Hook: hook, Argument: argument));
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    private void ResetContacts()
    {
        _triggerOverlaps.Clear();
        _pendingContacts.Clear();
        _seenTriggerPairs.Clear();
        _nearby.Clear();
        _touching.Clear();
        _touchingNow.Clear();
        ContactLog.Clear();
    }
}

/// <summary>A trigger overlap (no points) or the start of a touch between colliders A and B, A created first.</summary>
internal readonly record struct ContactEvent(Collider A, Collider B, IReadOnlyList<ContactPoint>? Points, Vector3? RelativeVelocity);
