namespace Romork.Ads;

/// <summary>Where an interstitial stands, as the report shows it.</summary>
public enum InterstitialState
{
    Created,
    Loading,
    Loaded,
    Failed,
    Showing,
    /// <summary>Shown and closed; an interstitial shows once, then a new one must be created.</summary>
    Closed,
}

/// <summary>
/// A full-screen ad. Create it, load it with a request, ask <see cref="IsLoaded"/> (cheap, every frame
/// if need be) and <see cref="Show"/> it; it covers the game until the player closes it.
/// </summary>
public sealed class InterstitialAd : AdBase
{
    private bool _shown;

    internal InterstitialAd(AdsService service, string unitId) : base(service, unitId) { }

    public event Action? Opened;
    public event Action? Closed;
    public event Action? Clicked;

    public bool IsShowing => ReferenceEquals(Service.Showing, this);

    public InterstitialState State =>
        IsShowing ? InterstitialState.Showing
        : _shown ? InterstitialState.Closed
        : LoadState switch
        {
            AdLoadState.Loading => InterstitialState.Loading,
            AdLoadState.Loaded => InterstitialState.Loaded,
            AdLoadState.Failed => InterstitialState.Failed,
            _ => InterstitialState.Created,
        };

    /// <summary>True once the load finished successfully, until the ad is shown.</summary>
    public bool IsLoaded() => LoadState == AdLoadState.Loaded && !_shown;

    /// <summary>Shows the ad over the game and returns at once; does nothing unless it is loaded and no other ad shows.</summary>
    public void Show() => Service.Show(this);

    private protected override bool CanLoad => !_shown;

    internal void MarkOpened()
    {
        _shown = true;
        Service.Raise(Opened);
    }

    internal void MarkClosed() => Service.Raise(Closed);

    internal void MarkClicked() => Service.Raise(Clicked);
}
