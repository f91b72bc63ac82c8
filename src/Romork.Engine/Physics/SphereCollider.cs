/*
 * Adds one sphere to the body's shape list, sized from the object's world scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Romork.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into)
    {
        var s = WorldScale;
        // The largest axis wins: scale (1, 3, 2) turns radius 0.5 into 1.5; zero or negative
        // results become 0.001.
        var r = MathF.Max(Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 1e-3f);
        into.Add(Place(new SphereShape(r), frame, Center, Quaternion.Identity));
    }
}
