/*
 * Pins down how hand-edited JSON settings text turns into a GameSettings, and what the player is
 * told when part of it can't be used. The tests pass SettingsFile a list of problems that it
 * appends to, then check both the returned settings and that list, so a value is neither dropped
 * silently nor complained about when it is good. Bad input is expected to give defaults plus a
 * problem, not an exception. Parse is tested on literal text, Load on a path and DefaultPath on a
 * made-up environment. The last test runs the headless command to see that a problem reaches
 * stderr without failing the run.
 */
using Romork.Ads;
using Romork.Engine.Application;
using Romork.Engine.Audio;
using Romork.Engine.Core;
using Romork.Engine.Input;
using Romork.Game.Cameras;
using Romork.Game.Controls;
using Romork.Game.Product;
using Romork.Game.Services;
using Romork.Settings;

namespace Romork.Tests;

public class SettingsFileTests
{
    [Fact]
    public void EveryKnownSettingIsRead()
    {
        var problems = new List<string>();
        // The text carries a comment and trailing commas on purpose: strict JSON forbids both, so
        // the empty problem list below also shows that they are tolerated.
        var s = SettingsFile.Parse("""
            {
              // comments are allowed, players edit this file by hand
              "window": "800x480", "fullscreen": true, "platform": "desktop", "dataDir": "/srv/romork",
              "qualityLevel": 5, "storeWebHost": "store.example.org", "phoneStoreWebHost": "phone.example.org", "probeUrl": "http://probe.example.org/",
              "probeTimeoutSeconds": 2.5, "httpTimeoutSeconds": 7, "promotionHost": "127.0.0.1:8080",
              "ads": false, "adUnitId": "ca-app-pub-1/2", "bannerUnitId": "ca-app-pub-1/3", "mirrors": "always",
              "ads": false, "adUnitId": "ca-app-pub-1/2", "bannerUnitId": "ca-app-pub-1/3",
              "sound": false, "volume": 0.25,
              "steeringKeys": "hold", "steeringKeyRate": 180, "steeringStickDeadZone": 0.1, "steeringStickCurve": 2,
              "keys": { "brake": ["K", "Down"], "mute": "F" },
            }
            """, "settings.json", problems);

        Assert.Empty(problems);
        Assert.Equal((800, 480), s.Window);
        Assert.True(s.Fullscreen);
        Assert.Equal(RuntimePlatform.Desktop, s.Platform);
        Assert.Equal("/srv/romork", s.DataDir);
        // Compared as a whole object, so a setting missing from this initializer must still have
        // its default. StoreWeb is built from the product's own value with only the host replaced,
        // which shows that "storeWebHost" leaves the rest of it alone.
        Assert.Equal(new AppSettings
        {
            QualityLevel = 5,
            StoreWeb = RomorkProduct.StoreWeb with { Host = "store.example.org" },
            ProbeUrl = "http://probe.example.org/",
            ProbeTimeout = TimeSpan.FromSeconds(2.5),
            HttpTimeout = TimeSpan.FromSeconds(7),
        }, s.App);
        Assert.Equal(new OnlineSettings { PhoneStoreWebHost = "phone.example.org", PromotionHost = "127.0.0.1:8080" }, s.Online);
        Assert.Equal(new AdsSettings { Enabled = false, InterstitialUnitId = "ca-app-pub-1/2", BannerUnitId = "ca-app-pub-1/3" }, s.Ads);
        Assert.Equal(MirrorMode.Always, s.Views.Mirrors);
        Assert.Equal(new AudioSettings { Enabled = false, Volume = 0.25f }, s.Audio);
        Assert.Equal((SteeringKeyMode.Hold, 180f, 0.1f, 2f), (s.Controls.SteeringKeys, s.Controls.SteeringKeyRate, s.Controls.SteeringStickDeadZone, s.Controls.SteeringStickCurve));
        // A list of names replaces the action's keys in the order written, and a single string, as
        // for "mute", counts as a list of one.
        Assert.Equal([Key.K, Key.Down], s.Controls.Keys[ControlAction.Brake]);
        Assert.Equal([Key.F], s.Controls.Keys[ControlAction.Mute]);
        // The file doesn't name the throttle, so it keeps its default keys: rebinding some actions
        // must not clear the others.
        Assert.Equal([Key.W, Key.Up], s.Controls.Keys[ControlAction.Throttle]);
    }

