namespace Romork.Ads;

public enum BannerPosition
{
    Top,
    Bottom,
}

/// <summary>
/// A strip ad at the top or bottom edge, drawn over the game once loaded. It outlives scene loads
/// (a native view would): hide it before leaving a screen that should not carry it.
/// </summary>
public sealed class BannerView : AdBase
{
    internal BannerView(AdsService service, string unitId, BannerPosition position) : base(service, unitId) => Position = position;

    public BannerPosition Position { get; }

    public bool Hidden { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>Drawn this frame: loaded, not hidden, not destroyed.</summary>
    public bool Visible => LoadState == AdLoadState.Loaded && !Hidden && !Destroyed;

    /// <summary>Makes the banner invisible; it stays created and can be shown again.</summary>
    public void Hide() => Hidden = true;

    public void Show() => Hidden = false;

    /// <summary>Removes the banner for good.</summary>
    public void Destroy()
    {
        Destroyed = true;
        Service.Forget(this);
    }

    private protected override bool CanLoad => !Destroyed;
}
