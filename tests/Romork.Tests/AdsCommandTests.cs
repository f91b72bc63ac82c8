/*
 * Runs the ads_demo scene on the command line and checks the ads section of its JSON report. Ads
 * does the run and fails the test on a nonzero exit, while Temp writes the script or settings file
 * that the test later deletes. The tap test runs twice, because the first run's report supplies
 * the button position for the second run's script.
 */
using System.Text.Json.Nodes;

namespace Romork.Tests;

public class AdsCommandTests
{
    private static JsonNode Ads(params string[] extra)
    {
        // The report goes to standard output, which must hold nothing but JSON or the parse below
        // throws.
        var (exit, stdout, stderr) = CliRun.Run(["headless", "--scene", "ads_demo", "--report", "-", .. extra]);
        Assert.True(exit == 0, stderr);
        return JsonNode.Parse(stdout)!["ads"]!;
    }

    private static string Temp(string text, string extension)
    {
        var file = Path.Combine(Path.GetTempPath(), $"romork-ads-{Guid.NewGuid():N}{extension}");
        File.WriteAllText(file, text);
        return file;
    }

    [Fact]
    public void TheHeadlessRunShowsTheInterstitialAndAScriptedTapOnItsCloseButtonClosesIt()
    {
        var shown = Ads("--frames", "60");
        Assert.True((bool)shown["overlayShown"]!);
        Assert.Equal("showing", (string?)shown["interstitial"]!["state"]);
        var close = shown["closeButton"]!;
        // The rectangle is x, y, width, height, so [10, 20, 40, 40] would give the centre (30,
        // 40).
        var (x, y) = ((float)close[0]! + (float)close[2]! / 2, (float)close[1]! + (float)close[3]! / 2);

        // With three dollar signs only triple braces are filled in, and the single ones stay as
        // JSON.
        var script = Temp($$$"""{"frame": 50, "tap": {"x": {{{x}}}, "y": {{{y}}}}}""", ".jsonl");
        try
        {
            var closed = Ads("--frames", "60", "--input", script);
            Assert.False((bool)closed["overlayShown"]!);
            Assert.Equal("closed", (string?)closed["interstitial"]!["state"]);
            // The count stays at 1 after closing: it tells how many were shown, not how many are
            // open.
            Assert.Equal(1, (int)closed["interstitialsShown"]!);
            Assert.True((bool)closed["banner"]!["visible"]!);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void WithAdsSwitchedOffNothingLoadsAndNothingCoversTheGame()
    {
        var settings = Temp("""{"ads": false}""", ".json");
        try
        {
            var ads = Ads("--frames", "60", "--settings", settings);
            Assert.False((bool)ads["enabled"]!);
            Assert.False((bool)ads["overlayShown"]!);
            Assert.Equal("failed", (string?)ads["interstitial"]!["state"]);
            Assert.False((bool)ads["banner"]!["visible"]!);
        }
        finally
        {
            File.Delete(settings);
        }
    }
}
