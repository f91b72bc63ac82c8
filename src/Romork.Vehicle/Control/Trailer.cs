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

    /// <summary>Seconds over which the kingpin load handed to the tractor follows the springs, so it cannot ring with them.</summary>
    public const float KingpinLoadSmoothing = 0.3f;

    private Chassis? _chassis;
    private RigidBody? _body;
    private float _kingpinLift = float.NaN;

    public CarController? Tractor { get; internal set; }

    /// <summary>The axles on the engine's wheels, built on first use from <see cref="axles"/>.</summary>
    public Chassis Chassis => _chassis ??= new Chassis(axles, materials);

    public RigidBody? Body => _body ??= GetComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (Tractor is not null || Body is not { } body) return;
        var speed = Vector3.Dot(body.Velocity, Transform.Forward);
        Chassis.Step(body, Time.DeltaTime, speed, new Chassis.BrakeCommand(parkingBrake, 0f, -1, StabilityBrake.None, -1, -1), aids: null);
    }

    internal void StepCoupled(float dt, float brake, DrivingAids aids)
    {
        if (Body is not { } body) return;
        CarryKingpinLoad(body, dt);
        var speed = Vector3.Dot(body.Velocity, Transform.Forward);
        Chassis.Step(body, dt, speed, new Chassis.BrakeCommand(brake, 0f, -1, StabilityBrake.None, -1, -1), aids);
    }

    /// <summary>
    /// Hands the tractor, as forces at the kingpin, what the hitch would carry of the trailer's weight:
    /// the share its springs do not hold, and the pull along the trailer of a gradient (its wheels roll
    /// freely). Left to the joint alone, that load arrives after the tyres have been solved in each
    /// sub-step, and a standing combination creeps; the joint now only corrects what is left.
    /// </summary>
    private void CarryKingpinLoad(RigidBody body, float dt)
    {
        if (Tractor?.Body is not { } tractorBody) return;
        var up = Transform.Up;
        var forward = Transform.Forward;
        var weight = Engine.Physics.Gravity * body.Mass;
        var lift = -Vector3.Dot(weight, up);
        foreach (var w in Chassis.Wheels) lift -= w.Load * Vector3.Dot(w.Physics.Transform.Up, up);
        lift = Math.Max(0f, lift);
        _kingpinLift = float.IsNaN(_kingpinLift) ? lift : _kingpinLift + (lift - _kingpinLift) * Math.Min(1f, dt / KingpinLoadSmoothing);
        var load = up * _kingpinLift - forward * Vector3.Dot(weight, forward);
        var point = Transform.TransformPoint(kingpin);
        body.AddForceAtPosition(load, point);
        tractorBody.AddForceAtPosition(-load, point);
    }
}
