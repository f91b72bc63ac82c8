namespace Romork.Engine.Rendering;

/// <summary>An RGB picture with 8 bits per channel and no alpha, rows from the top; screen captures land here.</summary>
public sealed class ScreenImage
{
    /// <summary>A black picture of a positive size.</summary>
    public ScreenImage(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A picture needs a positive size, not {width} x {height}.");
        Width = width;
        Height = height;
        Rgb = new byte[checked(width * height * 3)];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Three bytes per pixel, row by row from the top-left corner.</summary>
    public byte[] Rgb { get; }

    /// <summary>The pixel at x from the left and y from the top.</summary>
    public (byte R, byte G, byte B) GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return (Rgb[i], Rgb[i + 1], Rgb[i + 2]);
    }

    /// <summary>Sets the pixel at x from the left and y from the top.</summary>
    public void SetPixel(int x, int y, byte r, byte g, byte b)
    {
        var i = Index(x, y);
        Rgb[i] = r;
        Rgb[i + 1] = g;
        Rgb[i + 2] = b;
    }

    /// <summary>
    /// Copies the rectangle (x, y, width, height) of a captured screen, in pixels from the bottom left,
    /// into this picture with its bottom-left corner at (destX, destY) from this picture's bottom left.
    /// Pixels outside either picture are left out.
    /// </summary>
    public void ReadPixels(ScreenImage screen, int x, int y, int width, int height, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(screen);
        for (var row = 0; row < height; row++)
        {
            int sy = y + row, dy = destY + row;
            if (sy < 0 || sy >= screen.Height || dy < 0 || dy >= Height) continue;
            for (var col = 0; col < width; col++)
            {
                int sx = x + col, dx = destX + col;
                if (sx < 0 || sx >= screen.Width || dx < 0 || dx >= Width) continue;
                // Both pictures keep rows from the top; the rectangle counts from the bottom.
                Array.Copy(screen.Rgb, screen.Index(sx, screen.Height - 1 - sy), Rgb, Index(dx, Height - 1 - dy), 3);
            }
        }
    }

    /// <summary>The picture as an 8-bit RGB PNG file, as screenshots are saved.</summary>
    public byte[] EncodeToPng() => PngEncoder.EncodeRgb(Width, Height, Rgb);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width} x {Height} picture.");
        return (y * Width + x) * 3;
    }
}
