using Romork.Engine.Core;

namespace Romork.Ads;

/// <summary>
/// Puts the banner up when its scene starts: creates the banner view for the unit and loads it.
/// The view outlives the scene; a component that leaves the screen hides it through <see cref="bannerView"/>.
/// </summary>
public class BannerHost : Behaviour
{
    /// <summary>The banner unit; empty takes the unit of the settings.</summary>
    public string adUnitId = "";

    public BannerPosition position = BannerPosition.Bottom;

    /// <summary>The view this host created; null until it starts, or without the ads plug-in.</summary>
    public BannerView? bannerView { get; private set; }

    protected override void OnStart()
    {
        if (AdsService.Of(Engine) is not { } ads) return;
        bannerView = ads.CreateBanner(adUnitId.Length > 0 ? adUnitId : ads.Settings.BannerUnitId, position);
        bannerView.LoadAd(new AdRequest.Builder().Build());
    }
}
