using Raylib_cs;

namespace Romork.Engine.Desktop;

/// <summary>
/// A picture on the GPU, with mipmaps and trilinear filtering, and where its visible texels lie,
/// found while its pixels were still in main memory.
/// </summary>
internal sealed class GpuPicture(Texture2D texture, PixelBox visible)
{
    public Texture2D Texture { get; } = texture;

    /// <summary>The texels with alpha above zero; outside them the picture is clear.</summary>
    public PixelBox Visible { get; } = visible;

    public int Width => Texture.Width;
    public int Height => Texture.Height;
}
