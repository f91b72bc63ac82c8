using System.Numerics;
using System.Text.Json;
using Romork.Engine.Diagnostics;

namespace Romork.Engine.Serialization;

/// <summary>
/// Reads the fields of one JSON object with their types and ranges. Every failure goes to the format's
/// wording as a <see cref="JsonFault"/> and is thrown as the exception the wording makes of it;
/// <see cref="End"/> or <see cref="Only"/> refuse fields the format does not have, so typos surface.
/// </summary>
public sealed class JsonFields
{
    private readonly JsonElement _element;
    private readonly Func<JsonFault, Exception> _wording;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    private JsonFields(JsonElement element, string path, string label, Func<JsonFault, Exception> wording)
    {
        _element = element;
        Path = path;
        Label = label;
        _wording = wording;
    }

    /// <summary>The object's path from the top; empty at the top.</summary>
    public string Path { get; }

    /// <summary>What the format calls this object in its messages: the field that holds it, or the top's own label.</summary>
    public string Label { get; }

    /// <summary>The fields of a top-level object; null when the element is not an object.</summary>
    public static JsonFields? Root(JsonElement element, string label, Func<JsonFault, Exception> wording) =>
        element.ValueKind == JsonValueKind.Object ? new JsonFields(element, "", label, wording) : null;

    /// <summary>The exception for a rule of the format itself that the field breaks.</summary>
    public Exception Error(string field, string reason) => Fault(JsonFaultKind.Invalid, JsonWanted.Any, field, reason);

    /// <summary>Whether the object has the field, without reading it.</summary>
    public bool Has(string name) => _element.TryGetProperty(name, out _);

    /// <summary>A field that must be present, whatever it holds.</summary>
    public JsonElement Field(string name) => Required(name, JsonWanted.Any);

    /// <summary>A field that may be absent; it counts as read when present.</summary>
    public bool TryField(string name, out JsonElement value)
    {
        if (!_element.TryGetProperty(name, out value)) return false;
        _read.Add(name);
        return true;
    }

    /// <summary>A required whole number from min to max.</summary>
    public int Int(string name, int min = int.MinValue, int max = int.MaxValue) => IntOf(Required(name, JsonWanted.WholeNumber), name, min, max);

    /// <summary>A whole number from min to max, or null when the field is absent.</summary>
    public int? OptionalInt(string name, int min = int.MinValue, int max = int.MaxValue) =>
        TryField(name, out var e) ? IntOf(e, name, min, max) : null;

    /// <summary>A required finite number from min to max.</summary>
    public float Number(string name, float min = float.MinValue, float max = float.MaxValue) =>
        NumberAt(Required(name, JsonWanted.Number), name, Join(name), min, max);

    /// <summary>A finite number from min to max, or null when the field is absent.</summary>
    public float? OptionalNumber(string name, float min = float.MinValue, float max = float.MaxValue) =>
        TryField(name, out var e) ? NumberAt(e, name, Join(name), min, max) : null;

    /// <summary>A required true or false.</summary>
    public bool Bool(string name) => BoolOf(Required(name, JsonWanted.Bool), name);

    /// <summary>true or false, or null when the field is absent.</summary>
    public bool? OptionalBool(string name) => TryField(name, out var e) ? BoolOf(e, name) : null;

    /// <summary>A string of at most <paramref name="maxLength"/> characters; blank only if allowed, one of <paramref name="allowed"/> if given.</summary>
    public string Text(string name, int maxLength = int.MaxValue, bool blankAllowed = true, IReadOnlyCollection<string>? allowed = null)
    {
        if (!Required(name, JsonWanted.Text).TryText(out var v)) throw Fault(JsonFaultKind.WrongType, JsonWanted.Text, name, "must be a text");
        if (v.Length > maxLength) throw Fault(JsonFaultKind.TooLong, JsonWanted.Text, name, $"must be at most {maxLength} characters long, not {v.Length}");
        if (allowed is not null && !allowed.Contains(v))
            throw Fault(JsonFaultKind.NotAllowed, JsonWanted.Text, name, $"must be one of {string.Join(", ", allowed.Select(a => '"' + a + '"'))}, not \"{LogText.Quote(v, 40)}\"", allowed);
        if (!blankAllowed && string.IsNullOrWhiteSpace(v)) throw Fault(JsonFaultKind.Empty, JsonWanted.Text, name, "must not be empty");
        return v;
    }

