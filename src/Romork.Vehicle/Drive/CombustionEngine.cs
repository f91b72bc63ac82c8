namespace Romork.Vehicle.Drive;

/// <summary>
/// The engine: full-throttle torque from a curve, an idle governor, a rev limiter that cuts fuel,
/// and friction that brakes the truck when the throttle closes. It never stalls: the clutch opens
/// near idle instead (see <see cref="Drivetrain"/>).
/// </summary>
public sealed class CombustionEngine
{
    public TorqueCurve torqueCurve = new((600f, 1400f), (1000f, 2100f), (1400f, 2100f), (1800f, 1750f), (2200f, 1400f));
    public float idleRpm = 600f;

    /// <summary>Fuel is cut at and above this speed, fading in over <see cref="limiterBand"/> below it.</summary>
    public float maxRpm = 2200f;
    public float limiterBand = 60f;

    /// <summary>Crankshaft and flywheel, kg·m².</summary>
    public float inertia = 3f;

    /// <summary>Drag of a closed throttle in N·m: base plus a share per rpm (engine braking).</summary>
    public float frictionTorque = 120f;
    public float frictionTorquePerRpm = 0.12f;

    /// <summary>rpm below idle over which the governor opens the throttle fully.</summary>
    public float governorBand = 60f;

    public float Rpm { get; internal set; }
    public bool Running { get; private set; } = true;

    /// <summary>Starts a stopped engine at idle; a running one is left alone.</summary>
    public void Start()
    {
        if (Running) return;
        Running = true;
        Rpm = Math.Max(Rpm, idleRpm);
    }

    public void Stop() => Running = false;

    /// <summary>The throttle the engine burns: the driver's, raised by the idle governor below idle.</summary>
    public float EffectiveThrottle(float throttle)
    {
        if (!Running) return 0f;
        var governor = Math.Clamp((idleRpm - Rpm) / governorBand, 0f, 1f);
        return Math.Max(Math.Clamp(throttle, 0f, 1f), governor);
    }

    /// <summary>The driver's throttle that makes the engine give this net torque at its present speed, 0..1.</summary>
    public float ThrottleFor(float torque)
    {
        var full = torqueCurve.At(Rpm) * Math.Clamp((maxRpm - Rpm) / limiterBand, 0f, 1f);
        var friction = frictionTorque + frictionTorquePerRpm * Rpm;
        return full + friction > 0f ? Math.Clamp((torque + friction) / (full + friction), 0f, 1f) : 1f;
    }

    /// <summary>Net crankshaft torque at the present speed, N·m; negative when friction wins.</summary>
    public float Torque(float throttle) => Torque(throttle, maxRpm);

    /// <summary>Net torque with the fuel cut at <paramref name="limitRpm"/> instead of <see cref="maxRpm"/> (a governed gear).</summary>
    public float Torque(float throttle, float limitRpm)
    {
        var fuel = EffectiveThrottle(throttle) * Math.Clamp((Math.Min(limitRpm, maxRpm) - Rpm) / limiterBand, 0f, 1f);
        var drive = torqueCurve.At(Rpm) * fuel;
        var friction = (frictionTorque + frictionTorquePerRpm * Rpm) * (1f - fuel);
        return Rpm <= 0f ? Math.Max(drive, 0f) : drive - friction;
    }

    /// <summary>A fresh copy of these settings, for another vehicle.</summary>
    public CombustionEngine Copy() => (CombustionEngine)MemberwiseClone();
}
