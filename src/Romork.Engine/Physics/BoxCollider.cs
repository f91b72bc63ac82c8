using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Romork.Engine.Physics;

/// <summary>A box of the given full size along the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths in the object's local space, scaled with the object when the body is built.</summary>
    public Vector3 Size = Vector3.One;

    internal override void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into)
    {
        var size = Vector3.Max(Size * WorldScale, new Vector3(1e-3f));
        into.Add(Place(new BoxShape(size.X, size.Y, size.Z), frame, Center, Quaternion.Identity));
    }
}
