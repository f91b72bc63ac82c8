using System.Numerics;

namespace Romork.Engine.Mathematics;

/// <summary>
/// An axis-aligned rectangle. Which way y grows depends on the space (screen pixels: up; GUI: down).
/// A negative width or height spans to the other side of (X, Y); hit tests use the area between the edges.
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The edge with the smaller x, whatever the sign of the width.</summary>
    public float XMin => MathF.Min(X, X + Width);
    /// <summary>The edge with the larger x, whatever the sign of the width.</summary>
    public float XMax => MathF.Max(X, X + Width);
    /// <summary>The edge with the smaller y, whatever the sign of the height.</summary>
    public float YMin => MathF.Min(Y, Y + Height);
    /// <summary>The edge with the larger y, whatever the sign of the height.</summary>
    public float YMax => MathF.Max(Y, Y + Height);
    /// <summary>The middle point, about which centred elements are placed.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Minimum edges inclusive, maximum edges exclusive, so that tiled rectangles never share a point.</summary>
    public bool Contains(Vector2 p) => p.X >= XMin && p.X < XMax && p.Y >= YMin && p.Y < YMax;

    /// <summary>Whether the two share any area; touching edges do not count.</summary>
    public bool Overlaps(Rect other) => XMin < other.XMax && other.XMin < XMax && YMin < other.YMax && other.YMin < YMax;

    /// <summary>The same rectangle moved by a vector.</summary>
    public Rect Offset(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    /// <summary>The smallest rectangle with positive size around the points.</summary>
    public static Rect Bounding(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
