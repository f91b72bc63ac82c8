using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Vehicles;

/// <summary>Where an axle sits on its body and how its wheels are built; the axle's own settings ride along.</summary>
public sealed class AxleLayout
{
    /// <summary>Along the body, m, from the body's origin (forward positive).</summary>
    public float z;

    /// <summary>Height of the wheel centres at full compression above the body's origin, m.</summary>
    public float mountHeight;

    /// <summary>Between the two wheels' centres, m.</summary>
    public float track = 2.05f;

    public float wheelRadius = 0.52f;

    /// <summary>Wheel and tyre, kg; sets the spin inertia.</summary>
    public float wheelMass = 90f;

    public Axle axle = new();
}
