using Romork.Engine.Core;
using Romork.Vehicle.Aids;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Control;

/// <summary>
/// The truck's controller. Once per frame while enabled it asks <see cref="GetInput"/> for the driver's
/// wishes, smooths throttle and brake, steers the front wheels, sets the handbrake and shifts; every
/// physics step it drives, brakes and grips the wheels (see the physics part). A driver derives from
/// it and overrides <see cref="GetInput"/>; the base itself asks for nothing, so a truck without a
/// driver stands still.
/// </summary>
public partial class CarController : Behaviour
{
    /// <summary>Front to back; the first axle with a steering lock steers, the last one carries the handbrake.</summary>
    public List<Axle> axles = new();

    /// <summary>Found on the same object when the controller is created, unless the scene set one.</summary>
    public Drivetrain? drivetrain;

    public DrivingAids aids = new();

    /// <summary>How fast the applied pedals follow the driver's, in full travels per second.</summary>
    public float throttleRise = 3f;
    public float throttleFall = 6f;
    public float brakeRise = 4f;
    public float brakeFall = 8f;

    /// <summary>Speed at which half the steering lock remains, km/h; 0 keeps full lock at any speed.</summary>
    public float steerHalfLockSpeed;

    // The seven values of the last input call.
    public float throttleInput;
    public float brakeInput;
    public float steerInput;
    public float handbrakeInput;
    public float clutchInput;
    public bool startEngineInput;
    public int targetGear;

    public float AppliedThrottle { get; private set; }
    public float AppliedBrake { get; private set; }
    public float AppliedHandbrake { get; private set; }

    /// <summary>Steer angles of the steering axle's wheels, degrees, positive right.</summary>
    public float SteerAngleLeft { get; private set; }
    public float SteerAngleRight { get; private set; }

    public bool TractionControlActive => aids.TractionControlActive;
    public bool AntiLockActive => aids.AntiLockActive;
    public bool StabilityControlActive => aids.StabilityControlActive;

    public Drivetrain Drivetrain => drivetrain ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no drivetrain.");

    protected override void OnCreate()
    {
        drivetrain ??= GetComponent<Drivetrain>();
        VehicleReport.Register(Engine);
    }

    protected override void OnUpdate()
    {
        GetInput(out throttleInput, out brakeInput, out steerInput, out handbrakeInput, out clutchInput, out startEngineInput, out targetGear);
        ApplyInput(Time.DeltaTime);
    }

    /// <summary>
    /// The driver's wishes for this frame: throttle, brake, handbrake and clutch 0..1, steering with
    /// −1..1 full lock either way (positive right), a start-engine request and the wanted gear index.
    /// The base wants nothing: all zeros, and the gear it is in.
    /// </summary>
    protected virtual void GetInput(out float throttle, out float brake, out float steering, out float handbrake, out float clutch, out bool startEngine, out int gear)
    {
        throttle = brake = steering = handbrake = clutch = 0f;
        startEngine = false;
        gear = drivetrain?.Gear ?? Gearbox.Neutral;
    }

    /// <summary>Turns the last input into the applied values; dt is the frame's scaled seconds.</summary>
    private void ApplyInput(float dt)
    {
        AppliedThrottle = Steering.Approach(AppliedThrottle, Pedal(throttleInput), throttleRise, throttleFall, dt);
        AppliedBrake = Steering.Approach(AppliedBrake, Pedal(brakeInput), brakeRise, brakeFall, dt);
        AppliedHandbrake = Pedal(handbrakeInput);

        var steer = float.IsFinite(steerInput) ? steerInput : 0f;
        var steered = SteeringAxle;
        if (steered is not null)
        {
            var lock_ = Steering.LockAtSpeed(steered.maxSteeringAngle, drivetrain?.BodySpeed ?? 0f, steerHalfLockSpeed);
            (SteerAngleLeft, SteerAngleRight) = Steering.WheelAngles(steer * lock_, Wheelbase, Track(steered));
        }
        ApplySteering();

        if (drivetrain is null) return;
        if (startEngineInput) drivetrain.engine.Start();
        if (targetGear != drivetrain.Gear) drivetrain.gearbox.RequestShift(targetGear);
    }

    private static float Pedal(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;

    public Axle? SteeringAxle => axles.FirstOrDefault(a => a.maxSteeringAngle > 0f);

    public Axle? RearAxle => axles.Count > 0 ? axles[^1] : null;
}
