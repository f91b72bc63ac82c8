using System.Text;
using Romork.Engine.Diagnostics;

namespace Romork.Engine.Storage;

/// <summary>
/// The persistent preference store: reads from memory, every write goes through to the file
/// before the set returns. A key has one type; reading it with the other type gives the default.
/// No operation throws into the game: a failed write is logged and the value lives on in memory.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = PreferenceFile.FileName;

    private readonly Dictionary<string, PrefValue> _values;
    private readonly PreferenceFile? _file;

    /// <summary>True after a failed save: the file lags memory, so the next set must write even an unchanged value.</summary>
    private bool _fileBehind;

    /// <summary>folder null keeps everything in memory (tests that need no persistence).</summary>
    public PreferenceStore(string? folder, Log log)
    {
        Folder = folder;
        if (folder is null)
        {
            _values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            return;
        }
        _file = new PreferenceFile(folder, log);
        _values = _file.Load();
    }

    /// <summary>The folder of the preference file, or null for a store kept in memory.</summary>
    public string? Folder { get; }

    /// <summary>The preference file, or null for a store kept in memory.</summary>
    public string? FilePath => _file?.FilePath;

    /// <summary>The integer under the key, or the default when the key is missing or holds a text.</summary>
    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(WellFormed(key), out var v) && v.IsInt ? v.Int : defaultValue;

    /// <summary>The text under the key, or empty when the key is missing or holds an integer.</summary>
    public string GetText(string key) =>
        _values.TryGetValue(WellFormed(key), out var v) && !v.IsInt ? v.Text : "";

    /// <summary>Stores an integer and writes the file before returning.</summary>
    public void SetInt(string key, int value) => Set(key, PrefValue.OfInt(value));

    /// <summary>Stores a text and writes the file before returning.</summary>
    public void SetText(string key, string value) => Set(key, PrefValue.OfText(WellFormed(value ?? "")));

    /// <summary>Whether the key holds a value of either type.</summary>
    public bool HasKey(string key) => _values.ContainsKey(WellFormed(key));

    /// <summary>A copy of every value, for the report and the tests.</summary>
    public IReadOnlyDictionary<string, PrefValue> Snapshot() => new Dictionary<string, PrefValue>(_values, StringComparer.Ordinal);

    private void Set(string key, PrefValue value)
    {
        key = WellFormed(key);
        if (_values.TryGetValue(key, out var old) && old == value && !_fileBehind) return;
        _values[key] = value;
        if (_file is not null) _fileBehind = !_file.Save(_values);
    }

    /// <summary>
    /// JSON cannot hold a lone surrogate: it would reach the file as U+FFFD, and two keys could then collide.
    /// Replacing it here keeps what a read returns equal to what the next start loads.
    /// </summary>
    private static string WellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
        }
        return text;
    }
}
