using Romork.Engine.Core;

namespace Romork.Vehicle.Drive;

/// <summary>
/// Engine, clutch, gearbox and open differential of the truck. Each physics step it turns the throttle
/// and the driven wheels' speed into drive torque for those wheels. While the clutch holds, engine and
/// wheels turn together and the engine's inertia rides on the wheels; while it slips, it passes its
/// capacity. The automatic clutch opens near idle, so the engine never stalls and a truck in gear with
/// no throttle does not creep.
/// </summary>
public sealed class Drivetrain : Component
{
    public CombustionEngine engine = new();
    public Clutch clutch = new();
    public Gearbox gearbox = new();

    private bool _locked;
    private float _lastSlip;

    /// <summary>Speed of the body along its forward axis, m/s, negative backwards.</summary>
    public float BodySpeed { get; internal set; }

    /// <summary>Rim speed of the driven wheels, m/s, negative backwards.</summary>
    public float TyreSpeed { get; internal set; }

    public float Rpm => engine.Rpm;
    public int Gear => gearbox.Gear;
    public bool ClutchLocked => _locked;

    /// <summary>Drive torque for each driven wheel from the last step, N·m.</summary>
    public float WheelTorque { get; private set; }

    /// <summary>Engine inertia each driven wheel carries while the clutch holds, kg·m².</summary>
    public float CoupledInertiaPerWheel { get; private set; }

    /// <summary>Sets the engine at idle in the given gear, clutch open.</summary>
    public void Reset(int gear)
    {
        gearbox.Engage(gear);
        engine.Rpm = engine.idleRpm;
        clutch.position = 0f;
        _locked = false;
        _lastSlip = 0f;
        WheelTorque = 0f;
        CoupledInertiaPerWheel = 0f;
    }

    /// <param name="dt">seconds of this step</param>
    /// <param name="throttle">0..1 after the driving aids</param>
    /// <param name="clutchPedal">0 released .. 1 pressed (clutch open)</param>
    /// <param name="leftWheel">left driven wheel, rad/s, positive forwards</param>
    /// <param name="rightWheel">right driven wheel, rad/s</param>
    /// <param name="gripTorque">torque the driven tyres can take at the wheels, N·m; the automatic clutch slips at no more than that</param>
    public void Step(float dt, float throttle, float clutchPedal, float leftWheel, float rightWheel, float gripTorque = float.PositiveInfinity)
    {
        gearbox.Advance(dt);
        var ratio = gearbox.TotalRatio;
        var coupled = ratio != 0f;
        var gearSide = OpenDifferential.InputSpeed(leftWheel, rightWheel) * ratio;
        var omega = engine.Rpm * Units.RpmToRadPerSecond;

        // The automatic clutch closes with whichever side turns faster: the revving engine at launch,
        // the wheels when coasting, so a rolling truck brakes on its engine.
        var driving = Math.Max(engine.Rpm, gearSide * Units.RadPerSecondToRpm);
        var auto = Math.Clamp((driving - engine.idleRpm) / Math.Max(1f, clutch.engageRpm - engine.idleRpm), 0f, 1f);
        clutch.position = coupled ? Math.Min(auto, 1f - Math.Clamp(clutchPedal, 0f, 1f)) : 0f;
        var capacity = clutch.Capacity;
        var torque = engine.Torque(throttle, gearbox.Gear == Gearbox.Reverse ? gearbox.reverseMaxRpm : engine.maxRpm);

        float transmitted;
        if (!coupled || capacity <= 0f)
        {
            _locked = false;
            transmitted = 0f;
            omega += torque / engine.inertia * dt;
        }
        else if (_locked && Math.Abs(torque) <= capacity)
        {
            omega = gearSide;
            transmitted = torque;
        }
        else
        {
            // Slipping: the clutch passes its capacity towards the slower side until the speeds meet,
            // either because the engine comes down to the wheels within this step or because the
            // wheels overtook the engine during the last one.
            var slip = _locked ? 0f : omega - gearSide;
            var direction = slip != 0f ? MathF.Sign(slip) : MathF.Sign(torque);
            // The automatic clutch is worked so that it never slips harder than the tyres can take,
            // which would spin or lock the driven wheels; pulling away it passes no more than the
            // engine gives, so the engine holds its launch speed.
            var automaticClutch = clutchPedal <= 0f;
            var carried = capacity;
            if (automaticClutch) carried = Math.Min(carried, gripTorque / Math.Abs(ratio));
            var launching = automaticClutch && direction > 0f && torque > 0f && gearSide * Units.RadPerSecondToRpm < clutch.engageRpm;
            if (launching) carried = Math.Min(carried, torque);
            transmitted = carried * direction;
            var next = omega + (torque - transmitted) / engine.inertia * dt;
            var crossed = slip != 0f && (MathF.Sign(next - gearSide) != MathF.Sign(slip) || MathF.Sign(slip) == -MathF.Sign(_lastSlip));
            var overspeed = gearSide * Units.RadPerSecondToRpm > engine.maxRpm;
            if (crossed && Math.Abs(torque) <= capacity && !overspeed)
            {
                _locked = true;
                omega = gearSide;
                transmitted = torque;
            }
            else
            {
                _locked = false;
                omega = next;
            }
        }
        _lastSlip = _locked ? 0f : omega - gearSide;

        engine.Rpm = Math.Max(0f, omega * Units.RadPerSecondToRpm);
        WheelTorque = OpenDifferential.TorquePerSide(transmitted * ratio);
        // The engine's inertia, seen through the gears, is shared by the two driven wheels.
        CoupledInertiaPerWheel = _locked ? engine.inertia * ratio * ratio * 0.5f : 0f;

        var choice = gearbox.AutomaticChoice(engine.Rpm, throttle);
        if (choice != gearbox.Gear) gearbox.RequestShift(choice);
    }
}
