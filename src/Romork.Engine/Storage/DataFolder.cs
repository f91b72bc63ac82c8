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
            // Fully qualified, not merely rooted: on Windows "C:data" and "\data" depend on the current drive or folder.
            if (!Path.IsPathFullyQualified(overridePath))
                throw new DataFolderException($"The data folder '{overridePath}' must be an absolute path.");
            return Path.GetFullPath(overridePath);
        }
        return Path.Combine(OperatingSystem.IsLinux() ? LinuxBase(environment) : PlatformBase(), AppFolderName);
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
