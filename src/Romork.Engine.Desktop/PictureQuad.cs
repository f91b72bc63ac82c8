using System.Numerics;
using Raylib_cs;

namespace Romork.Engine.Desktop;

/// <summary>
/// Screen pictures as blended quads, made cheap for a software rasteriser: only the area of a picture
/// round its visible texels is drawn. Clear texels blended over the screen leave it as it was, so the
/// picture is the same.
/// </summary>
internal static class PictureQuad
{
    /// <param name="rect">where the whole picture goes, before <paramref name="transform"/>; nothing is drawn for an empty one</param>
    /// <param name="transform">the drawing transformation in effect (row vectors); only its scale and rotation matter here</param>
    public static void Draw(GpuPicture picture, Rectangle rect, bool mirrorX, bool mirrorY, Color tint, Matrix3x2 transform)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var texels = TexelsPerPixel(picture.Width, picture.Height, rect.Width, rect.Height, transform);
        var box = picture.Visible.Widened(Margin(texels), picture.Width, picture.Height);
        if (box.IsEmpty) return;
        // A mirrored axis puts the box's first texel at the far end of the rectangle.
        var left = mirrorX ? picture.Width - box.X1 : box.X0;
        var top = mirrorY ? picture.Height - box.Y1 : box.Y0;
        var source = new Rectangle(box.X0, box.Y0, mirrorX ? -box.Width : box.Width, mirrorY ? -box.Height : box.Height);
        // Scaled as fractions of the rectangle, so an untrimmed axis keeps the rectangle's own numbers.
        var destination = new Rectangle(rect.X + rect.Width * left / picture.Width, rect.Y + rect.Height * top / picture.Height,
            rect.Width * box.Width / picture.Width, rect.Height * box.Height / picture.Height);
        Raylib.DrawTexturePro(picture.Texture, source, destination, Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// The larger of the texel steps per window pixel along the window's two axes, as the GPU
    /// measures it to choose a mip level; above one the picture is minified.
    /// </summary>
    public static float TexelsPerPixel(int texWidth, int texHeight, float width, float height, Matrix3x2 transform)
    {
        var (kx, ky) = (width / texWidth, height / texHeight);
        var det = kx * ky * (transform.M11 * transform.M22 - transform.M12 * transform.M21);
        if (!(MathF.Abs(det) > 0f)) return float.PositiveInfinity;
        // Rows of the inverse of texel -> window: the texel step of one pixel along x, and along y.
        var alongX = new Vector2(ky * transform.M22, -kx * transform.M12).Length();
        var alongY = new Vector2(-ky * transform.M21, kx * transform.M11).Length();
        return MathF.Max(alongX, alongY) / MathF.Abs(det);
    }

    /// <summary>
    /// Texels round the visible ones that a draw at this minification may still read. Bilinear
    /// sampling of the full picture reaches one texel; trilinear reads the two mip levels about the
    /// level of detail, and a texel of level L, made from 2^L texels and sampled bilinearly, reaches
    /// one and a half of its own widths, plus one more for mipmaps of sizes that do not halve evenly.
    /// </summary>
    public static int Margin(float texelsPerPixel)
    {
        if (texelsPerPixel <= 1f) return 1;
        if (!float.IsFinite(texelsPerPixel) || texelsPerPixel >= 1 << 20) return int.MaxValue / 4;
        var top = (int)MathF.Floor(MathF.Log2(texelsPerPixel)) + 1;
        return 5 << (top - 1);
    }
}
