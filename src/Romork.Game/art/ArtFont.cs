using Romork.Engine.Platform;
using Romork.Engine.Resources.Fonts;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// The bold face the pictures' lettering and numbers are set in: the game's own (Inter Bold, the
/// family of the window's texts), else the machine's bold face (<see cref="SystemFonts"/>). Skia's
/// default typeface is empty without fontconfig (text silently draws nothing), so a face always
/// comes from bytes or a file; when none loads the numbers are drawn with <see cref="StrokeDigits"/> instead.
/// </summary>
internal static class ArtFont
{
    /// <summary>The game's own bold face, else the first system candidate that loads, else null.</summary>
    public static SKTypeface? Load()
    {
        var bytes = PackagedFonts.Read(PackagedFonts.BoldFace, out _);
        return (bytes is null ? null : Usable(SKTypeface.FromData(SKData.CreateCopy(bytes)))) ?? Load(SystemFonts.Find(FontWeight.Bold));
    }

    /// <summary>The first candidate file that loads and has digit glyphs, or null.</summary>
    public static SKTypeface? Load(IEnumerable<string> candidates)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            if (Usable(SKTypeface.FromFile(path)) is { } face) return face;
        }
        return null;
    }

    private static SKTypeface? Usable(SKTypeface? face)
    {
        if (face is null) return null;
        using var font = new SKFont(face);
        if (font.ContainsGlyphs("0123456789")) return face;
        face.Dispose();
        return null;
    }
}
