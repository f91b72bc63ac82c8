using System.Text.Json;
using Romork.Engine.Diagnostics;
using Romork.Engine.Serialization;

namespace Romork.Engine.Storage;

/// <summary>The preference file's format: a JSON object of key -> {"type": "int" or "text", "value": ...}.</summary>
internal static class PreferenceJson
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static void Write(Stream stream, IReadOnlyDictionary<string, PrefValue> values)
    {
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            if (value.IsInt)
            {
                writer.WriteString("type", "int");
                writer.WriteNumber("value", value.Int);
            }
            else
            {
                writer.WriteString("type", "text");
                writer.WriteString("value", value.Text);
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads a whole file. A file that is not one JSON object throws <see cref="InvalidDataException"/>;
    /// an entry of the wrong shape, or a key seen before, is left out and its reason added to <paramref name="badEntries"/>.
    /// </summary>
    public static Dictionary<string, PrefValue> Read(Stream stream, List<string> badEntries)
    {
        try
        {
            using var document = JsonDocument.Parse(stream);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not a JSON object");
            var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var key = LogText.Quote(entry.Name);
                if (values.ContainsKey(entry.Name)) badEntries.Add($"the key '{key}' appears again; the first one is kept");
                else if (TryReadValue(entry.Value, out var value)) values.Add(entry.Name, value);
                else badEntries.Add($"the key '{key}' does not hold {{\"type\": \"int\" or \"text\", \"value\": ...}} with a 32-bit integer or a text, and is left out");
            }
            return values;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: text escapes that are not valid UTF-16.
            throw new InvalidDataException(ex.Message, ex);
        }
    }

    private static bool TryReadValue(JsonElement e, out PrefValue result)
    {
        result = default;
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("value", out var value)) return false;
        if (type.ValueEquals("int") && value.TryWholeNumber(out var number))
            result = PrefValue.OfInt(number);
        else if (type.ValueEquals("text") && value.TryText(out var text))
            result = PrefValue.OfText(text);
        else return false;
        return true;
    }
}
