using System.Text.Json.Nodes;

namespace Romork.Tests;

/// <summary>A level played on the command line: the clock runs out, and the score screen's retry reloads it.</summary>
public class LevelPlayCommandTests
{
    private static JsonObject Run(params string[] extra)
    {
        var (exit, stdout, stderr) = CliRun.Run(["headless", "--scene", "level_1", "--frames", "1900", "--report", "-", .. extra]);
        Assert.True(exit == 0, stderr);
        return JsonNode.Parse(stdout)!.AsObject();
    }

    private static JsonNode Item(JsonObject report, string section, string path) =>
        report[section]!.AsArray().Single(o => (string?)o!["path"] == path)!;

    [Fact]
    public void TheClockRunsOutAfterThirtySeconds()
    {
        var report = Run();
        Assert.Equal("Time Out!", (string?)Item(report, "textElements", "HUD/GUIResults/ResultLabel")["text"]);
        Assert.Equal("0", (string?)Item(report, "textElements", "HUD/Clock/TimerLabel")["text"]);
        Assert.True((bool)Item(report, "objects", "HUD/GUIResults")["active"]!);
        Assert.False((bool)Item(report, "objects", "HUD/GUIGameControls")["active"]!);
        Assert.False((bool)Item(report, "objects", "HUD/GUIResults/NextButton")["active"]!);
        var state = report["classState"]!;
        Assert.True((bool)state["LevelManager"]!["gameEnded"]!);
        Assert.False((bool)state["LevelManager"]!["requireTrailerToWin"]!);
        Assert.Equal(0, (int)state["GameManager"]!["totalLevels"]!);
        Assert.Empty(report["prefs"]!.AsObject());
    }
}
