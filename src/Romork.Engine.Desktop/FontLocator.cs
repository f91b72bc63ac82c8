using Romork.Engine.Diagnostics;
using Romork.Engine.Platform;
using Romork.Engine.Resources.Fonts;

namespace Romork.Engine.Desktop;

/// <summary>
/// Chooses the window's face: the game's own (Inter, shipped beside the program), else the machine's
/// regular face (<see cref="SystemFonts"/>), else none, and the window uses raylib's built-in font.
/// </summary>
internal static class FontLocator
{
    /// <param name="fontFile">null for the usual choice, "" for raylib's built-in font, else a TrueType file to use first</param>
    public static FontFace? Choose(string? fontFile, Log log)
    {
        if (fontFile is { Length: 0 }) return null;
        if (fontFile is not null)
        {
            if (FromFile(fontFile) is { } chosen) return chosen;
            log.Warning($"Font file {fontFile} cannot be read; using the game's own font.");
        }
        if (PackagedFonts.Read(PackagedFonts.TextFace, out var problem) is { } inter)
            return new FontFace(inter, $"{Path.GetFileName(PackagedFonts.TextFace)} from {PackagedFonts.DefaultPath}");
        log.Warning($"{problem} Looking for a system font.");
        return SystemFonts.Find(FontWeight.Regular).FirstOrDefault() is { } system ? FromFile(system) : null;
    }

    private static FontFace? FromFile(string path)
    {
        try
        {
            return new FontFace(File.ReadAllBytes(path), path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
