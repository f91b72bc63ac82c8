using System.Numerics;

namespace Romork.Game.Tests.Support;

/// <summary>A stretch of the path driven in one direction.</summary>
internal sealed class PathLeg(Vector2[] points, bool reverse)
{
    public bool Reverse { get; } = reverse;

    /// <summary>The path point nearest the axle, searched onwards from the last one, and the path left after it, m.</summary>
    public (int Nearest, float Remaining) Progress(Vector2 at, ref int from)
    {
        var best = from;
        var bestDistance = float.MaxValue;
        for (var i = from; i < Math.Min(points.Length, from + 8); i++)
        {
            var d = Vector2.Distance(points[i], at);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        from = best;
        var remaining = 0f;
        // Along the path from the axle's projection on the segment after the nearest point.
        if (best < points.Length - 1)
        {
            var a = points[best];
            var b = points[best + 1];
            var along = Vector2.Dot(at - a, Vector2.Normalize(b - a));
            remaining = Vector2.Distance(a, b) - along;
            for (var i = best + 1; i < points.Length - 1; i++) remaining += Vector2.Distance(points[i], points[i + 1]);
        }
        else
        {
            var a = points[^2];
            var b = points[^1];
            remaining = -Vector2.Dot(at - b, Vector2.Normalize(b - a));
        }
        return (best, remaining);
    }

    /// <summary>How far a point lies from the path's segment after the given point, m.</summary>
    public float Distance(Vector2 at, int nearest)
    {
        if (points.Length < 2) return Vector2.Distance(at, points[0]);
        var i = Math.Min(nearest, points.Length - 2);
        var a = points[i];
        var ab = points[i + 1] - a;
        var t = Math.Clamp(Vector2.Dot(at - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        var best = Vector2.Distance(at, a + ab * t);
        // Before the segment, the one leading to the point may be the nearer.
        if (i > 0 && t == 0f)
        {
            var p = points[i - 1];
            var pa = a - p;
            var u = Math.Clamp(Vector2.Dot(at - p, pa) / MathF.Max(pa.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(at, p + pa * u));
        }
        return best;
    }

    /// <summary>The point the given distance along the path from the nearest point; past the end, straight on.</summary>
    public Vector2 PointAhead(int nearest, float distance, bool extendBeyondEnd)
    {
        var left = distance;
        for (var i = nearest; i < points.Length - 1; i++)
        {
            var step = Vector2.Distance(points[i], points[i + 1]);
            if (step >= left) return points[i] + (points[i + 1] - points[i]) / step * left;
            left -= step;
        }
        var end = points[^1];
        if (!extendBeyondEnd || points.Length < 2) return end;
        return end + Vector2.Normalize(end - points[^2]) * left;
    }
}
