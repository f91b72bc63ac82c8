namespace Romork.Engine.Storage;

/// <summary>Where the game keeps its files. Never a relative path: an unusable base fails loudly.</summary>
public static class DataFolder
{
    public const string AppFolderName = "romork";

    /// <summary>The override when given (it must be absolute), else the user's data folder of the platform.</summary>
    public static string Resolve(string? overridePath) => Resolve(overridePath, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overridePath, Func<string, string?> environment)
    {
        if (overridePath is not null)
        {
            if (overridePath.Contains('\0', StringComparison.Ordinal))
                throw new DataFolderException($"The data folder '{overridePath.Replace('\0', '?')}' holds a NUL character.");
            // Fully qualified, not merely rooted: on Windows "C:data" and "\data" depend on the current drive or folder.
            if (!Path.IsPathFullyQualified(overridePath))
                throw new DataFolderException($"The data folder '{overridePath}' must be an absolute path.");
            return Path.GetFullPath(overridePath);
        }
        return Path.Combine(OperatingSystem.IsLinux() ? LinuxBase(environment) : PlatformBase(), AppFolderName);
    }

    /// <summary>
    /// Null when the folder exists or can be made and takes new files; otherwise why not. A file of
    /// our own proves the folder writable and is gone at once; nothing stored there is touched.
    /// </summary>
    public static string? Problem(string folder)
    {
        if (folder.Contains('\0', StringComparison.Ordinal)) return "the path holds a NUL character";
        if (File.Exists(folder)) return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(Path.Combine(folder, $".romork-probe-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
    }

    /// <summary>The XDG base directory rules: a relative XDG_DATA_HOME is invalid and ignored.</summary>
    private static string LinuxBase(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return xdg;
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
            throw new DataFolderException("Neither XDG_DATA_HOME nor HOME names an absolute folder; pass --data-dir.");
        return Path.Combine(home, ".local", "share");
    }

    private static string PlatformBase()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(folder) || !Path.IsPathFullyQualified(folder))
            throw new DataFolderException("The user's data folder cannot be found; pass --data-dir.");
        return folder;
    }
}

public sealed class DataFolderException(string message) : Exception(message);
