using Raylib_cs;
using Romork.Engine.Resources;

namespace Romork.Engine.Desktop;

/// <summary>
/// Engine pictures to GPU textures with mipmaps and trilinear filtering, so that a picture repeated
/// over distant ground does not shimmer. Nothing in the window reads a picture's pixels back, so a
/// picture that can be drawn again lets them go once uploaded; a later upload draws it anew.
/// </summary>
internal static unsafe class TextureUpload
{
    public static Texture2D Upload(Texture texture)
    {
        var gpu = ToGpu(texture);
        texture.DropPixels();
        return gpu;
    }

    private static Texture2D ToGpu(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            return gpu;
        }
    }

    public static GpuCache<Texture, Texture2D> NewCache() => new(Upload, Raylib.UnloadTexture, t => t.Version);
}
