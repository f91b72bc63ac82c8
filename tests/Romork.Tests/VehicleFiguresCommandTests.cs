/*
 * Runs the vehicle-figures command with --json and checks that its output is an array of three
 * named rows in a fixed order, each holding eight figures that are numbers of zero or more, with
 * stderr shown if the command fails.
 */
using System.Text.Json.Nodes;

namespace Romork.Tests;

public class VehicleFiguresCommandTests
{
    [Fact]
    public void Prints_one_object_per_combination_with_every_figure()
    {
        var (exit, stdout, stderr) = CliRun.Run("vehicle-figures", "--json");
        Assert.True(exit == 0, stderr);
        var rows = JsonNode.Parse(stdout)!.AsArray();
        Assert.Equal(["tractor alone", "tractor with empty trailer", "tractor with loaded trailer"], rows.Select(r => (string)r!["name"]!));
        foreach (var row in rows)
            foreach (var key in new[] { "zeroTo50s", "stop50m", "turningCircleM", "firstGearTopKmh", "reverseTopKmh", "slopeDriftM", "flatDriftM", "flatJitterM" })
                Assert.True(row![key] is JsonValue v && v.GetValue<double>() >= 0, $"{row["name"]}: {key} missing or not a number");
    }
}
