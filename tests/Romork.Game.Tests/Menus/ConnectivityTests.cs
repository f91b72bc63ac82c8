/*
 * Checks the startup page's internet probe against a loopback server, and what the page does with
 * the answer. A test registers the server's reply, then starts a headless host with that address
 * in its settings. The first frame sends the probe and either leaves for the first main page or
 * shows the panel; later frames lay the panel out around the middle of the screen. Elements are
 * looked up by name, so those still needed after a scene change are fetched before it.
 */
using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Tests.Net;
using Romork.Game.Menus.Startup;
using Romork.Game.Product;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Menus;

public sealed class ConnectivityTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a reply registered in one case cannot
    /// reach another.
    /// </summary>
    private readonly LoopbackHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    private static HeadlessHost Startup(string probeUrl, int width = 1280, int height = 720, RuntimePlatform platform = RuntimePlatform.Android) =>
        MenuHost.Start(SceneNames.Startup, width, height, platform, new AppSettings
        {
            ProbeUrl = probeUrl,
            // A silent network must not hold the first frame for long.
            ProbeTimeout = TimeSpan.FromSeconds(0.5),
        });

    /// <summary>
    /// The reply is registered before the address is returned, so passing Online() as an argument
    /// has the server ready before the host starts.
    /// </summary>
    private string Online()
    {
        _server.Serve("/", LoopbackHttpServer.Reply(200, "text/html", "<html></html>"));
        return _server.Url("/");
    }

    [Theory]
    [InlineData("closed port")]
    [InlineData("error status")]
    [InlineData("silent server")]
    [InlineData("not http")]
    public void OfflineGoesStraightToTheFirstMainPageWithoutShowingThePanel(string fault)
    {
        // Both paths are registered in each of the four cases, but only the address picked below
        // is requested.
        _server.Serve("/503", _server.StatusAndHold(503));
        _server.Serve("/silent", _server.Silent());
        var url = fault switch
        {
            "closed port" => LoopbackHttpServer.ClosedPortUrl(),
            "error status" => _server.Url("/503"),
            "silent server" => _server.Url("/silent"),
            _ => "ftp://127.0.0.1/",
        };
        using var host = Startup(url);
        // Fetched before the step, because that step replaces the scene these objects belong to.
        var panel = new[] { "resim", "indir", "kapat" }.Select(host.Object).ToList();
        var title = host.Component<TextElement>("baslik");
        host.Step();
        Assert.Equal(SceneNames.FirstMainPage, host.Engine.Scenes.CurrentName);
        Assert.All(panel, o => Assert.False(o.ActiveSelf));
        Assert.False(title.Enabled);
        // Single also requires that exactly one request was recorded, so a failed probe is not
        // retried, and the ftp address must leave a record with an error too.
        Assert.NotEqual("", host.Engine.Http.Records.Single().Error);
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 480)]
    [InlineData(1920, 1080)]
    public void TheBannerStandsClearOfThePanelsButtonsAndItsTitle(int width, int height)
    {
        using var host = MenuHost.Start(SceneNames.Startup, width, height, app: new AppSettings { ProbeUrl = Online(), ProbeTimeout = TimeSpan.FromSeconds(0.5) },
            before: e => Romork.Ads.AdsService.Install(e, new Romork.Ads.AdsSettings(), HouseAds.Inventory()));
        host.Step(3);
        var view = Romork.Ads.AdsService.Of(host.Engine)!.Banner!;
        var banner = Romork.Ads.AdLayout.ToScreen(Romork.Ads.AdLayout.Banner(width, height, view.Position), height);
        foreach (var button in new[] { "indir", "kapat" })
        {
            var r = host.Component<TextureElement>(button).ScreenRect;
            // Two rectangles are clear of each other when one ends at or before the start of the
            // other on either axis; touching edges pass.
            Assert.True(r.YMax <= banner.YMin || r.YMin >= banner.YMax || r.XMax <= banner.XMin || r.XMin >= banner.XMax, $"{button} {r} under the banner {banner}");
        }
        var title = host.Component<TextElement>("baslik");
        Assert.True(title.ScreenPoint.Y + title.FontSize / 2f <= banner.YMin, $"title at {title.ScreenPoint} under the banner {banner}");
        host.AssertNoExceptions();
    }

    [Fact]
    public void OnlineSwapsTheLoadingTextForThePanel()
    {
        using var host = Startup(Online());
        host.Step();
        Assert.Equal(SceneNames.Startup, host.Engine.Scenes.CurrentName);
        Assert.Equal("", host.Engine.Http.Records.Single().Error);
        Assert.False(host.Component<TextElement>("loading").Enabled);
        Assert.True(host.Component<TextElement>("baslik").Enabled);
        Assert.All(new[] { "resim", "indir", "kapat" }, name => Assert.True(host.Object(name).ActiveSelf));
    }

    [Fact]
    public void ThePanelIsCentredFromTheSecondFrameOn()
    {
        using var host = Startup(Online());
        var picture = host.Component<TextureElement>("resim");
        // Made the wrong size on purpose: the first frame centres on the old size.
        picture.PixelRect = new Rect(0, 0, 100, 100);
        host.Step();
        // The position is worked out before the new size is set: 640 - 100/2 = 590 across and 360
        // - 100/2 + 10 = 320 down, both from the old 100 by 100.
        Assert.Equal(new Rect(640 - 50, 360 - 50 + 10, 1280 / 1.4f, 720 / 1.6f), picture.PixelRect);
        host.Step();
        var r = picture.PixelRect;
        // Now the real size counts: 640 - 914.2857/2 = 182.857, and below 360 - 450/2 + 10 = 145.
        Assert.Equal(182.857f, r.X, 0.01f);
        Assert.Equal(145f, r.Y, 0.01f);
        Assert.Equal(914.2857f, r.Width, 0.01f);
        Assert.Equal(450f, r.Height, 0.01f);
        Assert.Equal(650f, host.Component<TextureElement>("kapat").PixelRect.X);
        var download = host.Component<TextureElement>("indir").PixelRect;
        Assert.Equal(640 - (download.Width + 10), download.X);
    }

    /// <summary>
    /// Half the width is cut to a whole number: 1281 gives 640, the same as 1280. The download
    /// button then starts at 640 - (200 + 10) = 430 and the close button at 640 + 10 = 650.
    /// </summary>
    [Theory]
    [InlineData(1280, 200, 430, 650)]
    [InlineData(1281, 200, 430, 650)]
    [InlineData(800, 150, 240, 410)]
    public void ButtonsSitEitherSideOfTheCentreByWholePixels(int width, float downloadWidth, float downloadX, float closeX)
    {
        using var host = Startup(Online(), width, 720);
        host.Step();
        var download = host.Component<TextureElement>("indir");
        // The layout reads this width anew each frame and leaves it as set, so the next step moves
        // the button to suit.
        download.PixelRect = download.PixelRect with { Width = downloadWidth };
        host.Step();
        Assert.Equal(downloadX, download.PixelRect.X);
        Assert.Equal(closeX, host.Component<TextureElement>("kapat").PixelRect.X);
    }

    [Fact]
    public void ThePanelsButtonsOpenTheStoreAndGoOnToTheMainPage()
    {
        using var host = Startup(Online());
        host.Step(2);
        host.PressAt(host.Component<TextureElement>("indir").ScreenRect.Center);
        Assert.Equal(["market://details?id=com.orbelline.sulvanet"], host.Opened());
        Assert.Equal(SceneNames.Startup, host.Engine.Scenes.CurrentName);

        var banner = host.Object("banergizle");
        host.PressAt(host.Component<TextureElement>("kapat").ScreenRect.Center);
        Assert.True(banner.ActiveSelf);
        Assert.Equal(SceneNames.MainPage, host.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void TheProbeIsAPlainGetOfTheSettingsAddress()
    {
        using var host = Startup(Online());
        // Called before any frame has run, so the single record below belongs to this call;
        // starting the host alone sends no probe.
        Assert.True(host.Object("ortala").GetComponent<ortala>()!.CheckForInternetConnection());
        Assert.Equal(_server.Url("/"), host.Engine.Http.Records.Single().Url);
        Assert.Equal(Engine.Net.HttpRequestKind.Probe, host.Engine.Http.Records.Single().Kind);
    }
}
