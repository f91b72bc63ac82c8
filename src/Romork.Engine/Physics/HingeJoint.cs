using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JHingeJoint = Jitter2.Dynamics.Constraints.HingeJoint;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Romork.Engine.Physics;

/// <summary>Turns about <see cref="Axis"/> through the anchor, within <see cref="MinAngle"/>…<see cref="MaxAngle"/> of the rest pose.</summary>
public sealed class HingeJoint : PhysicsJoint
{
    /// <summary>Hinge axis, this object's local space.</summary>
    public Vector3 Axis = Vector3.UnitX;

    /// <summary>Degrees; the full circle (−180…180) leaves the hinge unlimited.</summary>
    public float MinAngle = -180f;
    /// <summary>Degrees; see <see cref="MinAngle"/>.</summary>
    public float MaxAngle = 180f;

    private JHingeJoint? _joint;

    private protected override void Create(Jitter2.World world, JRigidBody own, JRigidBody other)
    {
        var min = float.IsFinite(MinAngle) ? Math.Clamp(MathF.Min(MinAngle, MaxAngle), -180f, 180f) : -180f;
        var max = float.IsFinite(MaxAngle) ? Math.Clamp(MathF.Max(MinAngle, MaxAngle), -180f, 180f) : 180f;
        var limit = min <= -180f && max >= 180f ? AngularLimit.Full : AngularLimit.FromDegree(min, max);
        _joint = new JHingeJoint(world, own, other, WorldAnchor.ToJ(), WorldAxis(Axis).ToJ(), limit);
        // Jitter2's default softness suits bodies of a few kilograms; under the weight of a vehicle part it sags.
        _joint.BallSocket.Softness = 0f;
        _joint.HingeAngle.Softness = 0f;
        _joint.HingeAngle.LimitSoftness = 0f;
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
