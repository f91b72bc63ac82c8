namespace Romork.Engine.Rendering;

/// <summary>
/// An off-screen picture that can be drawn into and read from. The window backend makes its GPU
/// copy on first use and frees it after <see cref="Release"/> (or once the object is collected).
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, int depthBits = 0)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width} x {height}.");
        if (depthBits is not (0 or 16 or 24 or 32))
            throw new ArgumentOutOfRangeException(nameof(depthBits), $"Depth bits must be 0, 16, 24 or 32, not {depthBits}.");
        Width = width;
        Height = height;
        DepthBits = depthBits;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>0 for a picture without a depth buffer.</summary>
    public int DepthBits { get; }

    public bool HasDepth => DepthBits > 0;

    public string Name { get; set; } = "render texture";

    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;

    public override string ToString() => $"{Name} {Width}x{Height}";
}
