using System.Text.Json;

namespace Romork.Engine.Serialization;

/// <summary>The checks of one JSON value's type that every file reader of the game applies the same way.</summary>
public static class JsonValues
{
    /// <summary>True for the literals true and false.</summary>
    public static bool TryBool(this JsonElement e, out bool value)
    {
        value = e.ValueKind == JsonValueKind.True;
        return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    /// <summary>A number without a fraction that fits 32 bits.</summary>
    public static bool TryWholeNumber(this JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    /// <summary>A number that fits a finite float.</summary>
    public static bool TryFloat(this JsonElement e, out float value)
    {
        value = 0f;
        return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>A number that fits a finite double.</summary>
    public static bool TryDouble(this JsonElement e, out double value)
    {
        value = 0d;
        return e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out value);
    }

    /// <summary>A string; one with a broken surrogate pair throws <see cref="InvalidOperationException"/>, as reading it would.</summary>
    public static bool TryText(this JsonElement e, out string value)
    {
        value = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        return e.ValueKind == JsonValueKind.String;
    }
}
