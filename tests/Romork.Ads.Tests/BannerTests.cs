/*
 * Follows a banner on a headless engine from its request to the draw commands of the overlay. Each
 * test builds its own AdsHost, advances it by hand with Step, and compares what the overlay draws
 * with the strip that AdLayout computes for the same 800 x 480 screen. Disposing the host also
 * fails the test if the engine logged an exception.
 */
using Romork.Engine.Gui;

namespace Romork.Ads.Tests;

public class BannerTests
{
    [Fact]
    public void TheBannerShowsOnceLoadedOutlivesTheSceneAndHidesOnRequest()
    {
        using var t = new AdsHost();
        t.Host.Engine.Scenes.Register("with banner", s => s.CreateObject("Reklam").AddComponent<BannerHost>());
        t.Host.Load("with banner");
        // After this step BannerHost has made its banner, but the load is not finished. Even with
        // LoadSeconds at 0 it takes a further frame before the banner is visible.
        t.Host.Step();
        var host = t.Host.Engine.Scenes.Current.Find("Reklam")!.GetComponent<BannerHost>()!;
        var banner = host.bannerView!;
        Assert.Equal(AdsSettings.DefaultBannerUnitId, banner.UnitId);
        Assert.False(banner.Visible);
        t.Host.Step();
        Assert.True(banner.Visible);
        var strip = AdLayout.Banner(AdsHost.W, AdsHost.H, BannerPosition.Bottom);
        Assert.Contains(t.Ads.Overlay.Draw(t.Engine), c => c.Kind == GuiDrawKind.Box && c.Rect == strip);

        t.Host.Load("other");
        t.Host.Step();
        Assert.True(banner.Visible);
        banner.Hide();
        // Hiding only empties the drawing. The service still holds the same banner object, unlike
        // a replaced one, which is destroyed.
        Assert.Empty(t.Ads.Overlay.Draw(t.Engine));
        Assert.Same(banner, t.Ads.Banner);
    }

    [Fact]
    public void ANewBannerReplacesTheOldOneSoOnlyOneStripIsOnTheScreen()
    {
        using var t = new AdsHost();
        var old = t.Ads.CreateBanner(AdsSettings.DefaultBannerUnitId, BannerPosition.Top);
        old.LoadAd(new AdRequest.Builder().Build());
        t.Host.Step();
        var replacement = t.Ads.CreateBanner(AdsSettings.DefaultBannerUnitId, BannerPosition.Bottom);
        Assert.True(old.Destroyed);
        Assert.False(old.Visible);
        replacement.LoadAd(new AdRequest.Builder().Build());
        t.Host.Step();
        var drawn = Assert.Single(t.Ads.Overlay.Draw(t.Engine));
        Assert.Equal(AdLayout.Banner(AdsHost.W, AdsHost.H, BannerPosition.Bottom), drawn.Rect);
    }

    [Fact]
    public void ABannerIsNotDrawnOverAShowingInterstitial()
    {
        using var t = new AdsHost();
        var banner = t.Ads.CreateBanner(AdsSettings.DefaultBannerUnitId, BannerPosition.Bottom);
        banner.LoadAd(new AdRequest.Builder().Build());
        // LoadedInterstitial steps one frame, and that frame also finishes the banner's load. The
        // banner is therefore ready to draw when the interstitial covers it.
        t.LoadedInterstitial().Show();
        Assert.DoesNotContain(t.Ads.Overlay.Draw(t.Engine), c => c.Rect == AdLayout.Banner(AdsHost.W, AdsHost.H, BannerPosition.Bottom));
    }
}
