using Romork.Engine.Core;

namespace Romork.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Brings Jitter bodies, shapes and joints in line with the registered components: each collider
    /// goes to the nearest body on its object or an ancestor, or gets a static body of its own.
    /// Bodies that keep their component keep their velocity and contacts.
    /// </summary>
    private void EnsureBuilt()
    {
        if (!_dirty) return;
        _dirty = false;
        var world = JitterWorld;

        foreach (var p in _proxies.ToArray())
        {
            var gone = p.Component is { } rb ? !_bodies.Contains(rb) : !_colliders.Contains(p.StaticCollider!) || FindBody(p.StaticCollider!) is not null;
            if (gone) RemoveProxy(p);
        }
        foreach (var rb in _bodies)
        {
            if (rb.Proxy is not null) continue;
            var (velocity, angularVelocity) = (rb.Velocity, rb.AngularVelocity);
            var p = new BodyProxy(this, world, rb, null);
            rb.Proxy = p;
            _proxies.Add(p);
            _bodyProxies.Add(p);
            p.ApplySettings();
            p.Velocity = velocity;
            p.AngularVelocity = angularVelocity;
            p.Body.BeginCollide += OnBeginCollide;
        }
        foreach (var c in _colliders)
        {
            var wanted = FindBody(c)?.Proxy ?? (c.Proxy?.StaticCollider == c ? c.Proxy : null);
            if (wanted is null)
            {
                wanted = new BodyProxy(this, world, null, c);
                _proxies.Add(wanted);
            }
            if (c.Proxy == wanted) continue;
            if (c.Proxy is { } old)
            {
                old.Colliders.Remove(c);
                old.MarkShapesDirty();
            }
            c.Proxy = wanted;
            InsertByOrder(wanted.Colliders, c);
            wanted.MarkShapesDirty();
        }
        foreach (var p in _proxies)
            if (p.ShapesDirty) p.RebuildShapes();
        foreach (var j in _joints) j.EnsureConstraint(this);
        RebuildWheelGroups();
        _dirty = false;
    }

    private void RemoveProxy(BodyProxy p)
    {
        foreach (var c in p.Colliders)
        {
            ForgetShapes(c);
            c.Proxy = null;
        }
        p.Colliders.Clear();
        if (p.Component is { } rb && rb.Proxy == p) rb.Proxy = null;
        _proxies.Remove(p);
        if (p.Component is not null) _bodyProxies.Remove(p);
        JitterWorld.Remove(p.Body);
    }

    /// <summary>The registered body on the component's object or its nearest ancestor with one.</summary>
    internal RigidBody? FindBody(Component c)
    {
        for (var t = c.Object.Transform; t is not null; t = t.Parent)
            foreach (var rb in t.Object.GetComponents<RigidBody>())
                if (_bodies.Contains(rb)) return rb;
        return null;
    }

    private static void InsertByOrder(List<Collider> list, Collider c)
    {
        var i = list.Count;
        while (i > 0 && list[i - 1].Order > c.Order) i--;
        list.Insert(i, c);
    }
}
