using System.Numerics;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;

namespace Romork.Game.Guidance;

/// <summary>Screen rectangles of things in the world, and whether they run into the HUD.</summary>
internal static class ScreenBox
{
    /// <summary>
    /// The screen rectangle (pixels, bottom left, y up) round an upright box of the given width and
    /// height centred on a world point, facing the camera; null when any of it is behind the camera.
    /// </summary>
    public static Rect? Of(Camera camera, Vector3 centre, float width, float height, int w, int h)
    {
        var right = camera.Transform.Right * (width / 2f);
        var up = Vector3.UnitY * (height / 2f);
        Span<Vector2> corners = stackalloc Vector2[4];
        var i = 0;
        foreach (var corner in (ReadOnlySpan<Vector3>)[centre - right - up, centre + right - up, centre - right + up, centre + right + up])
        {
            var p = camera.WorldToScreenPoint(corner, w, h);
            if (p.Z <= 0f) return null;
            corners[i++] = new Vector2(p.X, p.Y);
        }
        return Rect.Bounding(corners);
    }

    public static bool Overlaps(Rect box, IReadOnlyList<Rect> obstacles)
    {
        for (var i = 0; i < obstacles.Count; i++)
            if (box.Overlaps(obstacles[i])) return true;
        return false;
    }
}
