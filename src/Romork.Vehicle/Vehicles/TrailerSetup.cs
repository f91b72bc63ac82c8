using System.Numerics;
using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Vehicles;

/// <summary>
/// A 13.6 m flatbed semi-trailer on a tandem axle, empty about 6.5 t. Origin: the kingpin; +Z forward,
/// so the deck runs back along −Z.
/// </summary>
public sealed class TrailerSetup
{
    public float tareMass = 6500f;
    public Vector3 tareCenterOfMass = new(0f, 0.05f, -5.8f);

    /// <summary>Cargo carried as part of the trailer's body, kg, and where its centre sits.</summary>
    public float cargoMass;
    public Vector3 cargoCenter = new(0f, 1.1f, -6.2f);

    public Vector3 deckCenter = new(0f, 0.2f, -5.3f);
    public Vector3 deckSize = new(2.5f, 0.4f, 13.6f);

    /// <summary>Landing legs, down while the trailer stands alone.</summary>
    public Vector3 legsCenter = new(0f, -0.6f, -2.6f);
    public Vector3 legsSize = new(2.2f, 1.2f, 0.3f);

    public AxleLayout front = Tandem(-9.0f);
    public AxleLayout rear = Tandem(-10.3f);

    public float TotalMass => tareMass + Math.Max(0f, cargoMass);

    public Vector3 CenterOfMass => cargoMass > 0f
        ? (tareCenterOfMass * tareMass + cargoCenter * cargoMass) / TotalMass
        : tareCenterOfMass;

    public static TrailerSetup Empty() => new();

    /// <summary>With 14 t of cargo: 20.5 t in all, about 7.5 t of it on the kingpin.</summary>
    public static TrailerSetup Loaded() => new() { cargoMass = 14000f };

    private static AxleLayout Tandem(float z) => new()
    {
        z = z, mountHeight = -0.62f, track = 2.05f, wheelRadius = 0.5f, wheelMass = 120f,
        axle = new Axle
        {
            suspensionTravel = 0.2f, suspensionRate = 360000f, bumpRate = 28000f, reboundRate = 34000f, antiRollBarRate = 100000f,
            brakeFrictionTorque = 12000f, brakeReferenceLoad = 36000f, tyreType = TyreType.Truck, tyrePressure = 900f, optimalTyrePressure = 900f,
        },
    };
}
