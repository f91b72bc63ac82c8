/*
 * Measures the figures through VehicleFigures.MeasureAll and prints the rows either as an indented
 * JSON array or as one text line per row. The two writers treat a missing or non-finite figure in
 * parallel ways: Number turns it into a JSON null, Show into words. The action returns 0 whatever
 * was measured, so a caller has to read the output to notice a figure that was not reached.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Romork.Engine.Hosting;
using Romork.Vehicle.Figures;

namespace Romork.Cli;

/// <summary>`romork vehicle-figures`: runs the truck's test drives headlessly and prints the measured table.</summary>
internal static class VehicleFiguresCommand
{
    public static Command Build()
    {
        var json = new Option<bool>("--json") { Description = "Print the table as JSON." };
        var cmd = new Command("vehicle-figures", "Measure acceleration, braking, turning circle, gear top speeds and standing drift of the truck.") { json };
        cmd.SetAction(result =>
        {
            var rows = VehicleFigures.MeasureAll();
            Console.Out.WriteLine(result.GetValue(json) ? ToJson(rows).ToJsonString(HeadlessReport.Indented) : ToText(rows));
            return 0;
        });
        return cmd;
    }

    /// <summary>
    /// Units are part of the key names, since the values are bare numbers rounded to 4 decimals. A
    /// null from Number is still stored under its key, so each row has the same set of keys.
    /// </summary>
    public static JsonArray ToJson(IEnumerable<FigureRow> rows)
    {
        var list = new JsonArray();
        foreach (var r in rows)
            list.Add(new JsonObject
            {
                ["name"] = r.Name,
                ["zeroTo50s"] = Number(r.ZeroTo50s),
                ["stop50m"] = Number(r.Stop50m),
                ["turningCircleM"] = Number(r.TurningCircleM),
                ["firstGearTopKmh"] = Number(r.FirstGearTopKmh),
                ["reverseTopKmh"] = Number(r.ReverseTopKmh),
                ["slopeDriftM"] = Number(r.SlopeDriftM),
                ["flatDriftM"] = Number(r.FlatDriftM),
                ["flatJitterM"] = Number(r.FlatJitterM),
            });
        return list;
    }

    /// <summary>A figure that could not be measured (not reached, not finite) prints as null.</summary>
    private static JsonValue? Number(float? value) => value is { } v && float.IsFinite(v) ? JsonValue.Create(MathF.Round(v, 4)) : null;

    /// <summary>
    /// Rows are joined without a trailing newline; the WriteLine of the caller ends the last one.
    /// </summary>
    private static string ToText(IEnumerable<FigureRow> rows) =>
        string.Join(Environment.NewLine, rows.Select(r =>
            $"{r.Name}: 0-50 km/h {Show(r.ZeroTo50s, "s")}, stop from 50 {Show(r.Stop50m, "m")}, turning circle {Show(r.TurningCircleM, "m")}, " +
            $"first gear {Show(r.FirstGearTopKmh, "km/h")}, reverse {Show(r.ReverseTopKmh, "km/h")}, slope drift {Show(r.SlopeDriftM, "m")}, " +
            $"flat drift {Show(r.FlatDriftM, "m")}, jitter {Show(r.FlatJitterM, "m")}"));

    /// <summary>
    /// Up to three decimals, trailing zeros dropped: 12.5 with "m" gives "12.5 m".
    /// </summary>
    private static string Show(float? v, string unit) => v is { } x && float.IsFinite(x) ? $"{x:0.###} {unit}" : "not reached";
}
