/*
 * Turns the JSON settings file into a GameSettings that is complete whatever the input. Load deals
 * with the path and the reading, Parse with the text, and ParseKeys with the nested key bindings.
 * Parse starts from the defaults and replaces one value for each property that passes its check; a
 * failed check adds a line to the caller's problems list and changes nothing. The list is only
 * added to, so the caller decides how to show it.
 */
using System.Text.Json;
using Romork.Ads;
using Romork.Engine.Application;
using Romork.Engine.Audio;
using Romork.Engine.Core;
using Romork.Engine.Platform;
using Romork.Engine.Serialization;
using Romork.Game.Cameras;
using Romork.Game.Controls;
using Romork.Game.Product;
using Romork.Game.Services;

namespace Romork.Settings;

/// <summary>
/// The settings file: one JSON object in the user's config folder. A missing file gives the defaults;
/// a value that cannot be used keeps its default and is reported, so a typo never stops the game.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>$XDG_CONFIG_HOME/romork/settings.json, else ~/.config/romork/settings.json; elsewhere the application-data folder.</summary>
    public static string? DefaultPath(Func<string, string?> environment) =>
        UserFolders.ConfigHome(environment) is { } folder ? Path.Combine(folder, RomorkProduct.Identity.Name, FileName) : null;

    /// <summary>The settings of a file; problems go to <paramref name="problems"/>, one line each.</summary>
    public static GameSettings Load(string path, List<string> problems)
    {
        // File.Exists is false for a folder, so without this test a folder would pass for a
        // missing file and give the defaults with no message.
        if (Directory.Exists(path))
        {
            problems.Add($"{path} is a folder, not a settings file; using the default settings.");
            return new GameSettings();
        }
        // Having no settings file is normal, so nothing is added to the problems.
        if (!File.Exists(path)) return new GameSettings();
        try
        {
            // Only the file name goes along as the source that starts each message. Bad JSON is
            // handled inside Parse, which leaves the catch below to failures of reading.
            return Parse(File.ReadAllText(path), Path.GetFileName(path), problems);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{path}: cannot be read ({ex.Message}); using the default settings.");
            return new GameSettings();
        }
    }

    /// <summary>
    /// Reads settings from text, with source as the prefix of each problem. The order of properties
    /// does not matter. When a name occurs twice, both are visited and the later usable value wins:
    /// "volume": 0.2 followed by "volume": 0.8 gives 0.8.
    /// </summary>
    public static GameSettings Parse(string json, string source, List<string> problems)
    {
        JsonDocument document;
        try
        {
            // People edit this file by hand, so comments and a trailing comma are let through; the
            // parser refuses both by default.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            problems.Add($"{source}: not valid JSON ({ex.Message}); using the default settings.");
            return new GameSettings();
        }
        // The elements read from the document's memory, so all reading of them has to happen
        // before this block ends.
        using (document)
        {
            // A bare number or an array is valid JSON and gets this far, but EnumerateObject would
            // throw on it.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{source}: the settings must be one JSON object; using the default settings.");
                return new GameSettings();
            }
            // The nested records are built up in locals of their own and joined to settings in the
            // return below. A new group of settings needs both its local and its place there, or
            // its values are lost.
            var settings = new GameSettings();
            var app = settings.App;
            var online = settings.Online;
            var ads = new AdsSettings();
            var views = new RearViewSettings();
            var audio = new AudioSettings();
            var controls = new ControlSettings();
            foreach (var p in document.RootElement.EnumerateObject())
            {
                var v = p.Value;
                void Bad(string what) => problems.Add($"{source}: '{p.Name}' {what}; the default is kept.");
                // Names are matched exactly, case included, so "Volume" ends in the default branch
                // as an unknown setting.
                switch (p.Name)
                {
                    case "window":
                        // The check of the JSON kind comes first and short-circuits, so a number
                        // and a malformed text both end in the same message. The other cases
                        // follow this pattern.
                        if (v.TryText(out var window) && SizeText.TryParse(window, out var size)) settings = settings with { Window = size };
                        else Bad($"must be {SizeText.Rule}");
                        break;
                    case "fullscreen":
                        if (v.TryBool(out var fullscreen)) settings = settings with { Fullscreen = fullscreen };
                        else Bad("must be true or false");
                        break;
                    case "platform":
                        if (v.TryText(out var platformName) && RuntimePlatformNames.TryParse(platformName, out var platform)) settings = settings with { Platform = platform };
                        else Bad("must be android, iphone, desktop or editor");
                        break;
                    case "dataDir":
                        // A relative folder would depend on where the game was started from, so it
                        // is refused.
                        if (v.TryText(out var dataDir) && Path.IsPathFullyQualified(dataDir)) settings = settings with { DataDir = dataDir };
                        else Bad("must be an absolute folder");
                        break;
                    case "qualityLevel":
                        if (v.TryWholeNumber(out var q) && q is >= 0 and <= ApplicationServices.MaxQualityLevel) app = app with { QualityLevel = q };
                        else Bad($"must be a whole number from 0 to {ApplicationServices.MaxQualityLevel}");
                        break;
                    case "storeWebHost" or "phoneStoreWebHost":
                        if (v.TryText(out var storeHost) && AppSettings.IsHostName(storeHost))
                        {
                            // Both names share one host check and differ in where the host goes.
                            // For storeWebHost the rest of the product's StoreWeb is kept and just
                            // its host replaced.
                            if (p.Name == "storeWebHost") app = app with { StoreWeb = RomorkProduct.StoreWeb with { Host = storeHost } };
                            else online = online with { PhoneStoreWebHost = storeHost };
                        }
                        else Bad("must be a host name or an IPv6 address in brackets");
                        break;
                    case "probeUrl":
                        // Stores the absolute form of the parsed address, not the text as typed.
                        if (v.TryText(out var probeText) && Engine.Net.WebAddress.TryParse(probeText, out var probe, out _)) app = app with { ProbeUrl = probe.AbsoluteUri };
                        else Bad("must be an http or https address");
                        break;
                    case "probeTimeoutSeconds" or "httpTimeoutSeconds":
                        // Both timeouts share one rule, and fractions count: 0.5 is half a second.
                        if (TryParseSeconds(v, out var timeout))
                            app = p.Name == "probeTimeoutSeconds" ? app with { ProbeTimeout = timeout } : app with { HttpTimeout = timeout };
                        else Bad("must be a number of seconds above 0 and at most 600");
                        break;
                    case "promotionHost":
                        // Unlike the store hosts, this one may be empty, and an empty text
                        // replaces the default instead of keeping it.
                        if (v.TryText(out var promotionHost) && (promotionHost.Length == 0 || AppSettings.IsHostAndPort(promotionHost))) online = online with { PromotionHost = promotionHost };
                        else Bad("must be a host name or an IPv6 address in brackets, with an optional port from 1 to 65535, like \"promo.example.org:8080\", or empty");
                        break;
                    case "ads":
                        if (v.TryBool(out var adsOn)) ads = ads with { Enabled = adsOn };
                        else Bad("must be true or false");
                        break;
                    case "sound":
                        if (v.TryBool(out var soundOn)) audio = audio with { Enabled = soundOn };
                        else Bad("must be true or false");
                        break;
                    case "volume":
                        // The range is checked on the double, before narrowing: 1.00000001 would
                        // round to exactly 1 as a float and slip through.
                        if (v.TryDouble(out var volume) && AudioSettings.IsVolume(volume)) audio = audio with { Volume = (float)volume };
                        else Bad("must be a number from 0 to 1");
                        break;
                    case "adUnitId" or "bannerUnitId":
                        if (v.TryText(out var unit) && AdsSettings.IsUnitId(unit))
                            ads = p.Name == "adUnitId" ? ads with { InterstitialUnitId = unit } : ads with { BannerUnitId = unit };
                        else Bad("must be an ad unit: a publisher number, a slash and a unit number, like \"ca-app-pub-123/456\"");
                        break;
                    case "mirrors":
                        if (v.TryText(out var mirrorText) && RearViewSettings.TryParseMirrors(mirrorText, out var mirrors)) views = views with { Mirrors = mirrors };
                        else Bad("must be \"reverse\", \"always\" or \"off\"");
                        break;
                    case "steeringKeys":
                        // The pattern lets just these two words by, so whatever is not "hold" here
                        // is "return".
                        if (v.TryText(out var steeringKeys) && steeringKeys is "return" or "hold")
                            controls = controls with { SteeringKeys = steeringKeys == "hold" ? SteeringKeyMode.Hold : SteeringKeyMode.Return };
                        else Bad("must be \"return\" or \"hold\"");
                        break;
                    case "steeringKeyRate":
                        // Zero is refused for the rate, while the dead zone below accepts it.
                        if (v.TryFloat(out var rate) && rate > 0f && rate <= ControlSettings.MaxKeyRate) controls = controls with { SteeringKeyRate = rate };
                        else Bad($"must be degrees per second above 0 and at most {ControlSettings.MaxKeyRate}");
                        break;
                    case "steeringStickDeadZone":
                        if (v.TryFloat(out var zone) && zone >= 0f && zone <= ControlSettings.MaxStickDeadZone) controls = controls with { SteeringStickDeadZone = zone };
                        else Bad($"must be a number from 0 to {ControlSettings.MaxStickDeadZone}");
                        break;
                    case "steeringStickCurve":
                        if (v.TryFloat(out var curve) && curve >= ControlSettings.MinStickCurve && curve <= ControlSettings.MaxStickCurve) controls = controls with { SteeringStickCurve = curve };
                        else Bad($"must be a number from {ControlSettings.MinStickCurve} to {ControlSettings.MaxStickCurve}");
                        break;
                    case "keys":
                        // Bad entries inside the object are reported by ParseKeys one at a time,
                        // so one wrong action does not cost the others. A second "keys" object
                        // replaces the bindings of the first whole; the two are not merged.
                        if (v.ValueKind == JsonValueKind.Object) controls = controls with { Keys = ParseKeys(v, source, problems) };
                        else Bad("must be an object of actions and their keys, like { \"brake\": [\"K\", \"Down\"] }");
                        break;
                    default:
                        // Bad is not used here because an unknown name has no default to keep.
                        problems.Add($"{source}: unknown setting '{Engine.Diagnostics.LogText.Quote(p.Name)}' is ignored.");
                        break;
                }
            }
            return settings with { App = app, Online = online, Ads = ads, Views = views, Audio = audio, Controls = controls };
        }
    }

    /// <summary>The key bindings of a "keys" object: each action takes a key name or a list of them.</summary>
    private static KeyBindings ParseKeys(JsonElement keys, string source, List<string> problems)
    {
        var wanted = new Dictionary<string, IReadOnlyList<string>>();
        // Messages gather here without the source. The list also goes to Resolve, so whatever that
        // adds gets the same prefix at the end.
        var found = new List<string>();
        foreach (var action in keys.EnumerateObject())
        {
            var v = action.Value;
            // A single name becomes a list of one, so "brake": "K" and "brake": ["K"] mean the
            // same. A list is taken whole or not at all: ["K", 5] is reported and none of it used.
            // An empty list passes, since All is true of no elements, and goes on to Resolve as an
            // empty list.
            if (v.TryText(out var key)) wanted[action.Name] = [key];
            else if (v.ValueKind == JsonValueKind.Array && v.EnumerateArray().All(k => k.ValueKind == JsonValueKind.String))
                wanted[action.Name] = v.EnumerateArray().Select(k => k.GetString()!).ToArray();
            else found.Add($"'keys.{action.Name}' must be a key name or a list of key names; its default is kept.");
        }
        var bindings = KeyBindings.Resolve(wanted, found);
        // Has to come after Resolve, as AddRange copies what the list holds at this moment. A line
        // then reads like: settings.json: 'keys.brake' must be a key name or a list of key names;
        // its default is kept.
        problems.AddRange(found.Select(f => $"{source}: {f}"));
        return bindings;
    }

    /// <summary>
    /// Reads a time in seconds, above 0 and at most 600, for the two timeout settings. On false the
    /// time is zero and must not be used; the caller then reports the value and leaves its default
    /// in place.
    /// </summary>
    private static bool TryParseSeconds(JsonElement v, out TimeSpan time)
    {
        time = default;
        // Negating the whole range, instead of testing for values outside it, also refuses a value
        // that is not a number, as each comparison with NaN is false.
        if (!v.TryDouble(out var seconds) || !(seconds > 0 && seconds <= 600)) return false;
        time = TimeSpan.FromSeconds(seconds);
        return true;
    }
}
