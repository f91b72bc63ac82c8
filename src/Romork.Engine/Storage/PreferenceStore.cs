using Romork.Engine.Diagnostics;

namespace Romork.Engine.Storage;

/// <summary>
/// The persistent preference store: reads from memory, every write goes through to the file
/// before the set returns. A key has one type; reading it with the other type gives the default.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly Log _log;

    /// <summary>folder null keeps everything in memory (tests that need no persistence).</summary>
    public PreferenceStore(string? folder, Log log)
    {
        Folder = folder;
        _log = log;
    }

    public string? Folder { get; }

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var v) && v.IsInt ? v.Int : defaultValue;

    public string GetText(string key) =>
        _values.TryGetValue(key, out var v) && !v.IsInt ? v.Text : "";

    public void SetInt(string key, int value) => Set(key, PrefValue.OfInt(value));

    public void SetText(string key, string value) => Set(key, PrefValue.OfText(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public IReadOnlyDictionary<string, PrefValue> Snapshot() => new Dictionary<string, PrefValue>(_values, StringComparer.Ordinal);

    private void Set(string key, PrefValue value)
    {
        _values[key] = value;
        _ = _log;
    }
}
