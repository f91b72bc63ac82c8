/*
 * Adds one cylinder to the body's shapes, sized by the object's absolute scale.
 */
using Jitter2.Collision.Shapes;

namespace Romork.Engine.Physics;

public sealed class CylinderCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 1f;
    public ShapeAxis Direction = ShapeAxis.Y;

    internal override void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into)
    {
        var (along, across) = ShapeAxisTurn.Scales(Direction, WorldScale);
        // Both sizes stay at least 1e-3, so a zero scale still gives a solid shape.
        var r = MathF.Max(Radius * across, 1e-3f);
        var h = MathF.Max(Height * along, 1e-3f);
        // Height comes before radius here, unlike in CapsuleShape.
        into.Add(Place(new CylinderShape(h, r), frame, Center, ShapeAxisTurn.FromY(Direction)));
    }
}
