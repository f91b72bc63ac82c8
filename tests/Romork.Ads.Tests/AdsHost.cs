using Romork.Engine.Core;
using Romork.Engine.Hosting;

namespace Romork.Ads.Tests;

/// <summary>A headless engine at 800 x 480 with the ads plug-in (two ads of its own unless told) and one empty scene.</summary>
internal sealed class AdsHost : IDisposable
{
    public const int W = 800, H = 480;

    public AdsHost(AdsSettings? settings = null, HouseAdInventory? inventory = null, RuntimePlatform platform = RuntimePlatform.Android)
    {
        Host = new HeadlessHost(new HeadlessOptions { Platform = platform, ScreenWidth = W, ScreenHeight = H });
        Host.Engine.Scenes.Register("test", static _ => { });
        Host.Engine.Scenes.Register("other", static _ => { });
        Ads = AdsService.Install(Host.Engine, settings ?? new AdsSettings { LoadSeconds = 0f }, inventory ?? TwoAds());
        Host.Load("test");
    }

    /// <summary>Two ads without pictures or links, filled in turn.</summary>
    public static HouseAdInventory TwoAds() => new([new HouseAd("first", "FIRST: an ad", "none", "none"), new HouseAd("second", "SECOND: another", "none", "none")]);

    public HeadlessHost Host { get; }
    public AdsService Ads { get; }
    public GameEngine Engine => Host.Engine;
    public int NextFrame => Engine.Time.FrameCount;

    /// <summary>An interstitial of the settings' unit, loaded and ready to show.</summary>
    public InterstitialAd LoadedInterstitial()
    {
        var ad = Ads.CreateInterstitial(Ads.Settings.InterstitialUnitId);
        ad.LoadAd(new AdRequest.Builder().Build());
        Host.Step();
        Assert.True(ad.IsLoaded());
        return ad;
    }

    /// <summary>A finger on the centre of the close button, in screen pixels (y up).</summary>
    public void TapClose() => Host.Input.Tap(NextFrame, AdLayout.ToScreen(AdLayout.CloseButton(W, H), H).Center);

    public void Dispose()
    {
        Assert.Empty(Engine.Log.Exceptions);
        Host.Dispose();
    }
}
