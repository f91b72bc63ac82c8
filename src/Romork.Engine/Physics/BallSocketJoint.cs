using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Romork.Engine.Physics;

/// <summary>
/// A ball joint (the trailer hitch). With <see cref="ConeAngle"/> above 0 the angle between
/// <see cref="ConeAxis"/> on this body and the same axis on the connected body stays within it.
/// </summary>
public sealed class BallSocketJoint : PhysicsJoint
{
    /// <summary>Local axis of the cone, this object's space.</summary>
    public Vector3 ConeAxis = Vector3.UnitZ;

    /// <summary>Largest angle, degrees, between the bodies' axes; 0 or less leaves the ball free. Kept below 180.</summary>
    public float ConeAngle = 90f;

    private BallSocket? _socket;
    private ConeLimit? _cone;

    private protected override void Create(Jitter2.World world, JRigidBody own, JRigidBody other)
    {
        _socket = world.CreateConstraint<BallSocket>(own, other);
        _socket.Initialize(WorldAnchor.ToJ());
        // Soft, a loaded hitch keeps a standing error whose correction the tyres feel as motion, and a parked pair creeps.
        _socket.Softness = 0f;
        if (!(ConeAngle > 0f)) return;
        _cone = world.CreateConstraint<ConeLimit>(own, other);
        _cone.Initialize(WorldAxis(ConeAxis).ToJ(), AngularLimit.FromDegree(0f, MathF.Min(ConeAngle, 179f)));
        // Soft, a steady push (a trailer folded against the truck) creeps far past the limit.
        _cone.Softness = 0f;
    }

    private protected override void Forget()
    {
        _socket = null;
        _cone = null;
    }

    private protected override void Remove()
    {
        RemoveLive(_socket, _cone);
        Forget();
    }
}
