using System.Numerics;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Vehicles;

/// <summary>
/// A 4x2 tractor unit: about 7 t kerb, 3.8 m wheelbase, engine over the front axle, driven rear axle
/// on air springs stiff enough to carry a loaded trailer's kingpin. Origin: on the ground midway
/// between the axles; +Z forward.
/// </summary>
public sealed class TractorSetup
{
    public float mass = 7000f;
    public Vector3 centerOfMass = new(0f, 1.05f, 0.45f);

    /// <summary>Frame rails and the cab as boxes (centre, size), local space.</summary>
    public Vector3 chassisCenter = new(0f, 0.85f, 0.2f);
    public Vector3 chassisSize = new(2.4f, 0.45f, 6.1f);
    public Vector3 cabCenter = new(0f, 2.1f, 2.2f);
    public Vector3 cabSize = new(2.5f, 2.3f, 2.2f);

    /// <summary>Fifth wheel, where the trailer's kingpin sits, local space.</summary>
    public Vector3 fifthWheel = new(0f, 1.25f, -1.55f);

    public AxleLayout front = new()
    {
        z = 1.9f, mountHeight = 0.64f, track = 2.05f, wheelRadius = 0.52f, wheelMass = 90f,
        axle = new Axle
        {
            suspensionTravel = 0.2f, suspensionRate = 260000f, bumpRate = 14000f, reboundRate = 18000f, antiRollBarRate = 90000f,
            brakeFrictionTorque = 8000f, brakeReferenceLoad = 24000f, maxSteeringAngle = 45f, tyreType = TyreType.Truck,
            tyrePressure = 850f, optimalTyrePressure = 850f,
        },
    };

    public AxleLayout rear = new()
    {
        z = -1.9f, mountHeight = 0.66f, track = 1.85f, wheelRadius = 0.52f, wheelMass = 180f,
        axle = new Axle
        {
            powered = true, suspensionTravel = 0.22f, suspensionRate = 480000f, bumpRate = 32000f, reboundRate = 38000f, antiRollBarRate = 120000f,
            brakeFrictionTorque = 17000f, brakeReferenceLoad = 55000f, handbrakeFrictionTorque = 32000f, tyreType = TyreType.Truck,
            forwardGripFactor = 1f, sidewaysGripFactor = 1f, tyrePressure = 850f, optimalTyrePressure = 850f,
        },
    };

    /// <summary>Settings copied into each tractor built from this setup.</summary>
    public CombustionEngine engine = new();
    public Clutch clutch = new();

    /// <summary>Ten forward gears and one reverse; shifts itself among the forward gears.</summary>
    public Gearbox gearbox = new() { automatic = true };
}
