using Romork.Engine.Application;
using Romork.Engine.Platform;

namespace Romork.Engine.Storage;

/// <summary>Where the game keeps its files. Never a relative path: an unusable base fails loudly.</summary>
public static class DataFolder
{
    /// <summary>The override when given (it must be absolute), else the product's folder in the user's data folder of the platform.</summary>
    public static string Resolve(string? overridePath, AppIdentity app) => Resolve(overridePath, app, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overridePath, AppIdentity app, Func<string, string?> environment)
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
        var home = UserFolders.DataHome(environment) ?? throw new DataFolderException($"{UserFolders.DataHomeMissing}; pass --data-dir.");
        return Path.Combine(home, app.Name);
    }

    /// <summary>
    /// Null when the folder exists or can be made and takes new files; otherwise why not. A file of
    /// our own proves the folder writable and is gone at once; nothing stored there is touched.
    /// </summary>
    public static string? Problem(string folder, AppIdentity app)
    {
        if (folder.Contains('\0', StringComparison.Ordinal)) return "the path holds a NUL character";
        if (File.Exists(folder)) return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(Path.Combine(folder, $"{app.ProbeFilePrefix}{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
    }
}

/// <summary>The data folder cannot be found or named; the host stops with its message rather than write to a relative path.</summary>
public sealed class DataFolderException(string message) : Exception(message);
