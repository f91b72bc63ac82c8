namespace Romork.Engine.Physics;

/// <summary>
/// The grip of a tyre, pluggable per <see cref="SuspensionWheel"/> (its <c>TyreModel</c>; null uses
/// <see cref="FrictionCircleTyre"/>). Called once per grounded wheel per physics sub-step with the state
/// of the contact before the tyre acts; returns the force the tyre can put on the ground at that slip.
/// The wheel never lets this force overshoot: it stops where the slip would reverse within the sub-step,
/// and below <see cref="SuspensionWheel.HoldSpeed"/> it holds the contact like static friction up to
/// Friction × Load, whatever the model returns. Directions: longitudinal along the wheel's rolling
/// direction (+ pushes the vehicle forward), lateral along the wheel's right (+ pushes to the right).
/// </summary>
public interface ITyreModel
{
    /// <summary>The force the tyre puts on the ground at the contact's slip, before the wheel limits it.</summary>
    TyreForce Compute(in TyreContact contact);
}

/// <summary>The state of one tyre's contact patch.</summary>
/// <param name="Load">Normal load on the tyre from the suspension, N (never negative).</param>
/// <param name="LongitudinalSpeed">Ground speed of the contact point along the rolling direction, m/s.</param>
/// <param name="LateralSpeed">Ground speed of the contact point along the wheel's right, m/s.</param>
/// <param name="WheelSurfaceSpeed">Angular velocity × radius, m/s (+ rolling forward).</param>
/// <param name="Friction">Friction coefficient of the ground collider.</param>
/// <param name="Surface">Surface kind of the ground collider.</param>
/// <param name="Radius">Wheel radius, m.</param>
public readonly record struct TyreContact(
    float Load,
    float LongitudinalSpeed,
    float LateralSpeed,
    float WheelSurfaceSpeed,
    float Friction,
    SurfaceKind Surface,
    float Radius)
{
    /// <summary>Tread speed minus ground speed, m/s: + while the wheel spins faster than it rolls (traction), − while braking.</summary>
    public float LongitudinalSlipSpeed => WheelSurfaceSpeed - LongitudinalSpeed;

    /// <summary>Slip ratio: slip speed over the ground speed, the ground speed taken as at least minSpeed (m/s) so it stays finite at rest.</summary>
    public float SlipRatio(float minSpeed) => LongitudinalSlipSpeed / MathF.Max(MathF.Abs(LongitudinalSpeed), MathF.Max(minSpeed, 1e-3f));
}

/// <summary>Tyre force on the vehicle at the contact, N.</summary>
public readonly record struct TyreForce(float Longitudinal, float Lateral);
