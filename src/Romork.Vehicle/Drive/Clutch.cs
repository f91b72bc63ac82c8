namespace Romork.Vehicle.Drive;

/// <summary>Friction clutch between engine and gearbox.</summary>
public sealed class Clutch
{
    /// <summary>Torque the fully engaged clutch carries before it slips, N·m.</summary>
    public float maxTorque = 3200f;

    /// <summary>Engine speed at which the automatic clutch is fully closed; at idle it is fully open.</summary>
    public float engageRpm = 1100f;

    /// <summary>0 open, 1 fully engaged.</summary>
    public float position { get; internal set; }

    public float Capacity => position * maxTorque;

    /// <summary>A fresh copy of these settings, for another vehicle.</summary>
    public Clutch Copy() => (Clutch)MemberwiseClone();
}
