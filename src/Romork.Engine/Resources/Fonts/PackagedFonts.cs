namespace Romork.Engine.Resources.Fonts;

/// <summary>
/// The faces the game ships with, so that its texts do not depend on the fonts of the machine:
/// Inter (SIL Open Font Licence; Latin with Turkish and German letters, and Cyrillic), taken from
/// the resource blob of the Avalonia.Fonts.Inter package's assembly, which the build copies into
/// the fonts folder beside the program.
/// </summary>
public static class PackagedFonts
{
    /// <summary>The assembly that carries the faces, copied into the fonts folder beside the program.</summary>
    public const string AssemblyFile = "Avalonia.Fonts.Inter.dll";

    /// <summary>The window's texts: heavier than the regular weight, so small texts hold up over a scene.</summary>
    public const string TextFace = "/Assets/Inter-SemiBold.ttf";

    /// <summary>Lettering and numbers of the generated pictures.</summary>
    public const string BoldFace = "/Assets/Inter-Bold.ttf";

    /// <summary>Where the build puts <see cref="AssemblyFile"/>.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "fonts", AssemblyFile);

    /// <summary>The face's TrueType bytes, or null with the reason when the file is missing, damaged or lacks the face.</summary>
    public static byte[]? Read(string face, out string? problem, string? assemblyPath = null)
    {
        var path = assemblyPath ?? DefaultPath;
        problem = null;
        if (!File.Exists(path))
        {
            problem = $"The game's font file {path} is missing.";
            return null;
        }
        try
        {
            if (ResourceBlob.ReadAll(path).TryGetValue(face, out var bytes)) return bytes;
            problem = $"The game's font file {path} has no face {face}.";
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
        }
        return null;
    }
}