    /// <summary>
    /// Several rows sit just past a limit that another test reaches from the good side: quality
    /// level 6 against the accepted 5, port 65536 against 65535, and port 0 against 1. The values
    /// are raw JSON, so a string brings its own quotes and a bare number tests the wrong type where
    /// text is wanted.
    /// </summary>
    [Theory]
    [InlineData("window", "\"800*480\"")]
    [InlineData("window", "\"0x480\"")]
    [InlineData("fullscreen", "\"yes\"")]
    [InlineData("platform", "\"amiga\"")]
    [InlineData("dataDir", "\"relative/folder\"")]
    [InlineData("qualityLevel", "6")]
    [InlineData("qualityLevel", "2.5")]
    [InlineData("storeWebHost", "\"not a host\"")]
    [InlineData("phoneStoreWebHost", "\"phone/store\"")]
    [InlineData("probeUrl", "\"file:///etc/passwd\"")]
    [InlineData("probeUrl", "\"http://exa\u200Bmple.com/\"")]
    [InlineData("probeTimeoutSeconds", "0")]
    [InlineData("httpTimeoutSeconds", "-1")]
    [InlineData("httpTimeoutSeconds", "\"20\"")]
    [InlineData("promotionHost", "\"http://promo.example.org/\"")]
    [InlineData("promotionHost", "\"promo.example.org/evil\"")]
    [InlineData("promotionHost", "\"user@promo.example.org\"")]
    [InlineData("window", "\"16384x16384\"")]
    [InlineData("window", "\"8192x8192\"")]
    [InlineData("promotionHost", "\"promo.example.org:0\"")]
    [InlineData("promotionHost", "\"promo.example.org:65536\"")]
    [InlineData("promotionHost", "\"promo.example.org:\"")]
    [InlineData("promotionHost", "\"::1\"")]
    [InlineData("promotionHost", "\"pro\u200Bmo.example.org\"")]
    [InlineData("storeWebHost", "\"store_web.example.org\"")]
    [InlineData("storeWebHost", "\"::1\"")]
    [InlineData("storeWebHost", "\"999.1.1.1\"")]
    [InlineData("phoneStoreWebHost", "\"-phone.example.org\"")]
    [InlineData("phoneStoreWebHost", "\"phone..example.org\"")]
    [InlineData("ads", "\"yes\"")]
    [InlineData("adUnitId", "\"my unit\"")]
    [InlineData("bannerUnitId", "42")]
    [InlineData("mirrors", "\"sometimes\"")]
    [InlineData("mirrors", "true")]
    [InlineData("sound", "\"off\"")]
    [InlineData("volume", "1.5")]
    [InlineData("volume", "-0.1")]
    [InlineData("volume", "\"loud\"")]
    [InlineData("steeringKeys", "\"sticky\"")]
    [InlineData("steeringKeyRate", "0")]
    [InlineData("steeringKeyRate", "\"fast\"")]
    [InlineData("steeringStickDeadZone", "1")]
    [InlineData("steeringStickCurve", "0")]
    [InlineData("keys", "\"W\"")]
    [InlineData("keys.brake", "{\"brake\": 7}")]
    public void AnUnusableValueKeepsItsDefaultAndIsReported(string key, string value)
    {
        var problems = new List<string>();
        // Only the part before the dot becomes the JSON property. For "keys.brake" the text is
        // {"keys": {"brake": 7}}, while the message must name the full dotted key.
        var s = SettingsFile.Parse($$"""{"{{key.Split('.')[0]}}": {{value}}}""", "settings.json", problems);

        // Equality with a fresh GameSettings shows that the refused value left no trace in any
        // other setting either.
        Assert.Equal(new GameSettings(), s);
        Assert.Contains(problems, p => p.Contains($"'{key}'") && p.Contains("settings.json"));
    }

