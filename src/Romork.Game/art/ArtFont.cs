using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// The bold face the pictures' numbers are set in. Skia's default typeface is empty without
/// fontconfig (text silently draws nothing), so the face is loaded from a file; when no file is
/// found the numbers are drawn with <see cref="StrokeDigits"/> instead.
/// </summary>
internal static class ArtFont
{
    /// <summary>Where a bold sans face usually lives on Linux, macOS and Windows, best first.</summary>
    public static readonly IReadOnlyList<string> Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/local/share/fonts/DejaVuSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    /// <summary>The first candidate file that loads and has digit glyphs, or null.</summary>
    public static SKTypeface? Load(IEnumerable<string> candidates)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            var face = SKTypeface.FromFile(path);
            if (face is null) continue;
            using var font = new SKFont(face);
            if (font.ContainsGlyphs("0123456789")) return face;
            face.Dispose();
        }
        return null;
    }
}
