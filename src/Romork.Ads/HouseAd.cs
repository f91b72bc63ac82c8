namespace Romork.Ads;

/// <summary>
/// One ad of our own. The pictures are resources registered by name (the game draws them); a missing
/// picture shows the headline on a plain panel instead.
/// </summary>
/// <param name="Link">Opened when the player taps the ad; null for an ad that only shows. Checked by the link allow-list.</param>
public sealed record HouseAd(string Id, string Headline, string InterstitialPicture, string BannerPicture, string? Link = null);

/// <summary>The ads that loads are filled from, in turn; the game brings its own.</summary>
public sealed class HouseAdInventory
{
    /// <summary>The interstitial's close button, drawn as the game draws its own; without it a plain "X" button shows.</summary>
    public const string ClosePicture = "HouseAdClose";

    private int _next;

    public HouseAdInventory(IReadOnlyList<HouseAd> ads) => Ads = ads;

    public IReadOnlyList<HouseAd> Ads { get; }

    /// <summary>The next ad in turn, or null when there is none (no fill).</summary>
    internal HouseAd? Next()
    {
        if (Ads.Count == 0) return null;
        var ad = Ads[_next % Ads.Count];
        _next = (_next + 1) % Ads.Count;
        return ad;
    }
}
