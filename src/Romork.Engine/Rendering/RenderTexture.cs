namespace Romork.Engine.Rendering;

/// <summary>
/// An off-screen picture that can be drawn into and read from. The window backend makes its GPU
/// copy on first use and frees it after <see cref="Release"/> (or once the object is collected).
/// </summary>
public sealed class RenderTexture
{
    /// <summary>A picture of a positive size, with a depth buffer of 16, 24 or 32 bits when the scene is drawn into it.</summary>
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

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>0 for a picture without a depth buffer.</summary>
    public int DepthBits { get; }

    /// <summary>Whether the picture has a depth buffer, as needed for drawing a 3D scene into it.</summary>
    public bool HasDepth => DepthBits > 0;

    /// <summary>Names the picture in the report and log lines.</summary>
    public string Name { get; set; } = "render texture";

    /// <summary>True once released: the backend has freed, or will free, its GPU copy.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Lets the backend free the GPU copy now instead of when the object is collected.</summary>
    public void Release() => IsReleased = true;

    /// <summary>Name and size, for log lines.</summary>
    public override string ToString() => $"{Name} {Width}x{Height}";
}
