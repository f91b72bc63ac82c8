using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Romork.Engine.Core;

namespace Romork.Engine.Hosting;

/// <summary>The JSON picture of an engine's state that the headless host prints.</summary>
public static class HeadlessReport
{
    /// <summary>How the report is printed: indented, with text beyond ASCII as it is, so names in any alphabet stay readable.</summary>
    public static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The report of the state after the last frame: the engine's own keys, then every registered section; a section that throws is logged and left out.</summary>
    public static JsonObject Build(GameEngine engine)
    {
        var report = new JsonObject
        {
            ["scene"] = engine.Scenes.CurrentName,
            ["frame"] = engine.Time.FrameCount,
            ["time"] = engine.Time.Time,
            ["timeScale"] = engine.Time.TimeScale,
            ["prefs"] = Prefs(engine),
            ["objects"] = Objects(engine),
            ["log"] = new JsonArray(engine.Log.Recent.Select(l => (JsonNode?)l).ToArray()),
            ["sceneLoads"] = new JsonArray(engine.Scenes.LoadHistory.Select(n => (JsonNode?)n).ToArray()),
        };
        // Sections run after the fixed keys are set, so one registered as "objects" would replace
        // the built-in value.
        foreach (var (key, build) in engine.ReportSections.All)
        {
            try
            {
                report[key] = build(engine);
            }
            catch (Exception ex)
            {
                // A failed section leaves its key out and the rest still run. The "log" array was
                // copied earlier, so this entry is not in the report being built.
                engine.Log.Exception(ex, $"report section '{key}'");
            }
        }
        return report;
    }

    private static JsonObject Prefs(GameEngine engine)
    {
        var prefs = new JsonObject();
        // Ordinal order keeps the output independent of culture and of the order the store
        // returns.
        foreach (var (key, value) in engine.Prefs.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal))
            prefs[key] = value.IsInt
                ? new JsonObject { ["type"] = "int", ["value"] = value.Int }
                : new JsonObject { ["type"] = "text", ["value"] = value.Text };
        return prefs;
    }

    private static JsonArray Objects(GameEngine engine)
    {
        var list = new JsonArray();
        foreach (var o in engine.Scenes.Current.Objects)
        {
            if (o.IsDestroyed) continue;
            var comps = new JsonArray();
            foreach (var c in o.Components)
            {
                if (c.Destroyed) continue;
                comps.Add(new JsonObject
                {
                    ["type"] = c.GetType().Name,
                    ["enabled"] = c is Behaviour b ? b.Enabled : true,
                    ["fields"] = Fields(c),
                });
            }
            list.Add(new JsonObject { ["path"] = o.Path, ["active"] = o.ActiveInHierarchy, ["components"] = comps });
        }
        return list;
    }

    /// <summary>Public instance fields of number, text, boolean and enumeration type.</summary>
    public static JsonObject Fields(object component)
    {
        var fields = new JsonObject();
        foreach (var f in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var node = Scalar(f.FieldType, f.GetValue(component));
            // Null from Scalar normally drops the field, but a string field keeps its key: a null
            // string is written as null, while a NaN float is left out.
            if (node is not null || f.FieldType == typeof(string)) fields[f.Name] = node;
        }
        return fields;
    }

    /// <summary>A JSON value for a number, text, boolean or enumeration; null for anything else.</summary>
    public static JsonNode? Scalar(Type type, object? value)
    {
        if (value is null) return null;
        // Enums are handled before the switch because a boxed enum does not match the int pattern
        // and would end as null. Non-finite floats become null below, as JSON has no number for
        // them.
        if (type.IsEnum) return value.ToString();
        return value switch
        {
            bool v => v,
            string v => v,
            int v => v,
            long v => v,
            float v => float.IsFinite(v) ? v : null,
            double v => double.IsFinite(v) ? v : null,
            short v => v,
            byte v => v,
            uint v => v,
            _ => null,
        };
    }
}
