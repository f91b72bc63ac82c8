using Romork.Engine.Physics;

namespace Romork.Vehicle.Setup;

/// <summary>Friction values per kind of ground; the ground collider's surface kind picks one.</summary>
public sealed class PhysicMaterials
{
    public SurfaceFriction track = new(1f, 0.018f, 1f);
    public SurfaceFriction grass = new(0.6f, 0.05f, 0.6f);
    public SurfaceFriction sand = new(0.6f, 0.15f, 0.8f);
    public SurfaceFriction offRoad = new(0.6f, 0.05f, 0.9f);

    public SurfaceFriction For(SurfaceKind surface) => surface switch
    {
        SurfaceKind.Grass => grass,
        SurfaceKind.Sand => sand,
        SurfaceKind.OffRoad => offRoad,
        _ => track,
    };
}
