using System.Text.Json;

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

    /// <summary>Reads a whole file; anything but the exact shape throws <see cref="InvalidDataException"/>.</summary>
    public static Dictionary<string, PrefValue> Read(Stream stream)
    {
        try
        {
            using var document = JsonDocument.Parse(stream);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not a JSON object");
            var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!values.TryAdd(entry.Name, ReadValue(entry))) throw new InvalidDataException($"the key '{entry.Name}' appears twice");
            }
            return values;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: text escapes that are not valid UTF-16.
            throw new InvalidDataException(ex.Message, ex);
        }
    }

    private static PrefValue ReadValue(JsonProperty entry)
    {
        var e = entry.Value;
        if (e.ValueKind == JsonValueKind.Object
            && e.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String
            && e.TryGetProperty("value", out var value))
        {
            if (type.ValueEquals("int") && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
                return PrefValue.OfInt(number);
            if (type.ValueEquals("text") && value.ValueKind == JsonValueKind.String)
                return PrefValue.OfText(value.GetString()!);
        }
        throw new InvalidDataException($"the key '{entry.Name}' does not hold {{\"type\": \"int\" or \"text\", \"value\": ...}} with a 32-bit integer or a text");
    }
}