    [Fact]
    public void AHostOver253CharactersIsRefused()
    {
        var problems = new List<string>();
        // Four labels of 63 characters and three dots make 4 × 63 + 3 = 255. Each label is within
        // the 63 that DNS allows, so only the total length can be the reason for refusal.
        var host = string.Join('.', Enumerable.Repeat(new string('a', 63), 4));
        Assert.Equal(255, host.Length);
        Assert.Equal(new GameSettings(), SettingsFile.Parse($$"""{"storeWebHost": "{{host}}"}""", "settings.json", problems));
        Assert.Single(problems);
    }

    /// <summary>
    /// An IPv6 address needs its brackets, since a bare one can't be told apart from a host with a
    /// port; the bare "::1" is among the refused values above.
    /// </summary>
    [Theory]
    [InlineData("[::1]:8080")]
    [InlineData("[2001:db8::7]")]
    [InlineData("127.0.0.1:65535")]
    [InlineData("promo-1.example.org")]
    [InlineData("localhost:1")]
    public void HostsByNameOrBracketedAddressAreTaken(string host)
    {
        var problems = new List<string>();
        var s = SettingsFile.Parse($$"""{"promotionHost": "{{host}}"}""", "settings.json", problems);
        Assert.Empty(problems);
        Assert.Equal(host, s.Online.PromotionHost);
    }

    [Fact]
    public void ASettingsPathThatIsAFolderIsReportedAndGivesTheDefaults()
    {
        var problems = new List<string>();
        // The temp folder stands in as a path that exists but can't be read as a file.
        Assert.Equal(new GameSettings(), SettingsFile.Load(Path.GetTempPath(), problems));
        Assert.Contains("is a folder", Assert.Single(problems));
    }

    /// <summary>
    /// Broken syntax, valid JSON of the wrong shape and empty text each take the same way out: full
    /// defaults and exactly one problem.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void AFileThatIsNotASettingsObjectGivesTheDefaults(string json)
    {
        var problems = new List<string>();
        Assert.Equal(new GameSettings(), SettingsFile.Parse(json, "settings.json", problems));
        Assert.Single(problems);
    }

    [Fact]
    public void UnknownSettingsAreReportedAndIgnored()
    {
        var problems = new List<string>();
        var s = SettingsFile.Parse("""{"adsEnabled": false, "qualityLevel": 1}""", "settings.json", problems);
        // The known setting beside the unknown one still takes effect, so a misspelt name costs
        // only itself.
        Assert.Equal(1, s.App.QualityLevel);
        Assert.Contains(problems, p => p.Contains("adsEnabled"));
    }

    /// <summary>
    /// An absolute XDG_CONFIG_HOME wins. When it is unset or relative, .config under HOME is used,
    /// and with neither there is no path at all, so callers must expect null.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/.cfg", "/home/ann", "/home/ann/.cfg/romork/settings.json")]
    [InlineData(null, "/home/ann", "/home/ann/.config/romork/settings.json")]
    [InlineData("relative", "/home/ann", "/home/ann/.config/romork/settings.json")]
    [InlineData(null, null, null)]
    public void TheUsersFileFollowsTheXdgRules(string? xdg, string? home, string? expected)
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        // The environment is handed in as a lookup function, so the test doesn't have to change
        // the variables of its own process, which other tests share.
        Assert.Equal(expected, SettingsFile.DefaultPath(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void AHeadlessRunWithABrokenSettingsFileStillRunsAndSaysWhy()
    {
        // The GUID keeps runs at the same time from sharing a file.
        var file = Path.Combine(Path.GetTempPath(), $"romork-settings-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, """{"qualityLevel": 9}""");
        try
        {
            var (exit, _, stderr) = CliRun.Run("headless", "--scene", "empty", "--settings", file);
            // Passing stderr as the message shows the command's own complaint when the exit code
            // is wrong.
            Assert.True(exit == 0, stderr);
            Assert.Contains("'qualityLevel'", stderr);
        }
        finally
        {
            // In the finally block, so a failed assertion doesn't leave the file behind in the
            // temp folder.
            File.Delete(file);
        }
    }
}
