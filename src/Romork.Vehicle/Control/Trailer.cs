using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Vehicle.Aids;
using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Control;

/// <summary>
/// A semi-trailer's axles. Coupled, its brakes follow the truck's pedal and anti-lock braking; alone,
/// it stands on its parking brakes, as a trailer does once its air lines are off.
/// </summary>
public sealed class Trailer : Behaviour
{
    public List<Axle> axles = new();
    public PhysicMaterials materials = new();

    /// <summary>Share of full brake a trailer standing alone holds with.</summary>
    public float parkingBrake = 1f;

    /// <summary>Kingpin in the trailer's local space.</summary>
    public Vector3 kingpin;

    /// <summary>Legs that hold the front up while no truck does; raised while coupled.</summary>
    public SceneObject? landingGear;

    private Chassis? _chassis;
    private RigidBody? _body;

    public CarController? Tractor { get; internal set; }
    public Chassis? Chassis => _chassis;
    public RigidBody? Body => _body;

    protected override void OnCreate()
    {
        _body = GetComponent<RigidBody>();
        _chassis = new Chassis(axles, materials);
    }

    protected override void OnPhysicsStep()
    {
        if (Tractor is not null || _body is null || _chassis is null) return;
        var speed = Vector3.Dot(_body.Velocity, Transform.Forward);
        _chassis.Step(_body, Time.DeltaTime, speed, new Chassis.BrakeCommand(parkingBrake, 0f, -1, StabilityBrake.None, -1, -1), aids: null);
    }

    internal void StepCoupled(float dt, float brake, DrivingAids aids)
    {
        if (_body is null || _chassis is null) return;
        var speed = Vector3.Dot(_body.Velocity, Transform.Forward);
        _chassis.Step(_body, dt, speed, new Chassis.BrakeCommand(brake, 0f, -1, StabilityBrake.None, -1, -1), aids);
    }
}
