using Romork.Engine.Application;

namespace Romork.Game.Menus;

/// <summary>
/// The store pages the menus open. Market links go to the store application (on a desktop the
/// engine turns them into the store's web pages); the web pages are built on the hosts of the
/// store settings, so a test or a build for another store can point them elsewhere.
/// </summary>
public static class StoreLinks
{
    /// <summary>Publisher account of the game's maker.</summary>
    public const string MakerAccount = "mirevolt";

    /// <summary>Publisher account of the partner studio whose page the picture main page shows.</summary>
    public const string PartnerAccount = "pallidor";

    public const string Korvanta = "market://details?id=com.quentaro.korvanta";
    public const string Belmiro = "market://details?id=com.quentaro.belmiro";
    public const string Dranvelko = "market://details?id=com.pallidex.dranvelko";
    public const string Wemblosk = "market://details?id=com.treskanu.wemblosk";
    public const string Sulvanet = "market://details?id=com.orbelline.sulvanet";

    /// <summary>A store search for everything of the maker: pub:"mirevolt", quotes included.</summary>
    public const string MakerSearch = "market://search?q=pub:\"" + MakerAccount + "\"";

    /// <summary>The store's web developer page of an account.</summary>
    public static string DeveloperPage(StoreWebPages store, string account) =>
        $"https://{store.Host}/store/apps/developer?id={Uri.EscapeDataString(account)}";

    /// <summary>The phone store's publisher page of the maker, on the host of the phone-store setting.</summary>
    public static string PhoneStorePublisherPage(string host) =>
        $"https://{host}/tr-TR/store/publishers?publisherId={Uri.EscapeDataString(MakerAccount)}";
}
