namespace Romork.Vehicle.Setup;

/// <summary>The ground kinds a tyre can meet, each with its own friction values.</summary>
public sealed class PhysicMaterials
{
    public SurfaceFriction track = new(null, 1f, 0.018f, 1f);
    public SurfaceFriction grass = new(null, 0.6f, 0.05f, 0.6f);
    public SurfaceFriction sand = new(null, 0.6f, 0.15f, 0.8f);
    public SurfaceFriction offRoad = new(null, 0.6f, 0.05f, 0.9f);

    /// <summary>The surface whose material name matches; ground that names none of them counts as track.</summary>
    public SurfaceFriction For(string? materialName)
    {
        if (materialName is not null)
        {
            foreach (var s in All)
                if (s.material is not null && string.Equals(s.material, materialName, StringComparison.Ordinal)) return s;
        }
        return track;
    }

    private IEnumerable<SurfaceFriction> All => [track, grass, sand, offRoad];
}
