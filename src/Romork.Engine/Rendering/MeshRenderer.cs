using Romork.Engine.Core;

namespace Romork.Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshHolder"/> on its object: material i draws sub-mesh i, and
/// materials beyond the last sub-mesh draw the last one again. Shared materials are assets that many
/// renderers may hold; <see cref="Materials"/> gives this object its own copies on first use, so a
/// change made through it stays on this object.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material[] _shared = [];
    private Material?[] _own = [];

    /// <summary>A copy of the list; setting it copies the given list, drops own copies.</summary>
    public Material[] SharedMaterials
    {
        get => _shared.ToArray();
        set
        {
            _shared = value?.ToArray() ?? [];
            _own = new Material?[_shared.Length];
        }
    }

    /// <summary>The first shared material; setting it leaves this renderer with one material.</summary>
    public Material? SharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : null;
        set => SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>This object's own copies of its materials, made on first use.</summary>
    public IReadOnlyList<Material> Materials
    {
        get
        {
            for (var i = 0; i < _shared.Length; i++) GetMaterial(i);
            return _own!;
        }
    }

    /// <summary>This object's own copy of material 0 (null without materials).</summary>
    public Material? Material => _shared.Length > 0 ? GetMaterial(0) : null;

    /// <summary>This object's own copy of material number index, made on first use.</summary>
    public Material GetMaterial(int index)
    {
        if ((uint)index >= (uint)_shared.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{Object.Path}' has {_shared.Length} materials, not {index + 1}.");
        if (_own[index] is null)
        {
            var copy = new Material(_shared[index]) { Name = _shared[index].Name + " (Instance)" };
            _own[index] = copy;
            // From now on this object draws with its copy.
            _shared[index] = copy;
        }
        return _own[index]!;
    }

    /// <summary>The materials as they draw now: own copies where made, shared ones elsewhere.</summary>
    public ReadOnlySpan<Material> DrawnMaterials => _shared;

    /// <summary>The sub-mesh that material number index draws on a mesh with subMeshCount sub-meshes.</summary>
    public static int SubMeshFor(int index, int subMeshCount) => Math.Min(index, subMeshCount - 1);
}
