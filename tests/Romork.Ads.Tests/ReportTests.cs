/*
 * Checks the ads part of the headless report while an interstitial shows, and again after a tap on
 * the reported close button has closed it.
 */
using Romork.Engine.Hosting;

namespace Romork.Ads.Tests;

public class ReportTests
{
    [Fact]
    public void TheReportShowsTheOverlayTheInterstitialAndACloseButtonThatAScriptCanTap()
    {
        using var t = new AdsHost();
        t.LoadedInterstitial().Show();
        var ads = HeadlessReport.Build(t.Engine)["ads"]!;
        Assert.True((bool)ads["overlayShown"]!);
        Assert.Equal("showing", (string?)ads["interstitial"]!["state"]);
        Assert.Equal("first", (string?)ads["interstitial"]!["ad"]);
        Assert.Null(ads["banner"]);

        // The rectangle reads as x, y, width, height: [700, 20, 40, 40] gives the centre (720,
        // 40). It goes to the tap unconverted, so the report must use the same screen pixels as
        // the input.
        var close = ads["closeButton"]!;
        var centre = new System.Numerics.Vector2((float)((double)close[0]! + (double)close[2]! / 2), (float)((double)close[1]! + (double)close[3]! / 2));
        t.Host.Input.Tap(t.NextFrame, centre);
        t.Host.Step();
        var after = HeadlessReport.Build(t.Engine)["ads"]!;
        Assert.False((bool)after["overlayShown"]!);
        Assert.Equal("closed", (string?)after["interstitial"]!["state"]);
        Assert.Null(after["closeButton"]);
    }
}
