namespace Romork.Ads;

/// <summary>
/// What interstitials and banners share: a unit, a load that finishes in the background and is
/// published at the start of a frame, the ad it was filled with, and the callbacks of the load.
/// Callbacks run on the main thread.
/// </summary>
public abstract class AdBase
{
    private protected AdBase(AdsService service, string unitId)
    {
        Service = service;
        UnitId = unitId;
    }

    private protected AdsService Service { get; }

    public string UnitId { get; }

    public AdLoadState LoadState { get; private set; } = AdLoadState.Created;

    /// <summary>Why the last load failed; empty otherwise.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The house ad the load was filled with; null until loaded.</summary>
    public HouseAd? Content { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    internal double ReadyAt { get; private set; }

    /// <summary>Starts a load and returns at once; asking again while one runs changes nothing.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (LoadState == AdLoadState.Loading || !CanLoad) return;
        LoadState = AdLoadState.Loading;
        Error = "";
        ReadyAt = Service.Now + Service.Settings.LoadSeconds;
        Service.Enqueue(this);
    }

    /// <summary>False once the ad can no longer load (a shown interstitial, a destroyed banner).</summary>
    private protected virtual bool CanLoad => true;

    internal void Complete(HouseAd? content, string error)
    {
        if (LoadState != AdLoadState.Loading) return;
        if (content is null)
        {
            LoadState = AdLoadState.Failed;
            Error = error;
            Service.Raise(FailedToLoad, error);
            return;
        }
        LoadState = AdLoadState.Loaded;
        Content = content;
        Service.Raise(Loaded);
    }
}
