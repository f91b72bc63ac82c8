namespace Romork.Engine.Resources;

/// <summary>
/// A picture in main memory: 8-bit RGBA pixels, rows from the top. The window backend uploads it to
/// the GPU on first use; <see cref="Version"/> tells it when the pixels changed. A picture made
/// from a drawing is drawn when its pixels are first read, and can let them go once the GPU holds
/// a copy (<see cref="DropPixels"/>): the next read draws it again.
/// </summary>
public sealed class Texture
{
    private readonly Func<byte[]>? _draw;
    private readonly Lock _gate = new();
    private byte[]? _pixels;

    /// <summary>A picture of the given pixels, four bytes per pixel, kept as they are (not copied); the sizes must be positive and match the bytes.</summary>
    public Texture(string name, int width, int height, byte[] rgba)
    {
        (Name, Width, Height) = (name, Checked(width), Checked(height));
        _pixels = Checked(rgba);
    }

    /// <summary>A picture whose pixels come from <paramref name="draw"/> when first read; it must give the same pixels every time.</summary>
    public Texture(string name, int width, int height, Func<byte[]> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        (Name, Width, Height) = (name, Checked(width), Checked(height));
        _draw = draw;
    }

    /// <summary>The name resources and reports know the picture by.</summary>
    public string Name { get; }
    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top-left corner; a drawn picture is drawn now if it has none in memory.</summary>
    public byte[] Pixels
    {
        get
        {
            if (Volatile.Read(ref _pixels) is { } pixels) return pixels;
            // Pictures may be drawn from several threads at once; each draws only once.
            lock (_gate) return _pixels ??= Checked(_draw!());
        }
    }

    /// <summary>Whether the pixels are in main memory now (a drawn picture has none until read, and none after <see cref="DropPixels"/>).</summary>
    public bool HasPixels => Volatile.Read(ref _pixels) is not null;

    /// <summary>Bumped by <see cref="MarkChanged"/> after the pixels were edited in place.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the backend the pixels were edited in place, so it uploads them again.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Lets go of the pixels when they can be drawn again; a picture given as bytes, or edited in
    /// place since it was drawn, keeps them (nothing could make them again). True when they went.
    /// </summary>
    public bool DropPixels()
    {
        lock (_gate)
        {
            if (_draw is null || Version != 0) return false;
            _pixels = null;
            return true;
        }
    }

    private static int Checked(int side, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(side))] string? name = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(side, name);
        return side;
    }

    private byte[] Checked(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
            throw new ArgumentException($"Expected {Width * Height * 4} bytes for {Width} x {Height} RGBA in picture '{Name}', got {rgba.Length}.", nameof(rgba));
        return rgba;
    }
}
