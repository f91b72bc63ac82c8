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

    /// <summary>The axles on the engine's wheels, built on first use from <see cref="axles"/>.</summary>
    public Chassis Chassis => _chassis ??= new Chassis(axles, materials);

    public RigidBody? Body => _body ??= GetComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (Tractor is null) Step(Time.DeltaTime, parkingBrake, aids: null);
    }

    internal void StepCoupled(float dt, float brake, DrivingAids aids) => Step(dt, brake, aids);

    /// <summary>The trailer's axles for one step: standing alone on its parking brake, or braked and watched by its tractor.</summary>
    private void Step(float dt, float brake, DrivingAids? aids)
    {
        if (Body is not { } body) return;
        var speed = Vector3.Dot(body.Velocity, Transform.Forward);
        Chassis.Step(body, dt, speed, new Chassis.BrakeCommand(brake, 0f, -1, StabilityBrake.None, -1, -1), aids);
    }
}
