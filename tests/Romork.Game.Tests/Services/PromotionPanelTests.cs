/*
 * Runs the main page's promotion panel, debe, against a PromoServer on loopback, and checks what
 * it shows, opens and stores. The panel fetches a record of comma-separated fields: a link, a
 * picture address, a package name and a word that can ask for the store to open at once. While the
 * record is awaited the menu object "elemanlar" is hidden, and it returns when the panel is
 * dismissed or has nothing to show. The static debe.goster outlives a scene: at 2 the panel stays
 * away for the rest of the run, at 1 it may try again. Transfers take real time, so tests step
 * frames until a condition holds.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Romork.Game.Art;
using Romork.Engine.Elements;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;
using Romork.Game.Product;
using Romork.Game.Scenes;
using Romork.Game.Services;
using Romork.Game.Tests.Support;
using Romork.PromoServer;

namespace Romork.Game.Tests.Services;

public partial class PromotionPanelTests : ClassStateTest
{
    /// <summary>
    /// The expected layout is worked out from these, and a tap at W / 2, H / 2 lands on the
    /// picture, clear of the close button.
    /// </summary>
    private const int W = 800, H = 480;
    /// <summary>
    /// The package in the server's default record. The same text is the preference key that marks
    /// its store page as already opened.
    /// </summary>
    private const string Package = "com.example.promo";

    /// <summary>
    /// The query must be two seven-digit numbers written together, each from 1000000 to 7999999, so
    /// p=12345677654321 matches and a 13-digit value does not.
    /// </summary>
    [GeneratedRegex(@"^/reklamlar/vostrel/plondar\.php\?p=[1-7]\d{6}[1-7]\d{6}$")]
    private static partial Regex RecordRequest();

    /// <summary>
    /// The optional action runs after the settings are installed but before the page loads, so
    /// preferences written there are in place when the panel starts. The 15 s request timeout is
    /// shorter than the 20 s limit in Until, so a stuck request can end by itself before the test
    /// gives up.
    /// </summary>
    private static HeadlessHost Menu(string promotionHost, Action<HeadlessHost>? before = null)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            ScreenWidth = W,
            ScreenHeight = H,
            App = RomorkProduct.App with { HttpTimeout = TimeSpan.FromSeconds(15) },
        }, GameScenes.Register);
        OnlineSettings.Install(host.Engine, new OnlineSettings { PromotionHost = promotionHost });
        before?.Invoke(host);
        host.Load(SceneNames.MainPage);
        return host;
    }

    /// <summary>
    /// Port 0 overrides whatever the options hold and lets the system pick a free port. The address
    /// is therefore known only from server.Host, after the start.
    /// </summary>
    private static Task<PromoServer.PromoServer> Serve(PromoServerOptions? options = null) =>
        PromoServer.PromoServer.StartAsync((options ?? new PromoServerOptions()) with { Port = 0 });

    /// <summary>Steps at least one frame, then until the condition holds; transfers run on loopback, so 20 s means a fault.</summary>
    private static async Task Until(HeadlessHost host, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            // The limit is measured in real time, not in frames, since the frames run far faster
            // than a transfer. The short delay after each step gives the transfer a chance to
            // progress.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"timed out waiting until {what}");
            host.Step();
            await Task.Delay(2);
        }
        while (!condition());
    }

    private static debe Panel(HeadlessHost host) => host.Component<debe>("debe");
    private static TextureElement Picture(HeadlessHost host) => host.Component<TextureElement>("debe");
    private static bool MenuShown(HeadlessHost host) => host.Object("elemanlar").ActiveInHierarchy;
    private static bool PanelShown(HeadlessHost host) => host.Object("debe").ActiveInHierarchy;

    /// <summary>
    /// The cast to a nullable type makes FirstOrDefault return null when no button was drawn.
    /// Without it the result would be a default command that looks like a real one.
    /// </summary>
    private static GuiDrawCommand? CloseButton(HeadlessHost host) =>
        host.Engine.Gui.LastPass.Where(c => c.Kind == GuiDrawKind.Button).Cast<GuiDrawCommand?>().FirstOrDefault();

    /// <summary>
    /// Waits for the component's flag and also for a button in the last GUI pass, so callers can
    /// read the button's rectangle at once.
    /// </summary>
    private static Task ShowingPicture(HeadlessHost host) => Until(host, () => Panel(host).DrawsCloseButton && CloseButton(host) is not null, "the picture shows");

    [Fact]
    public async Task ARecordThatShowsThePictureHidesTheMenuUntilATapOnThePictureOpensItsLink()
    {
        await using var server = await Serve();
        using var host = Menu(server.Host);
        host.Step();
        // After one frame the record is still being fetched: the menu is already hidden and the
        // scene's own poster fills the panel.
        Assert.False(MenuShown(host));
        Assert.Equal(ArtNames.StartupPoster, Picture(host).Texture!.Name);
        await ShowingPicture(host);

        Assert.Equal($"http://{server.Host}{PromoServer.PromoServer.PicturePath}", Picture(host).Texture!.Name);
        Assert.False(MenuShown(host));
        var rect = Picture(host).PixelRect;
        // For 800 x 480 the picture is 800 - 88.9 = 711.1 wide and 400 high. It is centred across,
        // at x = 44.4, and sits 10 off the centre vertically, at y = 80 / 2 - 10 = 30.
        Assert.Equal((W - (W - W / 9f)) * 0.5f, rect.X, 3);
        Assert.Equal((H - H / 1.2f) * 0.5f - 10f, rect.Y, 3);
        Assert.Equal((W - W / 9f, H / 1.2f), (rect.Width, rect.Height));
        var close = CloseButton(host)!.Value.Rect;
        // With the same numbers the button is a 66.7 square at x = 755.6 - 32 = 723.6 and y = 80 /
        // 3 - 15 = 11.7, over the picture's corner.
        Assert.Equal(((W + rect.Width) * 0.5f - W / 25f, (H - rect.Height) / 3f - 15f, W / 12f, W / 12f), (close.X, close.Y, close.Width, close.Height));

        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(W / 2f, H / 2f));
        host.Step();
        var link = Assert.Single(host.Engine.Application.Links);
        Assert.Equal("market://details?id=" + Package, link.Url);
        Assert.True(link.Opened);
        Assert.True(MenuShown(host));
        Assert.False(PanelShown(host));
        Assert.Equal(2, debe.goster);

        // The panel stays away for the rest of the run, without asking the server again.
        var asked = server.Requests.Count;
        host.Load(SceneNames.MainPage);
        host.Step(3);
        Assert.Equal(asked, server.Requests.Count);
        Assert.True(MenuShown(host));
        Assert.False(PanelShown(host));
        host.AssertNoExceptions();
    }

    [Fact]
    public async Task TheCloseButtonDismissesThePanelWithoutOpeningAnything()
    {
        await using var server = await Serve();
        using var host = Menu(server.Host);
        await ShowingPicture(host);
        var centre = CloseButton(host)!.Value.Rect.Center;
        // GUI rectangles measure y down from the top while taps measure it up from the bottom, so
        // y has to be turned over. Here the button's centre at 45 becomes a tap at 435.
        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(centre.X, H - centre.Y));
        host.Step(2);
        Assert.Empty(host.Engine.Application.Links);
        Assert.True(MenuShown(host));
        Assert.False(PanelShown(host));
        Assert.Equal(2, debe.goster);
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task AnOpenAtOnceRecordOpensTheStorePageOncePerPackage(bool openedBefore, bool opensAtOnce)
    {
        await using var server = await Serve(new PromoServerOptions { Direct = "evet" });
        using var host = Menu(server.Host, h =>
        {
            // A stored 1 under the package name stands for an earlier run that already opened this
            // store page.
            if (openedBefore) h.Engine.Prefs.SetInt(Package, 1);
        });
        if (opensAtOnce)
        {
            await Until(host, () => !PanelShown(host), "the panel goes");
            var link = Assert.Single(host.Engine.Application.Links);
            // The market link ends up as a web address on the store host, and Target holds the
            // address after that change.
            Assert.Equal($"https://{RomorkProduct.StoreWeb.Host}/store/apps/details?id={Package}", link.Target);
            Assert.Equal(1, host.Engine.Prefs.GetInt(Package, 0));
            Assert.True(MenuShown(host));
            Assert.Equal(2, debe.goster);
            // The panel leaves before it needs a picture, so none may be requested.
            Assert.DoesNotContain(server.Requests, r => r.StartsWith(PromoServer.PromoServer.PicturePath, StringComparison.Ordinal));
        }
        else
        {
            // With the package already marked, the same record falls back to the ordinary picture,
            // and goster stays at 1 because nothing has dismissed the panel yet.
            await ShowingPicture(host);
            Assert.Empty(host.Engine.Application.Links);
            Assert.Equal(1, debe.goster);
        }
        host.AssertNoExceptions();
    }

    [Fact]
    public async Task ATapWhileTheRecordIsOnItsWayDismissesThePanelAndTheLateRecordChangesNothing()
    {
        // The delay keeps the record on its way while the test steps two frames and taps. The
        // record would open the store at once if it were still obeyed.
        await using var server = await Serve(new PromoServerOptions { Direct = "evet", RecordDelay = TimeSpan.FromMilliseconds(300) });
        using var host = Menu(server.Host);
        host.Step(2);
        Assert.False(MenuShown(host));
        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(W / 2f, H / 2f));
        host.Step();
        Assert.True(MenuShown(host));
        Assert.False(PanelShown(host));
        Assert.Empty(host.Engine.Application.Links);

        // A non-null Error is taken as the sign that the request has ended. Only then do the
        // checks below prove that the late record opened no link and wrote no preference.
        await Until(host, () => host.Engine.Http.Records[0].Error is not null, "the record arrives");
        host.Step(3);
        Assert.Empty(host.Engine.Application.Links);
        Assert.Equal(0, host.Engine.Prefs.GetInt(Package, 0));
        Assert.True(MenuShown(host));
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData("L,P,carpmak,evet")]
    [InlineData("L,P,level3,evet")]
    [InlineData("L,P,com.example.promo\n,evet")]
    [InlineData("L,P,com.example.promo,evet\n")]
    public async Task OnlyAnExactOpenAtOnceForAWellFormedPackageOpensTheStoreAndWritesTheStore(string shape)
    {
        await using var server = await Serve();
        // Only the last two parts of each row are used; L and P merely hold the places of the link
        // and picture. The rows vary a package name without a dot, or a line break after the
        // package or after the word.
        var parts = shape.Split(',');
        var record = $"market://details?id=x.y,http://{server.Host}{PromoServer.PromoServer.PicturePath},{parts[2]},{parts[3]}";
        // A second server is needed because the record has to name a picture address, and that is
        // known only once the first server is running.
        await using var odd = await Serve(new PromoServerOptions { Record = record });
        using var host = Menu(odd.Host);
        var before = host.Engine.Prefs.Snapshot().Count;
        await ShowingPicture(host);
        Assert.Empty(host.Engine.Application.Links);
        // No new preference key may appear, so an odd package name never becomes one.
        Assert.Equal(before, host.Engine.Prefs.Snapshot().Count);
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData("market://details?id=x.y,pic,com.example.promo")]
    [InlineData("")]
    public async Task AShortRecordBringsTheMenuBackAndATapOnThePictureOnlyDismissesIt(string record)
    {
        await using var server = await Serve(new PromoServerOptions { Record = record });
        using var host = Menu(server.Host);
        await Until(host, () => MenuShown(host), "the menu comes back");
        // With three fields, or with an empty record, the menu returns but the panel object stays
        // active, still with the poster and no close button. It takes a tap to remove it.
        Assert.True(Panel(host).Durum);
        Assert.True(PanelShown(host));
        Assert.False(Panel(host).DrawsCloseButton);
        Assert.Equal(ArtNames.StartupPoster, Picture(host).Texture!.Name);

        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(W / 2f, H / 2f));
        host.Step();
        Assert.Empty(host.Engine.Application.Links);
        Assert.False(PanelShown(host));
        Assert.Equal(2, debe.goster);
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task WithoutARecordThePanelRemovesItselfAndTriesAgainInTheNextScene(bool serverSet)
    {
        // A server that has stopped: its port refuses the connection.
        string stopped;
        // The server is disposed as this statement ends, so only its address is left, and
        // connecting to it is refused.
        await using (var server = await Serve()) stopped = server.Host;
        using var host = Menu(serverSet ? stopped : "");
        await Until(host, () => !PanelShown(host), "the panel goes");
        Assert.True(MenuShown(host));
        // Still 1 and not the 2 of a dismissal, which is what lets the next scene try again.
        Assert.Equal(1, debe.goster);
        Assert.False(Panel(host).Durum);
        // An empty host sends no request at all, while a stopped server leaves one failed request
        // in the records.
        Assert.Equal(serverSet ? 1 : 0, host.Engine.Http.Records.Count);
        Assert.Empty(host.Engine.Application.Links);
    }

    [Fact]
    public async Task ALinkFromTheRecordPassesTheAllowListOrIsNotOpened()
    {
        await using var server = await Serve();
        await using var hostile = await Serve(new PromoServerOptions
        {
            Record = $"javascript:alert(1),http://{server.Host}{PromoServer.PromoServer.PicturePath},com.example.promo,hayir",
        });
        using var host = Menu(hostile.Host);
        await ShowingPicture(host);
        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(W / 2f, H / 2f));
        host.Step();
        // The refused link is still recorded, but as not opened and without a target. The panel
        // goes away all the same.
        var link = Assert.Single(host.Engine.Application.Links);
        Assert.False(link.Opened);
        Assert.Null(link.Target);
        Assert.False(PanelShown(host));
    }

    [Fact]
    public async Task APictureThatFailsKeepsTheScenePictureUnderTheCloseButton()
    {
        // The record is good and only the picture's bytes cannot be decoded, so the panel must
        // still reach the state with a close button, or the hidden menu could not be brought back
        // that way.
        await using var server = await Serve(new PromoServerOptions { Picture = "not a picture"u8.ToArray() });
        using var host = Menu(server.Host);
        await ShowingPicture(host);
        Assert.Equal(ArtNames.StartupPoster, Picture(host).Texture!.Name);
        Assert.False(MenuShown(host));
    }

    [Fact]
    public async Task EveryRequestCarriesAFreshAntiCacheQuery()
    {
        // A record without commas brings the menu back without a dismissal, so goster does not
        // reach 2 and loading the page again sends a second request.
        await using var server = await Serve(new PromoServerOptions { Record = "short" });
        using var host = Menu(server.Host);
        await Until(host, () => MenuShown(host), "the first record arrives");
        host.Load(SceneNames.MainPage);
        await Until(host, () => host.Engine.Http.Records.Count == 2 && host.Engine.Http.Records[1].Error is not null, "the second record arrives");
        var asked = server.Requests.Where(r => r.StartsWith(PromoServer.PromoServer.RecordPath, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, asked.Count);
        Assert.All(asked, r => Assert.Matches(RecordRequest(), r));
        // Two requests in the same run must differ in their query, so that a cache cannot answer
        // the second with the first one's record.
        Assert.NotEqual(asked[0], asked[1]);
    }
}
