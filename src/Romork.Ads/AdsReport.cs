/*
 * Turns the live state of an AdsService into the JSON that AdsService.Install registers as a
 * report section under Key. Build only reads the service, so reporting changes no ad. Its
 * rectangles come from the same AdLayout calls that AdOverlay draws with, flipped to y up.
 */
using System.Text.Json.Nodes;
using Romork.Engine.Hosting;

namespace Romork.Ads;

/// <summary>The "ads" key of the headless report: what shows, and where each ad stands.</summary>
public static class AdsReport
{
    public const string Key = "ads";

    public static JsonNode Build(AdsService ads)
    {
        var (w, h) = (ads.Engine.Screen.Width, ads.Engine.Screen.Height);
        // The interstitial created last need not be the one showing: with an older ad still open,
        // overlayShown is true while this entry may say "created".
        var interstitial = ads.LastInterstitial;
        // Null once destroyed; a hidden or unloaded banner still reports its rect, so check
        // visible before relying on it.
        var banner = ads.Banner;
        return new JsonObject
        {
            ["enabled"] = ads.Settings.Enabled,
            ["overlayShown"] = ads.Showing is not null,
            ["interstitialsShown"] = ads.InterstitialsShown,
            ["interstitial"] = interstitial is null ? null : new JsonObject
            {
                ["unitId"] = interstitial.UnitId,
                ["state"] = Name(interstitial.State),
                ["ad"] = interstitial.Content?.Id,
                ["error"] = interstitial.Error,
            },
            // Screen pixels from the bottom-left, y up, so that an input script can tap it.
            ["closeButton"] = ads.Showing is null ? null : ScreenReport.RectArray(AdLayout.ToScreen(AdLayout.CloseButton(w, h), h)),
            ["banner"] = banner is null ? null : new JsonObject
            {
                ["unitId"] = banner.UnitId,
                ["state"] = Name(banner.LoadState),
                ["position"] = Name(banner.Position),
                ["hidden"] = banner.Hidden,
                ["visible"] = banner.Visible,
                ["rect"] = ScreenReport.RectArray(AdLayout.ToScreen(AdLayout.Banner(w, h, banner.Position), h)),
                ["error"] = banner.Error,
            },
        };
    }

    /// <summary>
    /// Invariant lower-casing keeps names the same under every culture, as in BannerPosition.Bottom
    /// giving "bottom".
    /// </summary>
    private static string Name<T>(T value) where T : Enum => value.ToString().ToLowerInvariant();
}
