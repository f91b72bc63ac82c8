using Romork.Ads;
using Romork.Engine.Core;

namespace Romork.Game.Services;

/// <summary>Prepares an interstitial when its scene starts on an attempt that shows one.</summary>
public class r_reklamiste : Behaviour
{
    /// <summary>The interstitial prepared last in this run; <see cref="r_reklamgoster"/> shows it.</summary>
    public static InterstitialAd? reklamObjesi;

    private int carp;

    /// <summary>The counter read at start.</summary>
    internal int Carp => carp;

    protected override void OnStart()
    {
        carp = AttemptCounter.Read(Prefs);
        if (!AttemptCounter.Acts(carp) || AdsService.Of(Engine) is not { } ads) return;
        reklamObjesi = ads.CreateInterstitial(ads.Settings.InterstitialUnitId);
        reklamObjesi.LoadAd(new AdRequest.Builder().Build());
    }
}
