namespace Romork.Engine.Platform;

/// <summary>
/// The per-user base folders of the operating system that programs keep their data and settings in:
/// the XDG base directory rules on Linux, the application-data folders elsewhere. A relative
/// XDG variable is invalid and ignored, as the rules say.
/// </summary>
public static class UserFolders
{
    /// <summary>Why <see cref="DataHome"/> found nothing, for a message that goes on to say what to do.</summary>
    public static string DataHomeMissing => OperatingSystem.IsLinux()
        ? "Neither XDG_DATA_HOME nor HOME names an absolute folder"
        : "The user's data folder cannot be found";

    /// <summary>$XDG_DATA_HOME, else ~/.local/share on Linux; the local application-data folder elsewhere; null when none is absolute.</summary>
    public static string? DataHome(Func<string, string?> environment) => OperatingSystem.IsLinux()
        ? Xdg(environment, "XDG_DATA_HOME", Path.Combine(".local", "share"))
        : Special(Environment.SpecialFolder.LocalApplicationData);

    /// <summary>$XDG_CONFIG_HOME, else ~/.config on Linux; the application-data folder elsewhere; null when none is absolute.</summary>
    public static string? ConfigHome(Func<string, string?> environment) => OperatingSystem.IsLinux()
        ? Xdg(environment, "XDG_CONFIG_HOME", ".config")
        : Special(Environment.SpecialFolder.ApplicationData);

    private static string? Xdg(Func<string, string?> environment, string variable, string underHome)
    {
        var xdg = environment(variable);
        if (IsAbsolute(xdg)) return xdg;
        var home = environment("HOME");
        return IsAbsolute(home) ? Path.Combine(home!, underHome) : null;
    }

    private static string? Special(Environment.SpecialFolder folder)
    {
        var path = Environment.GetFolderPath(folder);
        return IsAbsolute(path) ? path : null;
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);
}
