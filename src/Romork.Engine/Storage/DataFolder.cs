namespace Romork.Engine.Storage;

/// <summary>Where the game keeps its files. Never a relative path: an unusable base fails loudly.</summary>
public static class DataFolder
{
    public static string Resolve(string? overridePath)
    {
        if (overridePath is not null)
        {
            if (overridePath.Trim().Length == 0 || !Path.IsPathRooted(overridePath))
                throw new DataFolderException($"The data folder '{overridePath}' must be an absolute path.");
            return Path.GetFullPath(overridePath);
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir;
        if (OperatingSystem.IsLinux() && !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) baseDir = xdg;
        else if (OperatingSystem.IsLinux())
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
                throw new DataFolderException("Neither XDG_DATA_HOME nor HOME names an absolute folder; pass --data-dir.");
            baseDir = Path.Combine(home, ".local", "share");
        }
        else
        {
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (string.IsNullOrWhiteSpace(baseDir) || !Path.IsPathRooted(baseDir))
                throw new DataFolderException("The user's data folder cannot be found; pass --data-dir.");
        }
        return Path.Combine(baseDir, "romork");
    }
}

public sealed class DataFolderException(string message) : Exception(message);
