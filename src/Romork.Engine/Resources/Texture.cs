namespace Romork.Engine.Resources;

/// <summary>
/// A picture in main memory: 8-bit RGBA pixels, rows from the top. The window backend uploads it to
/// the GPU on first use; <see cref="Version"/> tells it when the pixels changed.
/// </summary>
public sealed class Texture
{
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

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top-left corner.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/> after the pixels were edited in place.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
