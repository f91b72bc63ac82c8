using Raylib_cs;

namespace Romork.Engine.Desktop;

/// <summary>
/// A picture on the GPU with mipmaps, and where its visible texels lie, found while its pixels were
/// still in main memory. Each draw says whether it wants the mipmaps; the filter changes only when
/// that differs from the last draw's.
/// </summary>
internal sealed class GpuPicture(Texture2D texture, PixelBox visible)
{
    private bool _mipmapped = true;

    public Texture2D Texture { get; } = texture;

    /// <summary>The texels with alpha above zero; outside them the picture is clear.</summary>
    public PixelBox Visible { get; } = visible;

    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>The texture, set to trilinear filtering with mipmaps or to bilinear without.</summary>
    public Texture2D Sampled(bool mipmaps)
    {
        if (mipmaps == _mipmapped) return Texture;
        // raylib draws its batch later with the filter in effect then, so what is queued goes first.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureFilter(Texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        _mipmapped = mipmaps;
        return Texture;
    }
}
