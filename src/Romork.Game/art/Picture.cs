using System.Runtime.InteropServices;
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>Turns a drawing on a Skia canvas into an engine texture.</summary>
internal static class Picture
{
    /// <summary>
    /// A picture of the given size that is drawn on a transparent canvas when its pixels are first
    /// read (and again after the window has let them go), as straight-alpha RGBA.
    /// </summary>
    public static Texture Render(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, () => Rasterise(name, width, height, draw));

    private static byte[] Rasterise(string name, int width, int height, Action<SKCanvas> draw)
    {
        // Skia draws premultiplied; the engine and the window want straight alpha (premultiplied
        // pixels show dark fringes), so the pixels are converted while they are read out.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var source = bitmap.PeekPixels();
            var target = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!source.ReadPixels(target, handle.AddrOfPinnedObject(), width * 4))
                throw new InvalidOperationException($"Could not read back the pixels of picture '{name}'.");
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }
}
