using System.Globalization;

namespace Romork.Settings;

/// <summary>Window and screen sizes written as "WxH", the way players write them.</summary>
public static class SizeText
{
    /// <summary>Longest side in pixels.</summary>
    public const int LargestSide = 8192;

    /// <summary>Most pixels in all: an 8K screen. Beyond it the frame buffers alone would take gigabytes.</summary>
    public const long MostPixels = 7680L * 4320L;

    /// <summary>What a size takes, for messages.</summary>
    public const string Rule = "a size like 1280x720, at most 8192 on a side and 7680 x 4320 pixels in all";

    public static bool TryParse(string text, out (int W, int H) size)
    {
        size = default;
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        if (w is < 1 or > LargestSide || h is < 1 or > LargestSide || (long)w * h > MostPixels) return false;
        size = (w, h);
        return true;
    }
}
