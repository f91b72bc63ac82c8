using Romork.Engine.Physics;
using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Tyres;

/// <summary>
/// The tyre model the package plugs into the engine's wheels of one axle: the slip curve of the
/// axle's tyre type, scaled by the surface's grip, the axle's grip factors, camber and tyre pressure.
/// The engine's wheel keeps the force from overshooting and holds the contact at parking speeds.
/// </summary>
public sealed class AxleTyre : ITyreModel
{
    /// <summary>Slip is measured against at least this ground speed, m/s, so it stays finite near rest.</summary>
    public const float LowSpeed = 1f;

    private readonly Axle _axle;
    private readonly PhysicMaterials _materials;

    public AxleTyre(Axle axle, PhysicMaterials materials)
    {
        _axle = axle;
        _materials = materials;
        Curve = TyreCurve.For(axle.tyreType);
    }

    public TyreCurve Curve { get; }

    public float GripFactor(SurfaceKind surface) =>
        _materials.For(surface).grip * TyrePressure.GripFactor(_axle.tyrePressure, _axle.optimalTyrePressure) * _axle.CamberGripFactor;

    /// <summary>Rolling resistance coefficient on a surface: its drag torque is this × load × radius.</summary>
    public float RollingCoefficient(SurfaceKind surface) =>
        _materials.For(surface).rollingFriction * TyrePressure.RollingFactor(_axle.tyrePressure, _axle.optimalTyrePressure);

    public TyreForce Compute(in TyreContact contact)
    {
        var grip = GripFactor(contact.Surface);
        var reference = Math.Max(Math.Abs(contact.LongitudinalSpeed), LowSpeed);
        var (x, y) = Curve.Forces(contact.LongitudinalSlipSpeed / reference, contact.LateralSpeed / reference, contact.Load,
            grip * _axle.forwardGripFactor, grip * _axle.sidewaysGripFactor);
        return new TyreForce(x, y);
    }
}
