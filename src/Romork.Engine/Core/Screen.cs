namespace Romork.Engine.Core;

/// <summary>Drawable size in pixels; hosts update it when the window changes.</summary>
public sealed class Screen
{
    public Screen(int width, int height) => Resize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width}x{height} must be positive.");
        Width = width;
        Height = height;
    }
}
