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
    private readonly MeshBatch _batch = new();

    public void Add(Material material, Mesh mesh, Matrix4x4 localToWorld) => _batch.Add(material, new CombineInstance(mesh, 0, localToWorld));

    /// <summary>One child of parent per material, in the order the materials were first added, which is the order they draw in.</summary>
    public void Build(Scene scene, SceneObject parent, string name)
    {
        foreach (var (material, mesh) in _batch.Combine())
        {
            var o = scene.CreateObject($"{name} {material.Name}", parent);
            mesh.Name = o.Name;
            o.AddComponent<MeshHolder>(h => h.Mesh = mesh);
            o.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        }
    }
}
