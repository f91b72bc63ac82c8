namespace Romork.Engine.Core;

/// <summary>Drawable size in pixels; hosts update it when the window changes.</summary>
public sealed class Screen
{
    /// <summary>A screen of that size; both sides must be positive.</summary>
    public Screen(int width, int height) => Resize(width, height);

    /// <summary>Drawable width in pixels.</summary>
    public int Width { get; private set; }
    /// <summary>Drawable height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Follows a window resize; a size that is not positive is refused, since nothing could be drawn.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width}x{height} must be positive.");
        Width = width;
        Height = height;
    }
}
