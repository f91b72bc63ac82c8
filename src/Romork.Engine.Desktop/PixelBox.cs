namespace Romork.Engine.Desktop;

/// <summary>A rectangle of a picture's texels: columns <see cref="X0"/> up to (not including) <see cref="X1"/>, rows from the top likewise.</summary>
internal readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelBox None = new(0, 0, 0, 0);

    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    /// <summary>The smallest box holding every texel whose alpha is above zero; <see cref="None"/> for a clear picture.</summary>
    public static PixelBox Visible(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var (x0, y0, x1, y1) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
                if (row[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            var last = first;
            for (var x = width - 1; x > first; x--)
                if (row[x * 4 + 3] != 0) { last = x; break; }
            (x0, x1) = (Math.Min(x0, first), Math.Max(x1, last + 1));
            (y0, y1) = (Math.Min(y0, y), y + 1);
        }
        return x1 == 0 ? None : new PixelBox(x0, y0, x1, y1);
    }

    /// <summary>
    /// Grown by a margin of texels on every side, within a picture of that size. A side that the
    /// margin takes to the picture's edge takes the whole axis: the picture repeats, so samples near
    /// one edge read texels from the other.
    /// </summary>
    public PixelBox Widened(int margin, int width, int height)
    {
        if (IsEmpty) return None;
        var (x0, x1) = Axis(X0, X1, margin, width);
        var (y0, y1) = Axis(Y0, Y1, margin, height);
        return new PixelBox(x0, y0, x1, y1);
    }

    private static (int From, int To) Axis(int from, int to, int margin, int size) =>
        from - margin <= 0 || to + margin >= size ? (0, size) : (from - margin, to + margin);
}
