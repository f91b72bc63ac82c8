/*
 * Turns a script of JSON lines into calls on a ScriptedInput. Load hands each non-blank line to
 * ParseLine, which checks it and returns a delegate holding the parsed values. The delegates run,
 * in line order, only after the whole script has parsed. The small helpers return a checked value
 * or throw FormatException, which Load rethrows as InputScriptException with the source and line
 * number in front.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Romork.Engine.Input;

namespace Romork.Engine.Hosting;

/// <summary>A line of an input script that cannot be used; the message names the source and the line.</summary>
public sealed class InputScriptException(string message) : Exception(message);

/// <summary>
/// Reads an input script: JSON lines, each with the 0-based "frame" it acts in and one event
/// (touch, tap, hold, drag, tapElement, mouse, key, text). Blank lines are skipped. See docs/headless.md.
/// </summary>
public static class InputScript
{
    /// <summary>
    /// Each name here needs a case in ParseLine, except "text", which the default branch handles. A
    /// name added without its own case would be read as text.
    /// </summary>
    private static readonly string[] EventKeys = ["touch", "tap", "hold", "drag", "tapElement", "mouse", "key", "text"];

    /// <summary>Plans every line of the script into the input; nothing is planned when a line is bad.</summary>
    public static void Load(string scriptText, string sourceName, ScriptedInput into)
    {
        var planned = new List<Action<ScriptedInput>>();
        var lineNumber = 0;
        // With CRLF text each line keeps its '\r', which both the blank check and the JSON parser
        // treat as white space.
        foreach (var line in scriptText.Split('\n'))
        {
            // Counted before the blank check, so the number in a message matches the line in an
            // editor.
            lineNumber++;
            if (string.IsNullOrWhiteSpace(line)) continue;
            var where = $"{sourceName} line {lineNumber}";
            try
            {
                planned.Add(ParseLine(line, where));
            }
            catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or ArgumentException)
            {
                throw new InputScriptException($"{where}: {ex.Message}");
            }
        }
        // These calls run outside the try, so an exception from ScriptedInput would carry no line
        // number. ParseLine makes the same checks beforehand: frame not negative, hold of at least
        // one frame, known mouse button, non-empty drag path.
        foreach (var plan in planned) plan(into);
    }

    private static Action<ScriptedInput> ParseLine(string line, string where)
    {
        // A line holding the JSON literal null parses to a null node, so it is rejected here along
        // with arrays and plain values.
        var node = JsonNode.Parse(line) as JsonObject ?? throw new FormatException("expected a JSON object.");
        var frame = RequiredInt(node, "frame", "the line");
        if (frame < 0) throw new FormatException($"\"frame\" must be 0 or more, not {frame}.");
        // Presence counts, not value: "tap": null still selects tap and then fails in Object,
        // while a line with both "tap" and "key" is refused for having two events.
        var events = EventKeys.Where(node.ContainsKey).ToArray();
        if (events.Length != 1)
            throw new FormatException($"expected exactly one of {string.Join(", ", EventKeys)}; found {(events.Length == 0 ? "none" : string.Join(", ", events))}.");
        var kind = events[0];
        // "down" sits beside "key" because that event's value is a plain string; the other events
        // keep their options inside their own value.
        OnlyKeys(node, "the line", kind == "key" ? ["frame", "key", "down"] : ["frame", kind]);
        var value = node[kind];
        switch (kind)
        {
            case "touch":
            {
                var o = Object(value, kind);
                OnlyKeys(o, kind, "id", "phase", "x", "y");
                // A raw touch without an id is finger 0, so separate began and ended lines mean
                // the same finger. For tap, hold and drag the missing id stays null and
                // ScriptedInput picks a free finger when the gesture starts.
                var id = OptionalInt(o, "id", kind) ?? 0;
                var phase = Phase(RequiredString(o, "phase", kind));
                var p = Point(o, kind);
                return s => s.Touch(frame, id, phase, p);
            }
            case "tap":
            {
                var o = Object(value, kind);
                OnlyKeys(o, kind, "id", "x", "y");
                var id = OptionalInt(o, "id", kind);
                var p = Point(o, kind);
                return s => s.Tap(frame, p, id);
            }
            case "hold":
            {
                var o = Object(value, kind);
                OnlyKeys(o, kind, "id", "x", "y", "frames");
                var id = OptionalInt(o, "id", kind);
                var p = Point(o, kind);
                // With frame 10 and frames 3 the finger lands in 10, is stationary in 11 and 12,
                // and lifts in 13.
                var frames = RequiredInt(o, "frames", kind);
                if (frames < 1) throw new FormatException($"hold \"frames\" must be 1 or more, not {frames}.");
                return s => s.Hold(frame, p, frames, id);
            }
            case "drag":
            {
                var o = Object(value, kind);
                OnlyKeys(o, kind, "id", "path");
                var id = OptionalInt(o, "id", kind);
                // One point is used per frame: three points from frame 5 give began in 5, moved in
                // 6 and 7, and ended in 8 at the last point.
                var path = Path(o["path"]);
                return s => s.Drag(frame, path, id);
            }
            case "tapElement":
            {
                var path = value is JsonValue v && v.TryGetValue<string>(out var text) && text.Length > 0
                    ? text
                    : throw new FormatException("\"tapElement\" must be a non-empty object path or name.");
                // The object is looked up only when the tap begins, so a wrong path passes parsing
                // and is logged then; where lets that log entry name the script line.
                return s => s.TapElement(frame, path, where);
            }
            case "mouse":
            {
                var o = Object(value, kind);
                OnlyKeys(o, kind, "button", "down", "x", "y", "scroll");
                var button = OptionalInt(o, "button", kind) ?? 0;
                if (button is < 0 or >= InputState.MouseButtons) throw new FormatException($"mouse \"button\" must be 0, 1 or 2, not {button}.");
                var down = OptionalBool(o, "down", kind);
                // One coordinate alone still calls Point, which fails on the missing one. With
                // neither, the null position leaves the pointer where it is.
                Vector2? p = o.ContainsKey("x") || o.ContainsKey("y") ? Point(o, kind) : null;
                var scroll = o.ContainsKey("scroll") ? Number(o["scroll"], "mouse \"scroll\"") : 0f;
                return s =>
                {
                    // Events planned for one frame are fed in planning order, so the pointer moves
                    // and the button changes before the scroll.
                    s.Mouse(frame, p, button, down);
                    if (scroll != 0f) s.Scroll(frame, scroll);
                };
            }
            case "key":
            {
                var name = RequiredString(node, "key", "the line");
                if (!KeyNames.TryParse(name, out var key)) throw new FormatException($"unknown key '{name}'.");
                // Leaving out "down" means a press only; the release needs its own line with
                // "down": false.
                var down = OptionalBool(node, "down", "the line") ?? true;
                return s => s.Key(frame, key, down);
            }
            default:
            {
                var text = value is JsonValue v && v.TryGetValue<string>(out var t)
                    ? t
                    : throw new FormatException("\"text\" must be a string.");
                return s => s.Text(frame, text);
            }
        }
    }

    private static JsonObject Object(JsonNode? node, string what) =>
        node as JsonObject ?? throw new FormatException($"\"{what}\" must be an object.");

    private static void OnlyKeys(JsonObject o, string what, params string[] allowed)
    {
        // Rejecting unknown names keeps a misspelt option from being ignored. The comparison is
        // case-sensitive.
        foreach (var (key, _) in o)
            if (!allowed.Contains(key)) throw new FormatException($"unknown field \"{key}\" in {what}; allowed: {string.Join(", ", allowed)}.");
    }

    private static Vector2 Point(JsonObject o, string what) =>
        new(Number(o["x"], $"{what} \"x\""), Number(o["y"], $"{what} \"y\""));

    private static float Number(JsonNode? node, string what)
    {
        // The size limit is tested before the cast because a double such as 1e39 would become
        // infinity as a float. Quoted numbers and a missing key, which arrives as null, are
        // refused too.
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d) && double.IsFinite(d) && Math.Abs(d) <= float.MaxValue)
            return (float)d;
        throw new FormatException($"{what} must be a number.");
    }

    private static int RequiredInt(JsonObject o, string key, string what) =>
        OptionalInt(o, key, what) ?? throw new FormatException($"\"{key}\" is missing in {what}.");

    private static int? OptionalInt(JsonObject o, string key, string what)
    {
        // Null means only that the key is absent. A key that is present must hold an int: 1.5,
        // "1", null and 3000000000 all throw.
        if (!o.ContainsKey(key)) return null;
        if (o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i)) return i;
        throw new FormatException($"\"{key}\" in {what} must be a whole number.");
    }

    private static bool? OptionalBool(JsonObject o, string key, string what)
    {
        if (!o.ContainsKey(key)) return null;
        if (o[key] is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
        throw new FormatException($"\"{key}\" in {what} must be true or false.");
    }

    private static string RequiredString(JsonObject o, string key, string what)
    {
        // An empty string passes, so a caller that cannot use one has to check for it.
        if (o[key] is JsonValue v && v.TryGetValue<string>(out var s)) return s;
        throw new FormatException($"\"{key}\" in {what} must be a string.");
    }

    private static TouchPhase Phase(string text) => text.ToLowerInvariant() switch
    {
        "began" => TouchPhase.Began,
        "moved" => TouchPhase.Moved,
        "stationary" => TouchPhase.Stationary,
        "ended" => TouchPhase.Ended,
        "cancelled" or "canceled" => TouchPhase.Cancelled,
        _ => throw new FormatException($"unknown touch phase '{text}': use began, moved, stationary, ended or cancelled."),
    };

    private static Vector2[] Path(JsonNode? node)
    {
        if (node is not JsonArray points || points.Count == 0)
            throw new FormatException("drag \"path\" must be a non-empty list of [x, y] points.");
        var path = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] is not JsonArray xy || xy.Count != 2)
                throw new FormatException($"drag \"path\" point {i} must be [x, y].");
            path[i] = new Vector2(Number(xy[0], $"drag point {i} x"), Number(xy[1], $"drag point {i} y"));
        }
        return path;
    }
}
