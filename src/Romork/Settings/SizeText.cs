namespace Romork.Settings;

/// <summary>Window and screen sizes written as "WxH", the way players write them.</summary>
public static class SizeText
{
    public const int Largest = 16384;

    public static bool TryParse(string text, out (int W, int H) size)
    {
        size = default;
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h)) return false;
        if (w is < 1 or > Largest || h is < 1 or > Largest) return false;
        size = (w, h);
        return true;
    }
}
