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

    /// <summary>Handed to the mesh batch.</summary>
    public bool generateTriangleStrips = true;

    protected override void OnStart()
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var worldToLocal))
        {
            Log.Warning($"CombineChildren on '{Object.Path}' has a scale of zero; nothing is combined.");
            return;
        }
        var batch = new MeshBatch();
        foreach (var holder in Object.GetComponentsInChildren<MeshHolder>())
        {
            var renderer = holder.GetComponent<MeshRenderer>();
            if (renderer is not { Enabled: true } || holder.Mesh is not { } mesh) continue;
            var transform = holder.Transform.LocalToWorld * worldToLocal;
            var materials = renderer.SharedMaterials;
            for (var i = 0; i < materials.Length; i++)
                batch.Add(materials[i], new CombineInstance(mesh, MeshRenderer.SubMeshFor(i, mesh.SubMeshCount), transform));
            renderer.Enabled = false;
        }

        var combined = batch.Combine(generateTriangleStrips);
        foreach (var (material, mesh) in combined)
        {
            if (combined.Count == 1)
            {
                var holder = GetComponent<MeshHolder>() ?? AddComponent<MeshHolder>();
                var renderer = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
                holder.Mesh = mesh;
                renderer.SharedMaterial = material;
                renderer.Enabled = true;
                continue;
            }
            var child = Object.Scene.CreateObject(CombinedName, Object);
            child.Transform.LocalScale = Vector3.One;
            child.Transform.LocalRotation = Quaternion.Identity;
            child.Transform.LocalPosition = Vector3.Zero;
            child.AddComponent<MeshHolder>(h => h.Mesh = mesh);
            child.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        }
    }
}
