using System.Numerics;
using Romork.Engine.Core;

namespace Romork.Engine.Physics;

/// <summary>
/// Makes its object a simulated body. Colliders on the object and on descendants without a body of
/// their own are its shapes. The object's transform and the body stay in step both ways: the physics
/// step writes the pose back, and a pose set by game code moves the body before the next step.
/// </summary>
public sealed class RigidBody : Behaviour
{
    private float _mass = 1f;
    private Vector3 _centerOfMass;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _freezeRotation;
    private bool _isKinematic;
    private bool _useGravity = true;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal BodyProxy? Proxy { get; set; }

    /// <summary>Where the last physics step began; null before the first step of an interpolated body.</summary>
    internal StepStart? DrawnFrom { get; set; }

    /// <summary>The last shift to the drawn pose that <see cref="DrawnPoses"/> worked out for this body.</summary>
    internal DrawnShift? DrawnShift { get; set; }

    /// <summary>Force (N) and torque (N·m) to apply over the next physics step, cleared after it.</summary>
    internal Vector3 PendingForce { get; set; }
    internal Vector3 PendingTorque { get; set; }

    /// <summary>Kilograms; values that are not positive are ignored.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) return;
            _mass = value;
            Proxy?.MarkShapesDirty();
        }
    }

    /// <summary>Centre of mass in the object's local space.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _centerOfMass = value;
            Proxy?.MarkShapesDirty();
        }
    }

    /// <summary>Linear drag, 1/s: velocity decays by e^(−drag·t).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            Proxy?.ApplySettings();
        }
    }

    /// <summary>Angular drag, 1/s.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            Proxy?.ApplySettings();
        }
    }

    /// <summary>No rotation from physics; the pose can still be turned by game code.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            Proxy?.ApplySettings();
        }
    }

    /// <summary>A kinematic body is moved only by game code (its transform or its velocity) and pushes dynamic ones.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            Proxy?.ApplySettings();
        }
    }

    /// <summary>
    /// Drawn between the poses of the last two physics steps rather than at the last one's, so that it
    /// moves evenly from frame to frame (see <see cref="DrawnPoses"/>); its transform keeps the physics pose.
    /// </summary>
    public bool Interpolate { get; set; }

    /// <summary>Off, gravity leaves the body alone; a change reaches a built body at once.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Proxy?.ApplySettings();
        }
    }

    /// <summary>Velocity of the centre of mass, world space, m/s.</summary>
    public Vector3 Velocity
    {
        get => Proxy?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            if (Proxy is not null) Proxy.Velocity = value;
        }
    }

    /// <summary>World-space angular velocity, rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => Proxy?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Proxy is not null) Proxy.AngularVelocity = value;
        }
    }

    /// <summary>World-space centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Proxy?.Frame.Position ?? Transform.TransformPoint(_centerOfMass);

    /// <summary>Velocity of the body at a world point, m/s.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>A force in newtons acting over the next physics step.</summary>
    public void AddForce(Vector3 force) => PendingForce += force;

    /// <summary>A force in newtons at a world point, acting over the next physics step.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint)
    {
        PendingForce += force;
        PendingTorque += Vector3.Cross(worldPoint - WorldCenterOfMass, force);
    }

    /// <summary>A world-space torque in N·m acting over the next physics step.</summary>
    public void AddTorque(Vector3 torque) => PendingTorque += torque;

    /// <inheritdoc/>
    protected internal override void OnEnable() => Physics.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        if (Proxy is not null)
        {
            _velocity = Proxy.Velocity;
            _angularVelocity = Proxy.AngularVelocity;
        }
        Physics.Unregister(this);
    }
}
