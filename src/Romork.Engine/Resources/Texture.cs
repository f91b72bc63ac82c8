namespace Romork.Engine.Resources;

/// <summary>
/// A picture in main memory: 8-bit RGBA pixels, rows from the top. The window backend uploads it to
/// the GPU on first use; <see cref="Version"/> tells it when the pixels changed.
/// </summary>
public sealed class Texture
{
    /// <summary>A picture of the given pixels, four bytes per pixel; the sizes must be positive and match the bytes.</summary>
    public Texture(string name, int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width} x {height} RGBA, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    /// <summary>The name resources and reports know the picture by.</summary>
    public string Name { get; }
    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top-left corner.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/> after the pixels were edited in place.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the backend the pixels were edited in place, so it uploads them again.</summary>
    public void MarkChanged() => Version++;
}
