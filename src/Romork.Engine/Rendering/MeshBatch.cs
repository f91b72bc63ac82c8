namespace Romork.Engine.Rendering;

/// <summary>
/// Pieces of meshes grouped by the material they draw with (the same material object, not an equal
/// one), so that each group can be merged into one mesh: one draw call per material instead of one per piece.
/// </summary>
public sealed class MeshBatch
{
    private readonly List<(Material Material, List<CombineInstance> Pieces)> _groups = new();
    private readonly Dictionary<Material, List<CombineInstance>> _byMaterial = new(ReferenceEqualityComparer.Instance);

    /// <summary>Adds a piece to its material's group; a material not seen before starts a group after the others.</summary>
    public void Add(Material material, CombineInstance piece)
    {
        if (!_byMaterial.TryGetValue(material, out var pieces))
        {
            _byMaterial[material] = pieces = new List<CombineInstance>();
            _groups.Add((material, pieces));
        }
        pieces.Add(piece);
    }

    /// <summary>
    /// One merged mesh per material, in the order the materials were first added, which is the order
    /// they draw in; the batch is empty afterwards.
    /// </summary>
    public List<(Material Material, Mesh Mesh)> Combine(bool generateTriangleStrips = true)
    {
        var meshes = _groups.Select(g => (g.Material, MeshCombiner.Combine(g.Pieces, generateTriangleStrips))).ToList();
        _groups.Clear();
        _byMaterial.Clear();
        return meshes;
    }
}
