namespace Romork.Engine.Rendering.DrawData;

/// <summary>
/// Copies of the materials of a frame's post-process passes, one a pass, since an effect may change
/// one material between two of its passes. The copies are reused from frame to frame.
/// </summary>
internal sealed class PassMaterials
{
    private readonly List<Material> _copies = new();
    private int _used;

    public void BeginFrame() => _used = 0;

    /// <summary>A copy of the material as it is now.</summary>
    public Material CopyOf(Material material)
    {
        if (_used == _copies.Count) _copies.Add(new Material(material));
        else _copies[_used].CopyFrom(material);
        return _copies[_used++];
    }
}