    /// <summary>An array of exactly as many numbers as min and max have entries, each within its range.</summary>
    public float[] Numbers(string name, float[] min, float[] max)
    {
        var e = Required(name, JsonWanted.Numbers);
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != min.Length)
            throw Fault(JsonFaultKind.WrongType, JsonWanted.Numbers, name, $"must be an array of {min.Length} numbers");
        var values = new float[min.Length];
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            values[i] = NumberAt(item, name, $"{Join(name)}[{i}]", min[i], max[i]);
            i++;
        }
        return values;
    }

    /// <summary>An array of two numbers, each from min to max.</summary>
    public Vector2 Vector2(string name, float min, float max)
    {
        var v = Numbers(name, [min, min], [max, max]);
        return new Vector2(v[0], v[1]);
    }

    /// <summary>An array of three numbers, each from min to max.</summary>
    public Vector3 Vector3(string name, float min, float max)
    {
        var v = Numbers(name, [min, min, min], [max, max, max]);
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>The fields of a required object; its label is the field's name.</summary>
    public JsonFields Object(string name)
    {
        var e = Required(name, JsonWanted.Object);
        if (e.ValueKind != JsonValueKind.Object) throw Fault(JsonFaultKind.WrongType, JsonWanted.Object, name, "must be an object");
        return new JsonFields(e, Join(name), name, _wording);
    }

    /// <summary>A field that must be present and holds an object or null.</summary>
    public JsonFields? ObjectOrNull(string name)
    {
        var e = Required(name, JsonWanted.ObjectOrNull);
        if (e.ValueKind == JsonValueKind.Null) return null;
        if (e.ValueKind != JsonValueKind.Object) throw Fault(JsonFaultKind.WrongType, JsonWanted.ObjectOrNull, name, "must be an object or null");
        return new JsonFields(e, Join(name), name, _wording);
    }

    /// <summary>An array of objects, each read by <paramref name="read"/> and then held to the fields it read.</summary>
    public List<T> Array<T>(string name, int minCount, int maxCount, Func<JsonFields, T> read)
    {
        var e = Required(name, JsonWanted.Array);
        if (e.ValueKind != JsonValueKind.Array) throw Fault(JsonFaultKind.WrongType, JsonWanted.Array, name, "must be an array");
        var count = e.GetArrayLength();
        if (count < minCount) throw Fault(JsonFaultKind.TooFew, JsonWanted.Array, name, $"must hold at least {minCount} entries");
        if (count > maxCount) throw Fault(JsonFaultKind.TooMany, JsonWanted.Array, name, $"must hold at most {maxCount} entries, not {count}");
        var list = new List<T>(count);
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            var path = $"{Join(name)}[{i}]";
            if (item.ValueKind != JsonValueKind.Object) throw FaultAt(JsonFaultKind.WrongType, JsonWanted.Object, name, path, "must be an object");
            var fields = new JsonFields(item, path, name, _wording);
            list.Add(read(fields));
            fields.End();
            i++;
        }
        return list;
    }

    /// <summary>Refuses any field of this object that was not read.</summary>
    public void End()
    {
        foreach (var p in _element.EnumerateObject())
            if (!_read.Contains(p.Name)) throw Unknown(p.Name, null);
    }

    /// <summary>Refuses any field of this object that is not one of <paramref name="allowed"/>, before any is read.</summary>
    public void Only(params string[] allowed)
    {
        foreach (var p in _element.EnumerateObject())
            if (!allowed.Contains(p.Name)) throw Unknown(p.Name, allowed);
    }

    private Exception Unknown(string name, IReadOnlyCollection<string>? allowed) =>
        FaultAt(JsonFaultKind.Unknown, JsonWanted.Any, name, Join(LogText.Quote(name, 40)), "is not a known field", allowed);

    private JsonElement Required(string name, JsonWanted wanted)
    {
        if (!TryField(name, out var e)) throw Fault(JsonFaultKind.Missing, wanted, name, "is missing");
        return e;
    }

    private int IntOf(JsonElement e, string name, int min, int max)
    {
        if (!e.TryWholeNumber(out var v)) throw Fault(JsonFaultKind.WrongType, JsonWanted.WholeNumber, name, "must be a whole number");
        if (v < min || v > max) throw Fault(JsonFaultKind.OutOfRange, JsonWanted.WholeNumber, name, $"must be between {min} and {max}, not {v}");
        return v;
    }

    private bool BoolOf(JsonElement e, string name) =>
        e.TryBool(out var v) ? v : throw Fault(JsonFaultKind.WrongType, JsonWanted.Bool, name, "must be true or false");

    private float NumberAt(JsonElement e, string name, string path, float min, float max)
    {
        if (!e.TryFloat(out var v)) throw FaultAt(JsonFaultKind.WrongType, JsonWanted.Number, name, path, "must be a number");
        if (v < min || v > max) throw FaultAt(JsonFaultKind.OutOfRange, JsonWanted.Number, name, path, $"must be between {min} and {max}, not {v}");
        return v;
    }

    private Exception Fault(JsonFaultKind kind, JsonWanted wanted, string name, string reason, IReadOnlyCollection<string>? allowed = null) =>
        FaultAt(kind, wanted, name, Join(name), reason, allowed);

    private Exception FaultAt(JsonFaultKind kind, JsonWanted wanted, string name, string path, string reason, IReadOnlyCollection<string>? allowed = null) =>
        _wording(new JsonFault(kind, wanted, name, path, Label, reason, allowed));

    private string Join(string name) => Path.Length == 0 ? name : Path + "." + name;
}
