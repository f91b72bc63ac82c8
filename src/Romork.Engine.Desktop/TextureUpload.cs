using Raylib_cs;
using Romork.Engine.Resources;

namespace Romork.Engine.Desktop;

/// <summary>
/// Engine pictures to GPU textures with mipmaps and trilinear filtering, so that a picture repeated
/// over distant ground does not shimmer. Nothing in the window reads a picture's pixels back, so a
/// picture that can be drawn again lets them go once uploaded (its visible area found first); a
/// later upload draws it anew.
/// </summary>
internal static unsafe class TextureUpload
{
    public static GpuPicture Upload(Texture texture)
    {
        var gpu = ToGpu(texture);
        texture.DropPixels();
        return gpu;
    }

    private static GpuPicture ToGpu(Texture texture)
    {
        var pixels = texture.Pixels;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            return new GpuPicture(gpu, PixelBox.Visible(pixels, texture.Width, texture.Height));
        }
    }

    public static GpuCache<Texture, GpuPicture> NewCache() => new(Upload, p => Raylib.UnloadTexture(p.Texture), t => t.Version);
}
