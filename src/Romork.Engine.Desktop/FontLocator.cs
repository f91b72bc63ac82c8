using System.Diagnostics;
using Romork.Engine.Diagnostics;
using Romork.Engine.Resources.Fonts;

namespace Romork.Engine.Desktop;

/// <summary>
/// Chooses the window's face: the game's own (Inter, shipped beside the program), else a system
/// TrueType font with Latin, Turkish and Cyrillic glyphs (DejaVu Sans by its usual paths, then
/// fontconfig), else none, and the window uses raylib's built-in font.
/// </summary>
internal static class FontLocator
{
    private static readonly string[] SystemPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        @"C:\Windows\Fonts\DejaVuSans.ttf",
    ];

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
        return (SystemPaths.FirstOrDefault(File.Exists) ?? AskFontconfig()) is { } system ? FromFile(system) : null;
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

    private static string? AskFontconfig()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("--format=%{file}");
            psi.ArgumentList.Add("DejaVu Sans");
            using var p = Process.Start(psi);
            if (p is null) return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000)) p.Kill();
            return path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
