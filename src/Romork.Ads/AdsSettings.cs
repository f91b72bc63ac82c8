using System.Text.RegularExpressions;

namespace Romork.Ads;

/// <summary>What the build sets for the ads. The defaults are offline: every ad comes from the house inventory.</summary>
public sealed partial record AdsSettings
{
    public const string DefaultInterstitialUnitId = "ca-app-pub-0000000000000000/1000000001";
    public const string DefaultBannerUnitId = "ca-app-pub-0000000000000000/1000000002";
    public const float DefaultLoadSeconds = 0.5f;

    /// <summary>False: no ad ever loads, so none is shown and no banner appears.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>The interstitial unit: a publisher number, a slash and a unit number.</summary>
    public string InterstitialUnitId { get; init; } = DefaultInterstitialUnitId;

    public string BannerUnitId { get; init; } = DefaultBannerUnitId;

    /// <summary>Real seconds a load takes, as a network would; 0 finishes it at the start of the next frame.</summary>
    public float LoadSeconds { get; init; } = DefaultLoadSeconds;

    /// <summary>True for "NAME-pub-N/N" or "N/N" with decimal numbers, the form ad networks give their units.</summary>
    public static bool IsUnitId(string? text) => text is not null && UnitIdPattern().IsMatch(text);

    [GeneratedRegex(@"^(?:[a-z]+(?:-[a-z]+)*-)?[0-9]{1,20}/[0-9]{1,20}\z", RegexOptions.CultureInvariant)]
    private static partial Regex UnitIdPattern();
}
