using System.ComponentModel;
using System.Diagnostics;

namespace Romork.Engine.Platform;

/// <summary>The two weights the game sets its texts in.</summary>
public enum FontWeight
{
    /// <summary>The face for running text.</summary>
    Regular,
    /// <summary>The face for headings and numbers.</summary>
    Bold,
}

/// <summary>
/// TrueType faces of the machine, for when the game's own face cannot be read: DejaVu Sans (Latin,
/// Turkish and Cyrillic) by its usual paths, then Arial where it ships with the system, then what
/// fontconfig answers for DejaVu Sans.
/// </summary>
public static class SystemFonts
{
    /// <summary>Folders and the file names of the two weights in them, best first.</summary>
    private static readonly (string Folder, string Regular, string Bold)[] Places =
    [
        ("/usr/share/fonts/truetype/dejavu", DejaVu, DejaVuBold),
        ("/usr/share/fonts/TTF", DejaVu, DejaVuBold),
        ("/usr/share/fonts/dejavu", DejaVu, DejaVuBold),
        ("/usr/share/fonts/dejavu-sans-fonts", DejaVu, DejaVuBold),
        ("/usr/local/share/fonts", DejaVu, DejaVuBold),
        ("/Library/Fonts", DejaVu, DejaVuBold),
        (@"C:\Windows\Fonts", DejaVu, DejaVuBold),
        ("/Library/Fonts", "Arial.ttf", "Arial Bold.ttf"),
        ("/System/Library/Fonts/Supplemental", "Arial.ttf", "Arial Bold.ttf"),
        (@"C:\Windows\Fonts", "arial.ttf", "arialbd.ttf"),
    ];

    private const string DejaVu = "DejaVuSans.ttf";
    private const string DejaVuBold = "DejaVuSans-Bold.ttf";

    private static readonly string[] RegularCandidates = Places.Select(p => Path.Join(p.Folder, p.Regular)).ToArray();
    private static readonly string[] BoldCandidates = Places.Select(p => Path.Join(p.Folder, p.Bold)).ToArray();

    /// <summary>Where a face of that weight usually lives on Linux, macOS and Windows, best first.</summary>
    public static IReadOnlyList<string> Candidates(FontWeight weight) => weight == FontWeight.Bold ? BoldCandidates : RegularCandidates;

    /// <summary>The candidates that exist, best first, then fontconfig's match; asked lazily, so a caller that takes the first asks no more.</summary>
    public static IEnumerable<string> Find(FontWeight weight)
    {
        foreach (var path in Candidates(weight))
            if (File.Exists(path)) yield return path;
        if (AskFontconfig(weight == FontWeight.Bold ? "DejaVu Sans:bold" : "DejaVu Sans") is { } matched) yield return matched;
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("--format=%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p is null) return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000)) p.Kill();
            return path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
