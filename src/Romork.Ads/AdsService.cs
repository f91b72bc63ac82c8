using Romork.Engine.Core;

namespace Romork.Ads;

/// <summary>
/// The ads plug-in of one engine: interstitials and a banner filled from the game's house inventory,
/// so it works offline and nothing it shows comes from outside. Loads finish in the background and are
/// published at the start of a frame; the overlay draws what shows, over everything.
/// </summary>
public sealed class AdsService
{
    private readonly List<AdBase> _loading = new();

    private AdsService(GameEngine engine, AdsSettings settings, HouseAdInventory inventory)
    {
        Engine = engine;
        Settings = settings;
        Inventory = inventory;
        Overlay = new AdOverlay(this);
    }

    /// <summary>Installs the plug-in in an engine: its service, its overlay and its report section.</summary>
    public static AdsService Install(GameEngine engine, AdsSettings settings, HouseAdInventory inventory)
    {
        var service = new AdsService(engine, settings, inventory);
        engine.Plugins.Set(service);
        engine.Overlay = service.Overlay;
        engine.ReportSections.Add(AdsReport.Key, _ => AdsReport.Build(service));
        if (!settings.Enabled) engine.Log.Info("Ads are switched off.");
        return service;
    }

    /// <summary>The plug-in of that engine; null when the host installed none.</summary>
    public static AdsService? Of(GameEngine engine) => engine.Plugins.Get<AdsService>();

    public GameEngine Engine { get; }
    public AdsSettings Settings { get; }
    public HouseAdInventory Inventory { get; }
    internal AdOverlay Overlay { get; }

    /// <summary>The interstitial created last, whatever became of it.</summary>
    public InterstitialAd? LastInterstitial { get; private set; }

    /// <summary>The interstitial on the screen now, if any.</summary>
    public InterstitialAd? Showing { get; private set; }

    /// <summary>The banner created last and not destroyed.</summary>
    public BannerView? Banner { get; private set; }

    public int InterstitialsShown { get; private set; }

    internal double Now => Engine.Time.UnscaledTime;

    /// <summary>A new interstitial for the unit; nothing loads until it is asked to.</summary>
    public InterstitialAd CreateInterstitial(string unitId)
    {
        var ad = new InterstitialAd(this, unitId ?? "");
        LastInterstitial = ad;
        return ad;
    }

    /// <summary>A new banner for the unit; an earlier banner is destroyed, so only one strip is ever on the screen.</summary>
    public BannerView CreateBanner(string unitId, BannerPosition position)
    {
        Banner?.Destroy();
        var banner = new BannerView(this, unitId ?? "", position);
        Banner = banner;
        return banner;
    }

    internal void Enqueue(AdBase ad) => _loading.Add(ad);

    internal void Forget(BannerView banner)
    {
        _loading.Remove(banner);
        if (ReferenceEquals(Banner, banner)) Banner = null;
    }

    internal void Show(InterstitialAd ad)
    {
        if (Showing is not null || !ad.IsLoaded()) return;
        Showing = ad;
        InterstitialsShown++;
        Engine.Log.Info($"Interstitial shown: {ad.Content!.Id}.");
        ad.MarkOpened();
    }

    internal void CloseShowing()
    {
        if (Showing is not { } ad) return;
        Showing = null;
        Engine.Log.Info($"Interstitial closed: {ad.Content!.Id}.");
        ad.MarkClosed();
    }

    /// <summary>Publishes loads whose time has come; the overlay calls it at the start of every frame.</summary>
    internal void PublishLoads()
    {
        if (_loading.Count == 0) return;
        var now = Now;
        foreach (var ad in _loading.ToArray())
        {
            if (ad.ReadyAt > now) continue;
            _loading.Remove(ad);
            var (content, error) = Fill(ad);
            if (content is null) Engine.Log.Warning($"Ad load for '{ad.UnitId}' failed: {error}.");
            ad.Complete(content, error);
        }
    }

    private (HouseAd? Content, string Error) Fill(AdBase ad)
    {
        if (!Settings.Enabled) return (null, "ads are switched off");
        if (!AdsSettings.IsUnitId(ad.UnitId)) return (null, $"'{ad.UnitId}' is not an ad unit identifier");
        return Inventory.Next() is { } content ? (content, "") : (null, "no ad to fill the request");
    }

    /// <summary>Runs a callback of the game; a fault in it is logged and goes no further.</summary>
    internal void Raise(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, "an ad callback");
        }
    }

    internal void Raise<T>(Action<T>? callback, T argument) => Raise(callback is null ? null : () => callback(argument));
}
