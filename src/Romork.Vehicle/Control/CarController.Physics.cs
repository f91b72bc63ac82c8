using System.Numerics;
using Romork.Engine.Physics;
using Romork.Vehicle.Aids;
using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Control;

public partial class CarController
{
    public PhysicMaterials materials = new();

    /// <summary>How far past the driven tyres' grip traction control lets the drive go; above 1 allows a little wheelspin.</summary>
    public float tractionMargin = 1.1f;

    /// <summary>The coupled trailer, whose brakes follow this truck's; set by coupling.</summary>
    public Trailer? trailer;

    private Chassis? _chassis;
    private RigidBody? _body;

    /// <summary>The axles on the engine's wheels, built on first use from <see cref="axles"/>.</summary>
    public Chassis Chassis => _chassis ??= new Chassis(axles, materials);

    public RigidBody? Body => _body ??= GetComponent<RigidBody>();

    /// <summary>Physics steps in which each aid acted since the controller was created.</summary>
    public int TractionControlSteps { get; private set; }
    public int AntiLockSteps { get; private set; }
    public int StabilityControlSteps { get; private set; }

    /// <summary>Front steering axle to the rear axle, m, along the body.</summary>
    public float Wheelbase
    {
        get
        {
            var front = SteeringAxle;
            var rear = RearAxle;
            if (front?.leftWheel is null || rear?.leftWheel is null || front == rear) return 0f;
            return Chassis.LocalMount(front.leftWheel, Transform).Z - Chassis.LocalMount(rear.leftWheel, Transform).Z;
        }
    }

    private float Track(Axle axle)
    {
        if (axle.leftWheel is null || axle.rightWheel is null) return 0f;
        return Math.Abs(Chassis.LocalMount(axle.rightWheel, Transform).X - Chassis.LocalMount(axle.leftWheel, Transform).X);
    }

    private void ApplySteering()
    {
        var steered = SteeringAxle;
        if (steered is null) return;
        if (steered.leftWheel is { } l) l.SteerAngle = SteerAngleLeft;
        if (steered.rightWheel is { } r) r.SteerAngle = SteerAngleRight;
    }

    protected override void OnPhysicsStep()
    {
        var body = Body;
        if (body is null || drivetrain is null) return;
        var dt = Time.DeltaTime;
        var forward = Transform.Forward;
        var speed = Vector3.Dot(body.Velocity, forward);
        drivetrain.BodySpeed = speed;

        if (axles.Count == 0) return;
        var powered = axles.Find(static a => a.powered);
        var left = Chassis.Find(powered?.leftWheel);
        var right = Chassis.Find(powered?.rightWheel);
        var substep = dt / Math.Max(1, Engine.Physics.SubstepCount);
        // Spin in the direction the gear drives: forwards in the forward gears, backwards in reverse.
        var direction = drivetrain.gearbox.SelectedRatio < 0f ? -1f : 1f;
        var drivenSlip = Math.Max((left?.SlipRatio(speed, substep) ?? 0f) * direction, (right?.SlipRatio(speed, substep) ?? 0f) * direction);
        // What the driven tyres can take at the wheels, with a little to spare for wheelspin.
        var gripTorque = left is null ? float.PositiveInfinity : Math.Max(1f, (Grip(left) + (right is null ? 0f : Grip(right))) * tractionMargin);
        var throttle = aids.Traction(AppliedThrottle, drivenSlip, dt, GripThrottle(gripTorque));

        var omegaLeft = left?.AngularVelocity ?? 0f;
        var omegaRight = right?.AngularVelocity ?? omegaLeft;
        drivetrain.Step(dt, throttle, clutchInput, omegaLeft, omegaRight, gripTorque);
        var radius = powered?.leftWheel?.Radius ?? 0f;
        drivetrain.TyreSpeed = (omegaLeft + omegaRight) * 0.5f * radius;
        Drive(left);
        Drive(right);

        var yawRate = Vector3.Dot(body.AngularVelocity, Transform.Up);
        var front = Chassis.Find(SteeringAxle?.leftWheel);
        var grip = front is null ? 1f : front.Tyre.GripFactor(front.Surface);
        var stability = aids.Stability(speed, (SteerAngleLeft + SteerAngleRight) * 0.5f, Wheelbase, yawRate, grip);
        aids.BeginStep();
        var command = new Chassis.BrakeCommand(AppliedBrake, AppliedHandbrake, axles.Count - 1, stability,
            axles.IndexOf(SteeringAxle ?? axles[0]), axles.Count - 1);
        Chassis.Step(body, dt, speed, command, aids);
        trailer?.StepCoupled(dt, AppliedBrake, aids);

        if (aids.TractionControlActive) TractionControlSteps++;
        if (aids.AntiLockActive) AntiLockSteps++;
        if (aids.StabilityControlActive) StabilityControlSteps++;
    }

    /// <summary>Throttle at which the engine, through the engaged gear, asks the driven tyres for no more than a torque at the wheels.</summary>
    private float GripThrottle(float wheelTorque)
    {
        var ratio = Math.Abs(drivetrain!.gearbox.SelectedRatio);
        if (!(ratio > 0f) || float.IsPositiveInfinity(wheelTorque)) return 1f;
        return drivetrain.engine.ThrottleFor(wheelTorque / ratio);
    }

    private static float Grip(Chassis.Wheel w) =>
        w.Load * w.Tyre.GripFactor(w.Surface) * Math.Max(w.Axle.forwardGripFactor, 0f) * w.Physics.Radius;

    /// <summary>Drive torque on a driven wheel; while the clutch holds it also carries the engine's inertia.</summary>
    private void Drive(Chassis.Wheel? w)
    {
        if (w is null || drivetrain is null) return;
        w.Physics.MotorTorque = drivetrain.WheelTorque;
        var r = w.Physics.Radius;
        w.Physics.Mass = w.BaseMass + 2f * drivetrain.CoupledInertiaPerWheel / (r * r);
    }
}
