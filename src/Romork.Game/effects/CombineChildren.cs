using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Game.Effects;

/// <summary>
/// Trades many draw calls for one per material: when the scene starts, the meshes of the object
/// and its active descendants are merged into one mesh per material, drawn by the object itself
/// (one material) or by children named "Combined mesh" (several), and the originals stop drawing.
/// Only enabled renderers with a mesh take part; the rest are left as they are.
/// </summary>
public class CombineChildren : Behaviour
{
    public const string CombinedName = "Combined mesh";

    /// <summary>Handed to the mesh combiner.</summary>
    public bool generateTriangleStrips = true;

    protected override void OnStart()
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var worldToLocal))
        {
            Log.Warning($"CombineChildren on '{Object.Path}' has a scale of zero; nothing is combined.");
            return;
        }
        // Materials in the order they were first seen, each with its pieces.
        var order = new List<Material>();
        var groups = new Dictionary<Material, List<CombineInstance>>(ReferenceEqualityComparer.Instance);
        foreach (var holder in Object.GetComponentsInChildren<MeshHolder>())
        {
            var renderer = holder.GetComponent<MeshRenderer>();
            if (renderer is not { Enabled: true } || holder.Mesh is not { } mesh) continue;
            var transform = holder.Transform.LocalToWorld * worldToLocal;
            var materials = renderer.SharedMaterials;
            for (var i = 0; i < materials.Length; i++)
            {
                if (!groups.TryGetValue(materials[i], out var group))
                {
                    groups[materials[i]] = group = new List<CombineInstance>();
                    order.Add(materials[i]);
                }
                group.Add(new CombineInstance(mesh, MeshRenderer.SubMeshFor(i, mesh.SubMeshCount), transform));
            }
            renderer.Enabled = false;
        }

        foreach (var material in order)
        {
            var combined = MeshCombiner.Combine(groups[material], generateTriangleStrips);
            if (order.Count == 1)
            {
                var holder = GetComponent<MeshHolder>() ?? AddComponent<MeshHolder>();
                var renderer = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
                holder.Mesh = combined;
                renderer.SharedMaterial = material;
                renderer.Enabled = true;
                continue;
            }
            var child = Object.Scene.CreateObject(CombinedName, Object);
            child.Transform.LocalScale = Vector3.One;
            child.Transform.LocalRotation = Quaternion.Identity;
            child.Transform.LocalPosition = Vector3.Zero;
            child.AddComponent<MeshHolder>(h => h.Mesh = combined);
            child.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        }
    }
}
