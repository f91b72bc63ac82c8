using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Romork.Engine.Core;

namespace Romork.Engine.Physics;

/// <summary>
/// A collision shape in the local space of its object, moving with it. It belongs to the nearest rigid
/// body on its object or an ancestor; without one it is static. Scale of the object at the time the
/// body is built is baked into the shape.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center;

    /// <summary>A trigger reports overlaps every physics step and has no contact response.</summary>
    public bool IsTrigger;

    /// <summary>Coulomb friction coefficient; a contact uses the mean of both colliders' values.</summary>
    public float Friction = 0.6f;

    /// <summary>Restitution 0..1; a contact uses the larger of both colliders' values.</summary>
    public float Bounciness;

    /// <summary>What the tyre model sees when a wheel stands on this collider.</summary>
    public SurfaceKind Surface = SurfaceKind.Track;

    internal BodyProxy? Proxy { get; set; }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public RigidBody? AttachedBody => Proxy?.Component;

    /// <summary>Rebuilds the shape after its fields (size, trigger flag, friction...) changed; otherwise they are read once.</summary>
    public void ApplyChanges() => Proxy?.MarkShapesDirty();

    /// <inheritdoc/>
    protected internal sealed override void OnEnable() => Physics.Register(this);

    /// <inheritdoc/>
    protected internal sealed override void OnDisable() => Physics.Unregister(this);

    /// <summary>True for shapes that can only be static (triangle meshes, terrain).</summary>
    internal virtual bool StaticOnly => false;

    /// <summary>
    /// Local point where a static body of this collider alone has its origin: where its shape sits,
    /// so the shape needs no offset wrapper, whose rays and contacts take Jitter2's slow general path.
    /// </summary>
    internal virtual Vector3 StaticFrameCenter => Center;

    /// <summary>Adds this collider's Jitter shapes, placed in the body frame, to the list.</summary>
    internal abstract void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into);

    /// <summary>Puts a shape centred at the local point, with the object's rotation, into the body frame.</summary>
    internal RigidBodyShape Place(RigidBodyShape shape, in BodyFrame frame, Vector3 localCenter, Quaternion localTurn)
    {
        var t = Transform;
        var translation = frame.ToFrame(t.TransformPoint(localCenter));
        var rotation = Quaternion.Normalize(Quaternion.Inverse(frame.Rotation) * t.Rotation * localTurn);
        var turned = MathF.Abs(rotation.W) < 1f - 1e-6f;
        if (!turned && translation.LengthSquared() < 1e-12f) return shape;
        var linear = turned ? JMatrix.CreateFromQuaternion(rotation.ToJ()) : JMatrix.Identity;
        var offset = translation.ToJ();
        return new TransformedShape(shape, offset, linear);
    }

    /// <summary>Absolute world scale of the object, for baking into shape sizes.</summary>
    internal Vector3 WorldScale => Vector3.Abs(Transform.LossyScale);
}

/// <summary>World pose of a body's frame: its object's pose moved to the centre of mass.</summary>
internal readonly record struct BodyFrame(Vector3 Position, Quaternion Rotation)
{
    public Vector3 ToFrame(Vector3 world) => Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
    public Vector3 ToWorld(Vector3 local) => Position + Vector3.Transform(local, Rotation);
}
