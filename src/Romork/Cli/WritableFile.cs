using Romork.Game.Product;

namespace Romork.Cli;

/// <summary>Whether a file can be written, found out without changing anything that is already there.</summary>
internal static class WritableFile
{
    /// <summary>Null when the file can be written; otherwise why not, as words that follow the path.</summary>
    public static string? Problem(string path, bool createsFolders)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "is not a valid path";
        }
        if (path.Contains('\0', StringComparison.Ordinal)) return "is not a valid path";
        if (Directory.Exists(full)) return "is a folder";
        if (File.Exists(full)) return TryOpen(full, FileMode.Open);
        var folder = Path.GetDirectoryName(full);
        if (createsFolders)
        {
            while (folder is not null && !Path.Exists(folder)) folder = Path.GetDirectoryName(folder);
        }
        if (folder is null || !Directory.Exists(folder)) return createsFolders ? "lies under a file, not a folder" : "lies in a folder that does not exist";
        // A file of our own beside it tells whether the folder takes new files, and is gone at once.
        return TryOpen(Path.Combine(folder, $"{RomorkProduct.Identity.ProbeFilePrefix}{Guid.NewGuid():N}"), FileMode.CreateNew, FileOptions.DeleteOnClose);
    }

    private static string? TryOpen(string path, FileMode mode, FileOptions options = FileOptions.None)
    {
        try
        {
            using (new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite, 1, options)) { }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"cannot be written ({ex.Message})";
        }
    }
}
