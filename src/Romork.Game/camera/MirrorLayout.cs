using Romork.Engine.Mathematics;

namespace Romork.Game.Cameras;

/// <summary>
/// Where the level's two mirrors go on a screen of W x H pixels (bottom left, y up): along the top
/// edge either side of the clock, the left one in the gap between the handbrake and the clock, the
/// right one as far to the other side, both above the task line. The handbrake and the clock are laid
/// out by the width alone, so the gaps scale with it.
/// </summary>
public static class MirrorLayout
{
    /// <summary>The glass's inner edge and outer edge as fractions of the width, left mirror; the right one is symmetric.</summary>
    public const float Inner = 0.443f, Outer = 0.329f;

    /// <summary>Top and bottom of the glass as fractions of the height, from the top edge.</summary>
    public const float Top = 0.014f, Bottom = 0.12f;

    /// <param name="side">−1 the left mirror, +1 the right</param>
    public static Rect Glass(int w, int h, int side)
    {
        var (from, to) = side < 0 ? (Outer, Inner) : (1f - Inner, 1f - Outer);
        return new Rect(from * w, h - Bottom * h, (to - from) * w, (Bottom - Top) * h);
    }

    /// <summary>The housing around the glass, a border of a few pixels.</summary>
    public static Rect Housing(int w, int h, int side)
    {
        var glass = Glass(w, h, side);
        var border = Border(w);
        return new Rect(glass.X - border, glass.Y - border, glass.Width + 2 * border, glass.Height + 2 * border);
    }

    public static float Border(int w) => MathF.Max(3f, 0.004f * w);
}
