using Romork.Vehicle.Drive;

namespace Romork.Vehicle.Aids;

/// <summary>
/// Traction control, anti-lock braking and stability control. Each works on the values of one
/// physics step, can be switched off, and says whether it acted in the last step.
/// </summary>
public sealed class DrivingAids
{
    public bool tractionControl = true;
    public bool antiLockBrakes = true;
    public bool stabilityControl = true;

    /// <summary>Slip ratio of a driven wheel above which traction control cuts drive.</summary>
    public float tractionSlipLimit = 0.15f;

    /// <summary>Share of drive traction control takes away per second while a wheel spins, and gives back when none does.</summary>
    public float tractionCutRate = 10f;
    public float tractionRecoverRate = 3f;

    /// <summary>Slip ratio below minus this counts as a locking wheel.</summary>
    public float lockSlipLimit = 0.2f;

    /// <summary>Body speed below which wheels may lock (a stopped truck holds its brakes), m/s.</summary>
    public float antiLockMinSpeed = 1.5f;

    /// <summary>Yaw-rate error that stability control tolerates, rad/s.</summary>
    public float yawRateTolerance = 0.08f;

    /// <summary>Stability control sleeps below this speed, m/s.</summary>
    public float stabilityMinSpeed = 4f;

    /// <summary>Brake torque per rad/s of yaw-rate error, and its cap, N·m.</summary>
    public float stabilityGain = 40000f;
    public float stabilityMaxTorque = 8000f;

    private float _tractionShare = 1f;

    public bool TractionControlActive { get; private set; }
    public bool AntiLockActive { get; private set; }
    public bool StabilityControlActive { get; private set; }

    /// <summary>
    /// Throttle after traction control: capped at the throttle whose drive the driven tyres can carry
    /// (<paramref name="gripThrottle"/>, from their loads), and cut further while a driven wheel still spins.
    /// </summary>
    /// <param name="drivenSlip">largest slip ratio among the driven wheels, in the driving direction</param>
    public float Traction(float throttle, float drivenSlip, float dt, float gripThrottle = 1f)
    {
        if (!tractionControl)
        {
            _tractionShare = 1f;
            TractionControlActive = false;
            return throttle;
        }
        var spinning = throttle > 0f && drivenSlip > tractionSlipLimit;
        _tractionShare = spinning
            ? Math.Max(0f, _tractionShare - tractionCutRate * dt)
            : Math.Min(1f, _tractionShare + tractionRecoverRate * dt);
        var result = Math.Min(throttle * _tractionShare, Math.Max(0f, gripThrottle));
        TractionControlActive = throttle > 0f && (spinning || result < throttle - 1e-3f);
        return result;
    }

    /// <summary>Starts a step of anti-lock braking; then call <see cref="AntiLock"/> per wheel.</summary>
    public void BeginStep() => AntiLockActive = false;

    /// <summary>Brake torque for one wheel: released while the wheel locks at speed.</summary>
    public float AntiLock(float brakeTorque, float slipRatio, float bodySpeed)
    {
        if (!antiLockBrakes || brakeTorque <= 0f || Math.Abs(bodySpeed) < antiLockMinSpeed) return brakeTorque;
        if (slipRatio > -lockSlipLimit) return brakeTorque;
        AntiLockActive = true;
        return 0f;
    }

    /// <summary>
    /// The wheel to brake against a yaw-rate error. Positive yaw turns right. Too much yaw (oversteer)
    /// brakes the outer front wheel, too little (understeer) the inner rear one.
    /// </summary>
    /// <param name="speed">forward speed, m/s</param>
    /// <param name="steerAngleDegrees">mean front steer angle, positive right</param>
    /// <param name="wheelbase">front to rear axle, m</param>
    /// <param name="yawRate">measured, rad/s</param>
    /// <param name="grip">friction coefficient that caps the reachable yaw rate</param>
    public StabilityBrake Stability(float speed, float steerAngleDegrees, float wheelbase, float yawRate, float grip)
    {
        StabilityControlActive = false;
        if (!stabilityControl || speed < stabilityMinSpeed || !(wheelbase > 0f)) return StabilityBrake.None;
        var target = speed * MathF.Tan(steerAngleDegrees * MathF.PI / 180f) / wheelbase;
        var reachable = grip * Units.Gravity / speed;
        target = Math.Clamp(target, -reachable, reachable);
        var error = yawRate - target;
        if (Math.Abs(error) <= yawRateTolerance) return StabilityBrake.None;
        StabilityControlActive = true;
        var oversteer = Math.Abs(yawRate) > Math.Abs(target);
        var torque = Math.Min(stabilityMaxTorque, stabilityGain * (Math.Abs(error) - yawRateTolerance));
        // Braking a left wheel yaws the truck left, which cuts a yaw rate that is too far right.
        return new StabilityBrake(Front: oversteer, Left: error > 0f, torque);
    }
}
