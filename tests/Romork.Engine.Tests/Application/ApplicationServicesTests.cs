using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Application;

public class ApplicationServicesTests
{
    private sealed class FakeLauncher(string error = "") : ILinkLauncher
    {
        public List<string> Launched { get; } = new();

        public string Launch(string address)
        {
            Launched.Add(address);
            return error;
        }
    }

    private static HeadlessHost Host(RuntimePlatform platform = RuntimePlatform.Android, AppSettings? app = null) =>
        new(new HeadlessOptions { Platform = platform, App = app ?? new AppSettings { StoreWeb = TestProduct.Store } });

    [Fact]
    public void ARealLauncherGetsOnlyCheckedTargetsAndMarketLinksAsWebPages()
    {
        using var host = Host(RuntimePlatform.Android);
        var app = host.Engine.Application;
        var launcher = new FakeLauncher();
        app.Launcher = launcher;

        app.OpenUrl("javascript:alert(1)");
        app.OpenUrl("market://details?id=com.quentaro.belmiro");
        app.OpenUrl("https://example.com/x");

        Assert.Equal(["https://play.google.com/store/apps/details?id=com.quentaro.belmiro", "https://example.com/x"], launcher.Launched);
        Assert.Equal([false, true, true], app.Links.Select(l => l.Opened));
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("Link refused", StringComparison.Ordinal) && l.Contains("javascript:alert(1)", StringComparison.Ordinal));
    }

    [Fact]
    public void ALauncherFailureIsRecordedAsNotOpened()
    {
        using var host = Host();
        host.Engine.Application.Launcher = new FakeLauncher("xdg-open could not be started: not found");
        host.Engine.Application.OpenUrl("https://example.com/");
        var record = Assert.Single(host.Engine.Application.Links);
        Assert.False(record.Opened);
        Assert.Equal("https://example.com/", record.Target);
        Assert.Contains("not found", record.Reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "market://details?id=a.b")]
    [InlineData(RuntimePlatform.IPhone, "market://details?id=a.b")]
    [InlineData(RuntimePlatform.Editor, "https://store.example.org/store/apps/details?id=a.b")]
    [InlineData(RuntimePlatform.Desktop, "https://store.example.org/store/apps/details?id=a.b")]
    public void TheHeadlessHostRecordsMarketLinksAsItsPlatformWouldOpenThem(RuntimePlatform platform, string target)
    {
        using var host = Host(platform, new AppSettings { StoreWeb = TestProduct.Store with { Host = "store.example.org" } });
        host.Engine.Application.OpenUrl("market://details?id=a.b");
        var record = Assert.Single(host.Engine.Application.Links);
        Assert.True(record.Opened);
        Assert.Equal(target, record.Target);
    }

    [Fact]
    public void APasswordInARefusedLinkIsNeitherLoggedNorReported()
    {
        using var host = Host();
        host.Engine.Application.OpenUrl("https://user:hunter2@example.com/");
        var record = Assert.Single(host.Engine.Application.Links);
        Assert.False(record.Opened);
        Assert.Equal("https://***@example.com/", record.Url);
        Assert.DoesNotContain(host.Engine.Log.Recent, l => l.Contains("hunter2", StringComparison.Ordinal));
        Assert.DoesNotContain("hunter2", host.Report().ToJsonString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ReportShowsLinksQuitAndRequests()
    {
        using var host = Host(RuntimePlatform.Desktop);
        Assert.False(host.Report()["quit"]!.GetValue<bool>());
        host.Engine.Application.OpenUrl("file:///etc/passwd");
        host.Engine.Application.OpenUrl("market://search?q=pub:\"mirevolt\"");
        host.Engine.Application.Quit();
        host.Engine.Http.Probe("gopher://x/");

        var report = host.Report();
        Assert.True(report["quit"]!.GetValue<bool>());
        var links = report["links"]!.AsArray();
        Assert.Equal("file:///etc/passwd", links[0]!["url"]!.GetValue<string>());
        Assert.False(links[0]!["opened"]!.GetValue<bool>());
        Assert.Contains("scheme 'file'", links[0]!["reason"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.Equal("https://play.google.com/store/search?q=pub%3A%22mirevolt%22", links[1]!["target"]!.GetValue<string>());
        Assert.True(links[1]!["opened"]!.GetValue<bool>());
        var http = Assert.Single(report["http"]!.AsArray());
        Assert.Equal("gopher://x/", http!["url"]!.GetValue<string>());
        Assert.Equal("probe", http["kind"]!.GetValue<string>());
        Assert.Contains("scheme 'gopher'", http["error"]!.GetValue<string>(), StringComparison.Ordinal);
    }

    [Fact]
    public void DataPathIsTheDataFolderInsideTheUserDataFolderCreatedOnDemand()
    {
        using var host = Host();
        var expected = Path.Combine(host.Engine.UserDataFolder!, "data");
        Assert.False(Directory.Exists(expected));
        Assert.Equal(expected, host.Engine.Application.DataPath);
        Assert.True(Directory.Exists(expected));

        using var memoryOnly = new GameEngine(new EngineOptions { LogToStderr = false });
        Assert.Null(memoryOnly.Application.DataPath);
    }

    [Theory]
    [InlineData(null, 3)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(6, 3)]
    [InlineData(-1, 3)]
    public void QualityLevelStartsFromTheSettingOrThree(int? setting, int expected)
    {
        using var host = Host(app: setting is { } q ? new AppSettings { QualityLevel = q } : new AppSettings());
        Assert.Equal(expected, host.Engine.Application.QualityLevel);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 5)]
    [InlineData(-4, 0)]
    public void QualityLevelIsClampedToThePresets(int asked, int kept)
    {
        using var host = Host();
        host.Engine.Application.QualityLevel = asked;
        Assert.Equal(kept, host.Engine.Application.QualityLevel);
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(0, -1)]
    [InlineData(-30, -1)]
    public void TargetFrameRateIsTheClockOfTheEngine(int asked, int kept)
    {
        using var host = Host();
        host.Engine.Application.TargetFrameRate = asked;
        Assert.Equal(kept, host.Engine.Application.TargetFrameRate);
        Assert.Equal(kept, host.Engine.Time.TargetFrameRate);
    }

    [Fact]
    public void UnusableSettingsFallBackToTheirDefaultsWithAWarning()
    {
        using var host = Host(app: new AppSettings
        {
            StoreWeb = TestProduct.Store with { Host = "evil.example/path?" },
            HttpTimeout = TimeSpan.Zero,
            ProbeTimeout = TimeSpan.FromSeconds(-1),
        });
        var s = host.Engine.Application.Settings;
        Assert.Null(s.StoreWeb);
        Assert.Equal(AppSettings.DefaultHttpTimeout, s.HttpTimeout);
        Assert.Equal(AppSettings.DefaultProbeTimeout, s.ProbeTimeout);
        Assert.Equal(3, host.Engine.Log.Recent.Count(l => l.Contains("Setting", StringComparison.Ordinal)));
    }
}
