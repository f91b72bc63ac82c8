namespace Romork.Engine.Rendering.DrawData;

/// <summary>
/// The copies of materials that a frame's draw data holds, so that what the game changes after the
/// frame was built does not reach its picture. A renderer's material keeps one copy, made again only
/// when the material has changed since; a post-process copy is taken at every pass, since an effect
/// may change one material between two of its passes. Copies are reused from frame to frame.
/// </summary>
internal sealed class MaterialCopies
{
    /// <summary>A copy not used for this many frames is let go (its material is likely gone with its scene).</summary>
    private const int KeepFrames = 300;

    private readonly Dictionary<Material, Copy> _ofMaterials = new(ReferenceEqualityComparer.Instance);
    private readonly List<Material> _gone = new();
    private readonly List<Material> _passes = new();
    private int _passesUsed;
    private long _frame;

    public void BeginFrame(long frame)
    {
        _frame = frame;
        _passesUsed = 0;
        if (frame % KeepFrames != 0) return;
        _gone.Clear();
        foreach (var (material, copy) in _ofMaterials)
            if (frame - copy.UsedIn > KeepFrames) _gone.Add(material);
        foreach (var material in _gone) _ofMaterials.Remove(material);
    }

    /// <summary>The frame's copy of a renderer's material.</summary>
    public Material Of(Material material)
    {
        if (!_ofMaterials.TryGetValue(material, out var copy))
        {
            copy = new Copy(new Material(material), material.Version);
            _ofMaterials[material] = copy;
        }
        else if (copy.Version != material.Version)
        {
            copy.Material.CopyFrom(material);
            copy.Version = material.Version;
        }
        copy.UsedIn = _frame;
        return copy.Material;
    }

    /// <summary>A copy of the material as it is now, for one post-process pass.</summary>
    public Material ForPass(Material material)
    {
        if (_passesUsed == _passes.Count) _passes.Add(new Material(material));
        else _passes[_passesUsed].CopyFrom(material);
        return _passes[_passesUsed++];
    }

    private sealed class Copy(Material material, int version)
    {
        public Material Material { get; } = material;
        public int Version { get; set; } = version;
        public long UsedIn { get; set; }
    }
}
