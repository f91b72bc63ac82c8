namespace Romork.Ads;

/// <summary>
/// One ad of our own. The pictures are resources registered by name (the game draws them); a missing
/// picture shows the headline on a plain panel instead.
/// </summary>
/// <param name="Link">Opened when the player taps the ad; null for an ad that only shows. Checked by the link allow-list.</param>
public sealed record HouseAd(string Id, string Headline, string InterstitialPicture, string BannerPicture, string? Link = null);

/// <summary>The ads that loads are filled from, in turn.</summary>
public sealed class HouseAdInventory
{
    public const string TrailerPicture = "HouseAdTrailer";
    public const string ParkingPicture = "HouseAdParking";
    public const string StarsPicture = "HouseAdStars";
    public const string BannerPicture = "HouseAdBanner";

    private int _next;

    public HouseAdInventory(IReadOnlyList<HouseAd> ads) => Ads = ads;

    public IReadOnlyList<HouseAd> Ads { get; }

    /// <summary>Promotions of the game itself: no link, nothing leaves the device.</summary>
    public static HouseAdInventory Default() => new(
    [
        new HouseAd("trailer", "Hitch the trailer, beat the clock", TrailerPicture, BannerPicture),
        new HouseAd("parking", "Park it between the lines", ParkingPicture, BannerPicture),
        new HouseAd("stars", "Three stars on all 26 levels?", StarsPicture, BannerPicture),
    ]);

    /// <summary>The next ad in turn, or null when there is none (no fill).</summary>
    internal HouseAd? Next()
    {
        if (Ads.Count == 0) return null;
        var ad = Ads[_next % Ads.Count];
        _next = (_next + 1) % Ads.Count;
        return ad;
    }
}
