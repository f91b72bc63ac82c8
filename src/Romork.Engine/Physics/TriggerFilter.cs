using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Romork.Engine.Physics;

/// <summary>
/// Jitter2 has no sensors: an overlap that involves a trigger collider is recorded and then discarded,
/// so it gets no contact response. Bodies joined by a joint do not collide with each other. Other
/// contacts go on to the world's own filter.
/// </summary>
internal sealed class TriggerFilter(PhysicsWorld physics, INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = physics.ColliderOf(shapeA.ShapeId);
        var b = physics.ColliderOf(shapeB.ShapeId);
        if (a is not null && b is not null && (a.IsTrigger || b.IsTrigger))
        {
            physics.RecordTriggerOverlap(a, b);
            return false;
        }
        if (physics.AreJoined(shapeA.RigidBody, shapeB.RigidBody)) return false;
        return inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
    }
}
