using System.Numerics;
using Romork.Engine.Physics;
using Romork.Vehicle.Aids;
using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Control;

public partial class CarController
{
    public PhysicMaterials materials = new();

    /// <summary>The coupled trailer, whose brakes follow this truck's; set by coupling.</summary>
    public Trailer? trailer;

    private Chassis? _chassis;
    private RigidBody? _body;

    public Chassis? Chassis => _chassis;
    public RigidBody? Body => _body;

    /// <summary>Physics steps in which each aid acted since the controller was created.</summary>
    public int TractionControlSteps { get; private set; }
    public int AntiLockSteps { get; private set; }
    public int StabilityControlSteps { get; private set; }

    private void OnCreateWheels()
    {
        _body = GetComponent<RigidBody>();
        _chassis = new Chassis(axles, materials);
    }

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
        if (_body is null || _chassis is null || drivetrain is null) return;
        var dt = Time.DeltaTime;
        var forward = Transform.Forward;
        var speed = Vector3.Dot(_body.Velocity, forward);
        drivetrain.BodySpeed = speed;

        var powered = axles.FirstOrDefault(a => a.powered);
        var left = Wheel(powered?.leftWheel);
        var right = Wheel(powered?.rightWheel);
        var drivenSlip = Math.Max(left?.SlipRatio(speed) ?? 0f, right?.SlipRatio(speed) ?? 0f);
        var direction = drivetrain.gearbox.SelectedRatio < 0f ? -1f : 1f;
        var throttle = aids.Traction(AppliedThrottle, drivenSlip * direction, dt);

        var omegaLeft = left?.AngularVelocity ?? 0f;
        var omegaRight = right?.AngularVelocity ?? omegaLeft;
        drivetrain.Step(dt, throttle, clutchInput, omegaLeft, omegaRight);
        var radius = powered?.leftWheel?.Radius ?? 0f;
        drivetrain.TyreSpeed = (omegaLeft + omegaRight) * 0.5f * radius;
        Drive(left);
        Drive(right);

        var yawRate = Vector3.Dot(_body.AngularVelocity, Transform.Up);
        var stability = aids.Stability(speed, (SteerAngleLeft + SteerAngleRight) * 0.5f, Wheelbase, yawRate, grip: 1f);
        aids.BeginStep();
        var command = new Chassis.BrakeCommand(AppliedBrake, AppliedHandbrake, axles.Count - 1, stability,
            axles.IndexOf(SteeringAxle ?? axles[0]), axles.Count - 1);
        _chassis.Step(_body, dt, speed, command, aids);
        trailer?.StepCoupled(dt, AppliedBrake, aids);

        if (aids.TractionControlActive) TractionControlSteps++;
        if (aids.AntiLockActive) AntiLockSteps++;
        if (aids.StabilityControlActive) StabilityControlSteps++;
    }

    private Chassis.Wheel? Wheel(SuspensionWheel? physics) =>
        physics is null ? null : _chassis!.Wheels.FirstOrDefault(w => w.Physics == physics);

    /// <summary>Drive torque on a driven wheel; while the clutch holds it also carries the engine's inertia.</summary>
    private void Drive(Chassis.Wheel? w)
    {
        if (w is null || drivetrain is null) return;
        w.Physics.MotorTorque = drivetrain.WheelTorque;
        var r = w.Physics.Radius;
        w.Physics.Mass = w.BaseMass + 2f * drivetrain.CoupledInertiaPerWheel / (r * r);
    }
}
