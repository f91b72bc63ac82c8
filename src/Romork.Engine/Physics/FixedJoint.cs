using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Romork.Engine.Physics;

/// <summary>Holds the two bodies in the pose they had when the joint was built.</summary>
public sealed class FixedJoint : PhysicsJoint
{
    private WeldJoint? _joint;

    private protected override void Create(Jitter2.World world, JRigidBody own, JRigidBody other)
    {
        _joint = new WeldJoint(world, own, other, WorldAnchor.ToJ());
        // Jitter2's default softness suits bodies of a few kilograms; under the weight of a vehicle part it sags.
        _joint.BallSocket.Softness = 0f;
        _joint.FixedAngle.Softness = 0f;
    }

    private protected override void Forget()
    {
        _joint = null;
    }

    private protected override void Remove()
    {
        if (_joint is not null) RemoveLive(_joint.Constraints);
        Forget();
    }
}
