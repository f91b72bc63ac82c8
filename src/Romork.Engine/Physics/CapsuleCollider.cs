using Jitter2.Collision.Shapes;

namespace Romork.Engine.Physics;

/// <summary>A capsule whose total length, caps included, is <see cref="Height"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius of the caps and the body, scaled with the object across <see cref="Direction"/>.</summary>
    public float Radius = 0.5f;
    /// <summary>Total length, caps included, scaled with the object along <see cref="Direction"/>.</summary>
    public float Height = 2f;
    /// <summary>The local axis the capsule runs along.</summary>
    public ShapeAxis Direction = ShapeAxis.Y;

    internal override void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into)
    {
        var (along, across) = ShapeAxisTurn.Scales(Direction, WorldScale);
        var r = MathF.Max(Radius * across, 1e-3f);
        // CapsuleShape's length leaves out both caps: height 2 with radius 0.5 gives 1, and a
        // height below the diameter gives 0, a sphere.
        var length = MathF.Max(Height * along - 2f * r, 0f);
        into.Add(Place(new CapsuleShape(r, length), frame, Center, ShapeAxisTurn.FromY(Direction)));
    }
}
