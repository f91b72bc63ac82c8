/*
 * Turns script text into planned calls on a ScriptedInput in two passes. Load has ParseLine turn
 * each line into a delegate, and runs the delegates in line order once the whole text has parsed.
 * ParseLine checks the frame, finds the line's one event key, checks the fields that event allows
 * and captures the parsed values in a lambda. It and its helpers report bad content as
 * FormatException, with Fault wording the field errors, and Load rewraps that with the source and
 * line number.
 */
using System.Numerics;
using System.Text.Json;
using Romork.Engine.Input;
using Romork.Engine.Serialization;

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
    /// ParseLine counts which of these a line has and switches on the one it finds. A key added
    /// here without a case of its own would reach the default branch and be read as text.
    /// </summary>
    private static readonly string[] EventKeys = ["touch", "tap", "hold", "drag", "tapElement", "mouse", "key", "text"];

    // A field given twice would leave one of them silently unused.
    private static readonly JsonDocumentOptions LineOptions = new() { AllowDuplicateProperties = false };

    /// <summary>Plans every line of the script into the input; nothing is planned when a line is bad.</summary>
    public static void Load(string scriptText, string sourceName, ScriptedInput into)
    {
        var planned = new List<Action<ScriptedInput>>();
        var lineNumber = 0;
        // Windows line ends leave a '\r' on each piece; both the blank test and the JSON parser
        // treat it as whitespace.
        foreach (var line in scriptText.Split('\n'))
        {
            lineNumber++;
            if (string.IsNullOrWhiteSpace(line)) continue;
            var where = $"{sourceName} line {lineNumber}";
            try
            {
                planned.Add(ParseLine(line, where));
            }
            catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
            {
                throw new InputScriptException($"{where}: {ex.Message}");
            }
        }
        // ScriptedInput feeds entries in the order they were added, so lines for the same frame
        // act in script order. An exception here would not be rewrapped and would leave earlier
        // lines planned, which is why ParseLine checks frame, hold length and button range
        // beforehand.
        foreach (var plan in planned) plan(into);
    }

    private static Action<ScriptedInput> ParseLine(string line, string where)
    {
        // The document is disposed when this method returns, so the returned lambdas must capture
        // copied values and never a JsonElement.
        using var document = JsonDocument.Parse(line, LineOptions);
        var fields = JsonFields.Root(document.RootElement, "the line", Fault) ?? throw new FormatException("expected a JSON object.");
        var frame = fields.Int("frame");
        if (frame < 0) throw new FormatException($"\"frame\" must be 0 or more, not {frame}.");
        var events = EventKeys.Where(fields.Has).ToArray();
        if (events.Length != 1)
            throw new FormatException($"expected exactly one of {string.Join(", ", EventKeys)}; found {(events.Length == 0 ? "none" : string.Join(", ", events))}.");
        var kind = events[0];
        // For a key, "down" stands beside the event at the top level, as in {"frame": 2, "key":
        // "...", "down": false}; a mouse event keeps its "down" inside its own object.
        fields.Only(kind == "key" ? ["frame", "key", "down"] : ["frame", kind]);
        switch (kind)
        {
            case "touch":
            {
                var o = fields.Object(kind);
                o.Only("id", "phase", "x", "y");
                // A raw touch without an id is finger 0, so separate lines for landing, moving and
                // lifting meet on the same finger. Tap, hold and drag pass null instead, and
                // ScriptedInput picks a free finger when the gesture starts.
                var id = o.OptionalInt("id") ?? 0;
                var phase = Phase(o.Text("phase"));
                var p = Point(o);
                return s => s.Touch(frame, id, phase, p);
            }
            case "tap":
            {
                var o = fields.Object(kind);
                o.Only("id", "x", "y");
                var id = o.OptionalInt("id");
                var p = Point(o);
                return s => s.Tap(frame, p, id);
            }
            case "hold":
            {
                var o = fields.Object(kind);
                o.Only("id", "x", "y", "frames");
                var id = o.OptionalInt("id");
                var p = Point(o);
                // The finger lifts this many frames after landing: frame 10 with 3 frames begins
                // at 10, stays through 11 and 12, and ends at 13.
                var frames = o.Int("frames");
                if (frames < 1) throw new FormatException($"hold \"frames\" must be 1 or more, not {frames}.");
                return s => s.Hold(frame, p, frames, id);
            }
            case "drag":
            {
                var o = fields.Object(kind);
                o.Only("id", "path");
                var id = o.OptionalInt("id");
                // A missing path becomes a default element, whose kind is Undefined, so Path
                // rejects it with the same message as a path that is not a list.
                var path = Path(o.TryField("path", out var points) ? points : default);
                return s => s.Drag(frame, path, id);
            }
            case "tapElement":
            {
                var path = fields.Field(kind).TryText(out var text) && text.Length > 0
                    ? text
                    : throw new FormatException("\"tapElement\" must be a non-empty object path or name.");
                // The element is looked up when the frame runs, long after parsing, so the line's
                // position goes along for the log message if nothing is found.
                return s => s.TapElement(frame, path, where);
            }
            case "mouse":
            {
                var o = fields.Object(kind);
                o.Only("button", "down", "x", "y", "scroll");
                var button = o.OptionalInt("button") ?? 0;
                if (button is < 0 or >= InputState.MouseButtons) throw new FormatException($"mouse \"button\" must be 0, 1 or 2, not {button}.");
                var down = o.OptionalBool("down");
                // Either coordinate makes Point read both; with neither, the position is null and
                // the pointer stays where it is.
                Vector2? p = o.Has("x") || o.Has("y") ? Point(o) : null;
                var scroll = o.OptionalNumber("scroll") ?? 0f;
                // One line can plan two entries, pointer and button first, then the wheel; a zero
                // scroll plans no second entry.
                return s =>
                {
                    s.Mouse(frame, p, button, down);
                    if (scroll != 0f) s.Scroll(frame, scroll);
                };
            }
            case "key":
            {
                var name = fields.Text("key");
                if (!KeyNames.TryParse(name, out var key)) throw new FormatException($"unknown key '{name}'.");
                // A key line without "down" is a press, and the key stays held until a later line
                // releases it.
                var down = fields.OptionalBool("down") ?? true;
                return s => s.Key(frame, key, down);
            }
            // Only "text" is left of EventKeys here. Unlike tapElement it accepts an empty string,
            // which InputState then drops.
            default:
            {
                var text = fields.Field(kind).TryText(out var t)
                    ? t
                    : throw new FormatException("\"text\" must be a string.");
                return s => s.Text(frame, text);
            }
        }
    }

    /// <summary>The script's wording of a field that cannot be used.</summary>
    private static FormatException Fault(JsonFault f) => new(f.Kind switch
    {
        JsonFaultKind.Unknown => $"unknown field \"{f.Name}\" in {f.Owner}; allowed: {string.Join(", ", f.Allowed ?? [])}.",
        _ when f.Wanted == JsonWanted.Number => $"{f.Owner} \"{f.Name}\" must be a number.",
        _ when f.Wanted == JsonWanted.Object => $"\"{f.Name}\" must be an object.",
        _ when f.Wanted == JsonWanted.Text => $"\"{f.Name}\" in {f.Owner} must be a string.",
        JsonFaultKind.Missing => $"\"{f.Name}\" is missing in {f.Owner}.",
        _ => $"\"{f.Name}\" in {f.Owner} {f.Reason}.",
    });

    private static Vector2 Point(JsonFields o) => new(o.Number("x"), o.Number("y"));

    private static TouchPhase Phase(string text) => text.ToLowerInvariant() switch
    {
        "began" => TouchPhase.Began,
        "moved" => TouchPhase.Moved,
        "stationary" => TouchPhase.Stationary,
        "ended" => TouchPhase.Ended,
        "cancelled" or "canceled" => TouchPhase.Cancelled,
        _ => throw new FormatException($"unknown touch phase '{text}': use began, moved, stationary, ended or cancelled."),
    };

    /// <summary>
    /// Copies the points out of the document, one per frame. Two points from frame 5 begin at 5,
    /// move at 6 and lift at 7, still at the second point.
    /// </summary>
    private static Vector2[] Path(JsonElement points)
    {
        if (points.ValueKind != JsonValueKind.Array || points.GetArrayLength() == 0)
            throw new FormatException("drag \"path\" must be a non-empty list of [x, y] points.");
        var path = new Vector2[points.GetArrayLength()];
        var i = 0;
        foreach (var xy in points.EnumerateArray())
        {
            // Point numbers in these messages are 0-based, unlike the script's line numbers.
            if (xy.ValueKind != JsonValueKind.Array || xy.GetArrayLength() != 2)
                throw new FormatException($"drag \"path\" point {i} must be [x, y].");
            path[i] = new Vector2(Coordinate(xy[0], $"drag point {i} x"), Coordinate(xy[1], $"drag point {i} y"));
            i++;
        }
        return path;
    }

    /// <summary>
    /// List entries have no field name for JsonFields to report, so the caller passes the wording
    /// that identifies the coordinate.
    /// </summary>
    private static float Coordinate(JsonElement e, string what) =>
        e.TryFloat(out var v) ? v : throw new FormatException($"{what} must be a number.");
}
