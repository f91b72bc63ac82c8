namespace Romork.Vehicle.Tyres;

/// <summary>What one wheel meets during one physics step.</summary>
public readonly record struct WheelStepInput
{
    public float Dt { get; init; }

    /// <summary>Normal load on the tyre, N; 0 or less means the wheel is off the ground.</summary>
    public float Load { get; init; }

    /// <summary>Ground velocity under the tyre along the wheel's rolling direction, m/s.</summary>
    public float ForwardVelocity { get; init; }

    /// <summary>Ground velocity under the tyre to the wheel's right, m/s.</summary>
    public float SideVelocity { get; init; }

    public float DriveTorque { get; init; }

    /// <summary>Brake friction torque, N·m, never negative; it can stop the wheel but never turn it back.</summary>
    public float BrakeTorque { get; init; }

    /// <summary>Inertia the drivetrain adds to the wheel while the clutch holds, kg·m².</summary>
    public float ExtraInertia { get; init; }

    /// <summary>Body mass the wheel carries, kg; what its force accelerates.</summary>
    public float MassShare { get; init; }

    public float ForwardMu { get; init; }
    public float SideMu { get; init; }
    public float RollingFriction { get; init; }
    public float StaticFriction { get; init; }
}
