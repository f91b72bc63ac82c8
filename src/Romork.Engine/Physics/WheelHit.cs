using System.Numerics;

namespace Romork.Engine.Physics;

/// <summary>
/// A wheel's ground contact in the last physics sub-step; the default value (all zero, no collider)
/// stands for no contact.
/// </summary>
/// <param name="Point">World-space contact point.</param>
/// <param name="Normal">World-space ground normal.</param>
/// <param name="Collider">The ground collider.</param>
/// <param name="ForwardDir">Rolling direction along the ground, world space.</param>
/// <param name="SidewaysDir">The wheel's right along the ground, world space.</param>
/// <param name="ForwardSlip">Tread speed minus ground speed along the rolling direction, m/s (+ spinning, − skidding under brakes).</param>
/// <param name="SidewaysSlip">Sideways sliding speed of the contact, m/s (+ to the right).</param>
/// <param name="Force">Load on the tyre from the suspension, N.</param>
public readonly record struct WheelHit(
    Vector3 Point,
    Vector3 Normal,
    Collider? Collider,
    Vector3 ForwardDir,
    Vector3 SidewaysDir,
    float ForwardSlip,
    float SidewaysSlip,
    float Force);
