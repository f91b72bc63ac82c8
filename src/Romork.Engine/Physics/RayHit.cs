using System.Numerics;

namespace Romork.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Point">World-space hit point.</param>
/// <param name="Normal">World-space surface normal at the hit (unit length; zero when the ray starts inside the shape).</param>
/// <param name="Distance">Metres from the ray's origin along its direction.</param>
/// <param name="Collider">The collider hit.</param>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The body the hit collider belongs to, or null for a static collider.</summary>
    public RigidBody? Body => Collider.AttachedBody;
}
