/*
 * Plays level_1 headless for long enough to pass its time limit and checks the state left in the
 * report. Run does the fixed 1900-frame run with any extra arguments, and Item picks one entry of
 * a report section by its path. One test lets the clock run out untouched; the other adds a
 * scripted tap on the retry button and expects a fresh level.
 */
using System.Text.Json.Nodes;

namespace Romork.Tests;

/// <summary>A level played on the command line: the clock runs out, and the score screen's retry reloads it.</summary>
public class LevelPlayCommandTests
{
    private static JsonObject Run(params string[] extra)
    {
        // Thirty seconds at 60 frames a second are 1800 frames, which leaves 100 for the result
        // panel or a retry.
        var (exit, stdout, stderr) = CliRun.Run(["headless", "--scene", "level_1", "--frames", "1900", "--report", "-", .. extra]);
        Assert.True(exit == 0, stderr);
        return JsonNode.Parse(stdout)!.AsObject();
    }

    /// <summary>
    /// Single throws when the path is missing or appears twice, so a wrong path fails the test at
    /// once.
    /// </summary>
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
        // The panel is up, but a level that was lost offers no way on to the next.
        Assert.False((bool)Item(report, "objects", "HUD/GUIResults/NextButton")["active"]!);
        var state = report["classState"]!;
        Assert.True((bool)state["LevelManager"]!["gameEnded"]!);
        Assert.False((bool)state["LevelManager"]!["requireTrailerToWin"]!);
        Assert.Equal(0, (int)state["GameManager"]!["totalLevels"]!);
        // Running out of time saves nothing by itself, so the preference seen in the retry test
        // comes from the retry.
        Assert.Empty(report["prefs"]!.AsObject());
    }

    [Fact]
    public void RetryAfterTheTimeOutCountsTheAttemptAndReloadsTheLevel()
    {
        var script = Path.Combine(Path.GetTempPath(), $"romork-retry-{Guid.NewGuid():N}.jsonl");
        // The clock runs out in frame 1800 (0-based); the result panel is up from then on.
        File.WriteAllText(script, "{\"frame\":1850,\"tapElement\":\"HUD/GUIResults/RetryButton\"}\n");
        try
        {
            var report = Run("--input", script);
            Assert.Equal(2, (int)report["prefs"]!["carpmak"]!["value"]!);
            Assert.Equal("int", (string?)report["prefs"]!["carpmak"]!["type"]);
            // The same name twice shows a real second load and not a reset within the first.
            Assert.Equal(["level_1", "level_1"], report["sceneLoads"]!.AsArray().Select(n => (string?)n));
            // The reloaded level runs again from the top.
            Assert.False((bool)report["classState"]!["LevelManager"]!["gameEnded"]!);
            Assert.False((bool)Item(report, "objects", "HUD/GUIResults")["active"]!);
        }
        finally
        {
            File.Delete(script);
        }
    }
}
