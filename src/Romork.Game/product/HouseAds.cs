using Romork.Ads;

namespace Romork.Game.Product;

/// <summary>The game's own ads: the studio's other games, with the pictures the art draws for them.</summary>
public static class HouseAds
{
    public const string WembloskPicture = "HouseAdWemblosk";
    public const string SulvanetPicture = "HouseAdSulvanet";
    public const string KorvantaPicture = "HouseAdKorvanta";
    public const string BannerPicture = "HouseAdBanner";

    /// <summary>A fresh inventory, turned from its first ad; no ad has a link, so nothing leaves the device.</summary>
    public static HouseAdInventory Inventory() => new(
    [
        new HouseAd("wemblosk", "WEMBLOSK: race the dunes!", WembloskPicture, BannerPicture),
        new HouseAd("sulvanet", "SULVANET: a new puzzle adventure", SulvanetPicture, BannerPicture),
        new HouseAd("korvanta", "KORVANTA: more games from the studio", KorvantaPicture, BannerPicture),
    ]);
}
