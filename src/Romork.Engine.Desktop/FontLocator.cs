using System.Diagnostics;

namespace Romork.Engine.Desktop;

/// <summary>Finds a TrueType font with Latin, Turkish and Cyrillic glyphs: DejaVu Sans by its usual paths, then fontconfig.</summary>
internal static class FontLocator
{
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        @"C:\Windows\Fonts\DejaVuSans.ttf",
    ];

    /// <summary>The font file, or null when none is found (the window then uses raylib's built-in font).</summary>
    public static string? Find()
    {
        foreach (var p in KnownPaths)
            if (File.Exists(p)) return p;
        return AskFontconfig();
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
