using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Game.World;

/// <summary>
/// Collects meshes that never move, placed in world space, and merges them into one mesh per
/// material: a level's hundreds of cones and walls draw in one call per material.
/// </summary>
internal sealed class StaticBatch
{
    private readonly List<(Material Material, List<CombineInstance> Parts)> _groups = new();

    public void Add(Material material, Mesh mesh, Matrix4x4 localToWorld)
    {
        var group = _groups.Find(g => ReferenceEquals(g.Material, material)).Parts;
        if (group is null)
        {
            group = new List<CombineInstance>();
            _groups.Add((material, group));
        }
        group.Add(new CombineInstance(mesh, 0, localToWorld));
    }

    /// <summary>One child of parent per material, in the order the materials were first added, which is the order they draw in.</summary>
    public void Build(Scene scene, SceneObject parent, string name)
    {
        foreach (var (material, parts) in _groups)
        {
            var o = scene.CreateObject($"{name} {material.Name}", parent);
            var mesh = MeshCombiner.Combine(parts);
            mesh.Name = o.Name;
            o.AddComponent<MeshHolder>(h => h.Mesh = mesh);
            o.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        }
        _groups.Clear();
    }
}
