using System.Globalization;
using Romork.Engine.Diagnostics;

namespace Romork.Engine.Storage;

/// <summary>
/// The file behind the preference store. A save writes a temp file beside it, flushes it to disk and
/// renames it over the old file, whose last good version stays as the backup, so a crash at any moment
/// leaves either the old or the new file. A file that cannot be read is moved aside, never overwritten.
/// </summary>
internal sealed class PreferenceFile
{
    public const string FileName = "prefs.json";
    public const string BackupSuffix = ".bak";
    public const string TempMarker = ".tmp-";
    public const string SetAsideMarker = ".corrupt-";

    private readonly Log _log;

    /// <summary>False when a file that could not be read also could not be moved aside: saving would destroy it.</summary>
    private bool _writable = true;

    public PreferenceFile(string folder, Log log)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        BackupPath = FilePath + BackupSuffix;
        _log = log;
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath { get; }

    /// <summary>The stored values: from the file, else from the backup, else none. Never throws.</summary>
    public Dictionary<string, PrefValue> Load()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            RemoveStaleTemps();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preference folder '{Folder}' cannot be used ({ex.Message}); preferences are kept for this run only.");
            _writable = false;
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }

        var recovered = false;
        foreach (var candidate in new[] { FilePath, BackupPath })
        {
            if (!File.Exists(candidate)) continue;
            var badEntries = new List<string>();
            if (TryRead(candidate, badEntries, out var values, out var problem))
            {
                // The entries that read well are kept; the file with the bad ones goes aside as a whole.
                if (badEntries.Count > 0)
                {
                    foreach (var bad in badEntries) _log.Warning($"The preference file '{candidate}': {bad}.");
                    recovered = true;
                    SetAsideOrKeepInMemory(candidate, $"{badEntries.Count} of its entries cannot be read");
                }
                if (candidate == BackupPath)
                {
                    _log.Warning($"Preferences were restored from the backup '{BackupPath}'.");
                    recovered = true;
                }
                if (recovered) Save(values);
                return values;
            }
            recovered = true;
            SetAsideOrKeepInMemory(candidate, problem);
        }
        var empty = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        if (recovered) Save(empty);
        return empty;
    }

    /// <summary>Writes all values through to disk; false (and an error in the log) when that failed.</summary>
    public bool Save(IReadOnlyDictionary<string, PrefValue> values)
    {
        if (!_writable) return false;
        var temp = FilePath + TempMarker + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                PreferenceJson.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(FilePath)) File.Replace(temp, FilePath, BackupPath, ignoreMetadataErrors: true);
            else File.Move(temp, FilePath);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be saved to '{FilePath}' ({ex.Message}); the change is kept for this run only.");
            TryDelete(temp);
            return false;
        }
    }

    private static bool TryRead(string path, List<string> badEntries, out Dictionary<string, PrefValue> values, out string problem)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            values = PreferenceJson.Read(stream, badEntries);
            problem = "";
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            problem = ex.Message;
            return false;
        }
    }

    private void SetAsideOrKeepInMemory(string path, string problem)
    {
        if (SetAside(path, problem)) return;
        _writable = false;
        _log.Error($"Preferences are kept for this run only, so that '{path}' is not overwritten.");
    }

    /// <summary>Moves the file to a name that nothing holds yet.</summary>
    private bool SetAside(string path, string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (var n = 1; n <= 1000; n++)
        {
            var target = $"{path}{SetAsideMarker}{stamp}-{n}";
            if (Path.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                _log.Warning($"The preference file '{path}' cannot be read ({problem}); it was moved to '{target}'.");
                return true;
            }
            catch (IOException) when (Path.Exists(target))
            {
                // Taken in the meantime: try the next name.
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Error($"The preference file '{path}' cannot be read ({problem}) and cannot be moved aside ({ex.Message}).");
                return false;
            }
        }
        _log.Error($"The preference file '{path}' cannot be read ({problem}) and every name to move it to is taken.");
        return false;
    }

    /// <summary>Temp files are only ever complete once renamed, so any left over is from a crash.</summary>
    private void RemoveStaleTemps()
    {
        foreach (var temp in Directory.EnumerateFiles(Folder, FileName + TempMarker + "*"))
        {
            if (TryDelete(temp)) _log.Info($"Removed the unfinished preference file '{temp}' of an earlier run.");
        }
    }

    private bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The unfinished preference file '{path}' cannot be removed: {ex.Message}");
            return false;
        }
    }
}
