/*
 * Turns one JSON object into typed, range-checked values, by pairing its element with the file
 * name and dotted path that failure messages quote. Callers start at Root and descend through
 * Object, ObjectOrNull or Array, which hand out a new instance with its own record of names read.
 * The typed getters look their field up through Required, which makes that record, and End
 * compares it with the fields present, so End belongs after the last getter. An instance reads
 * from its JsonDocument's memory and must not outlive it.
 */
using System.Numerics;
using System.Text.Json;
using Romork.Engine.Diagnostics;

namespace Romork.Game.Levels;

/// <summary>
/// Reads the fields of one JSON object with their checks; every failure names the file, the field's
/// path and the reason. <see cref="End"/> refuses fields that were never asked for, so typos surface.
/// </summary>
internal sealed class JsonFields
{
    private readonly JsonElement _element;
    /// <summary>
    /// Ordinal comparison matches JSON lookup, so "Time" does not count as "time".
    /// </summary>
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    private JsonFields(string file, string path, JsonElement element)
    {
        File = file;
        Path = path;
        _element = element;
    }

    public string File { get; }
    public string Path { get; }

    public static JsonFields Root(string file, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new LevelFileException(file, "", "the file must hold one JSON object");
        return new JsonFields(file, "", element);
    }

    /// <summary>
    /// Takes a name relative to this object: "size" inside "goal" is reported as "goal.size".
    /// </summary>
    public LevelFileException Error(string field, string reason) => new(File, Join(field), reason);

    public int Int(string name, int min, int max)
    {
        var e = Required(name);
        // The kind is tested first because TryGetInt32 throws on a non-number; it returns false
        // for 1.5 or 3000000000.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var v)) throw Error(name, "must be a whole number");
        if (v < min || v > max) throw Error(name, $"must be between {min} and {max}, not {v}");
        return v;
    }

    public float Number(string name, float min, float max) => NumberAt(Required(name), Join(name), min, max);

    public bool Bool(string name)
    {
        var e = Required(name);
        return e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error(name, "must be true or false"),
        };
    }

    public string Text(string name, IReadOnlyCollection<string>? allowed = null)
    {
        var e = Required(name);
        if (e.ValueKind != JsonValueKind.String) throw Error(name, "must be a text");
        var v = e.GetString()!;
        if (v.Length > LevelLimits.MaxTextLength) throw Error(name, $"must be at most {LevelLimits.MaxTextLength} characters long, not {v.Length}");
        if (allowed is not null && !allowed.Contains(v)) throw Error(name, $"must be one of {string.Join(", ", allowed.Select(a => '"' + a + '"'))}, not \"{LogText.Quote(v, 40)}\"");
        // Blank text is tested only without a list, since with one the allowed values decide.
        if (allowed is null && string.IsNullOrWhiteSpace(v)) throw Error(name, "must not be empty");
        return v;
    }

    /// <summary>An array of exactly as many numbers as min and max have entries, each within its range.</summary>
    public float[] Numbers(string name, float[] min, float[] max)
    {
        // The length of min sets the expected count, so max must have at least as many entries.
        var e = Required(name);
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != min.Length)
            throw Error(name, $"must be an array of {min.Length} numbers");
        var values = new float[min.Length];
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            values[i] = NumberAt(item, $"{Join(name)}[{i}]", min[i], max[i]);
            i++;
        }
        return values;
    }

    public Vector2 Vector2(string name, float min, float max)
    {
        var v = Numbers(name, [min, min], [max, max]);
        return new Vector2(v[0], v[1]);
    }

    public Vector3 Vector3(string name, float min, float max)
    {
        var v = Numbers(name, [min, min, min], [max, max, max]);
        return new Vector3(v[0], v[1], v[2]);
    }

    public JsonFields Object(string name)
    {
        // The child keeps its own record of names, so whoever receives it has to call End on it
        // too.
        var e = Required(name);
        if (e.ValueKind != JsonValueKind.Object) throw Error(name, "must be an object");
        return new JsonFields(File, Join(name), e);
    }

    /// <summary>A field that must be present and holds an object or null.</summary>
    public JsonFields? ObjectOrNull(string name)
    {
        var e = Required(name);
        // Null is an answer, but leaving the field out is not: Required has already thrown for
        // that.
        if (e.ValueKind == JsonValueKind.Null) return null;
        if (e.ValueKind != JsonValueKind.Object) throw Error(name, "must be an object or null");
        return new JsonFields(File, Join(name), e);
    }

    /// <summary>
    /// Does not record the name, so a field that is only probed is still refused by End. A field
    /// holding null counts as present.
    /// </summary>
    public bool Has(string name) => _element.TryGetProperty(name, out _);

    public List<T> Array<T>(string name, int minCount, int maxCount, Func<JsonFields, T> read)
    {
        var e = Required(name);
        if (e.ValueKind != JsonValueKind.Array) throw Error(name, "must be an array");
        if (e.GetArrayLength() < minCount) throw Error(name, $"must hold at least {minCount} entries");
        if (e.GetArrayLength() > maxCount) throw Error(name, $"must hold at most {maxCount} entries, not {e.GetArrayLength()}");
        var list = new List<T>();
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            var path = $"{Join(name)}[{i}]";
            if (item.ValueKind != JsonValueKind.Object) throw new LevelFileException(File, path, "must be an object");
            var fields = new JsonFields(File, path, item);
            list.Add(read(fields));
            // Ended here for each entry, so the read callback only has to ask for the fields it
            // knows.
            fields.End();
            i++;
        }
        return list;
    }

    /// <summary>Refuses any field of this object that was not read.</summary>
    public void End()
    {
        foreach (var p in _element.EnumerateObject())
            if (!_read.Contains(p.Name)) throw Error(LogText.Quote(p.Name, 40), "is not a field of the level format");
    }

    private JsonElement Required(string name)
    {
        // If the object repeats a name, TryGetProperty yields the last occurrence.
        if (!_element.TryGetProperty(name, out var e)) throw Error(name, "is missing");
        _read.Add(name);
        return e;
    }

    private float NumberAt(JsonElement e, string path, float min, float max)
    {
        // A number too large for a float, such as 1e39, can come out as infinity, which the finite
        // test turns away.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out var v) || !float.IsFinite(v))
            throw new LevelFileException(File, path, "must be a number");
        if (v < min || v > max) throw new LevelFileException(File, path, $"must be between {min} and {max}, not {v}");
        return v;
    }

    /// <summary>
    /// The root's path is empty, so its fields get no leading dot.
    /// </summary>
    private string Join(string name) => Path.Length == 0 ? name : Path + "." + name;
}
