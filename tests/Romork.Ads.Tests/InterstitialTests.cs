/*
 * Takes interstitials through their states, from Created and Loading to Showing and Closed, or to
 * Failed, on a headless engine. Loads and taps take effect only when the host is stepped, so each
 * test queues its input for NextFrame and then steps before it looks at the result. Show, in
 * contrast, is checked straight after the call. The remaining tests cover the layout of picture
 * and close button, the links an ad may open, faults in callbacks and the form of a unit
 * identifier.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Gui;

namespace Romork.Ads.Tests;

public class InterstitialTests
{
    [Fact]
    public void ALoadFinishesInTheBackgroundAndTheShownAdHoldsTheGameUntilItsCloseButtonIsTapped()
    {
        // 0.09 s lies between five frames (5/60 = 0.083 s) and six (6/60 = 0.1 s), so the load is
        // still running after Step(5) and done one step later. A value on a frame boundary would
        // leave the outcome to rounding.
        using var t = new AdsHost(new AdsSettings { LoadSeconds = 0.09f });
        var events = new List<string>();
        var ad = t.Ads.CreateInterstitial(AdsSettings.DefaultInterstitialUnitId);
        ad.Loaded += () => events.Add("loaded");
        ad.Opened += () => events.Add("opened");
        ad.Closed += () => events.Add("closed");
        Assert.Equal(InterstitialState.Created, ad.State);

        ad.LoadAd(new AdRequest.Builder().Build());
        Assert.False(ad.IsLoaded());
        t.Host.Step(5);
        Assert.Equal(InterstitialState.Loading, ad.State);
        // 60 fps: the sixth frame starts 0.1 s after the load.
        t.Host.Step();
        Assert.True(ad.IsLoaded());

        ad.Show();
        Assert.Equal(InterstitialState.Showing, ad.State);
        Assert.Same(ad, t.Ads.Showing);
        var cover = t.Ads.Overlay.Draw(t.Engine);
        // The box must span the whole screen, not only the picture, so that nothing of the game
        // shows round the ad.
        Assert.Contains(cover, c => c.Kind == GuiDrawKind.Box && c.Rect == new Engine.Mathematics.Rect(0, 0, AdsHost.W, AdsHost.H));
        Assert.Contains(cover, c => c.Kind == GuiDrawKind.Button && c.Rect == AdLayout.CloseButton(AdsHost.W, AdsHost.H));

        // A touch elsewhere on an ad without a link does nothing; the game stays held.
        t.Host.Input.Tap(t.NextFrame, new Vector2(AdsHost.W / 2f, AdsHost.H / 2f));
        t.Host.Step(3);
        Assert.True(t.Engine.Held);
        Assert.Empty(t.Engine.Application.Links);

        // The tap is only queued here. The ad is still showing until the next Step handles that
        // frame's input.
        t.TapClose();
        t.Host.Step();
        Assert.Null(t.Ads.Showing);
        Assert.Equal(InterstitialState.Closed, ad.State);
        Assert.False(ad.IsLoaded());
        // The ad is closed after the previous step, but the release of the game and the empty
        // overlay are checked one frame later.
        t.Host.Step();
        Assert.False(t.Engine.Held);
        Assert.Empty(t.Ads.Overlay.Draw(t.Engine));
        Assert.Equal(["loaded", "opened", "closed"], events);
        Assert.Equal(1, t.Ads.InterstitialsShown);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 480)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    public void ThePictureIsCentredOnTheScreenAndClearOfTheCloseButton(int w, int h)
    {
        var picture = AdLayout.Picture(w, h, 960, 540);
        var close = AdLayout.CloseButton(w, h);
        // Equal margins on opposite sides mean a centred picture. The layout counts y down from
        // the top, so the check after these asks that the picture starts at or below the lower
        // edge of the close button.
        Assert.Equal(h - picture.Y - picture.Height, picture.Y, 2);
        Assert.Equal(w - picture.X - picture.Width, picture.X, 2);
        Assert.True(picture.Y >= close.Y + close.Height, $"{picture} under the close button {close}");
        // The picture may be scaled but not stretched: 960 / 540 = 1.778 has to hold on the
        // upright 720 x 1280 screen too.
        Assert.Equal(960f / 540f, picture.Width / picture.Height, 3);
    }

    [Fact]
    public void AClickOnTheCloseButtonClosesTheAdOnADesktop()
    {
        using var t = new AdsHost(platform: RuntimePlatform.Desktop);
        t.LoadedInterstitial().Show();
        // AdLayout counts y from the top while input counts it from the bottom, so the rectangle
        // is converted before its centre is used as a pointer position.
        var close = AdLayout.ToScreen(AdLayout.CloseButton(AdsHost.W, AdsHost.H), AdsHost.H).Center;
        t.Host.Input.Mouse(t.NextFrame, close, down: true);
        // Press and release fall on two consecutive frames, which is why two steps follow.
        t.Host.Input.Mouse(t.NextFrame + 1, null, down: false);
        t.Host.Step(2);
        Assert.Null(t.Ads.Showing);
    }

    [Fact]
    public void AnInterstitialShowsOnceAndAnotherCannotCoverAShowingOne()
    {
        using var t = new AdsHost();
        var first = t.LoadedInterstitial();
        var second = t.LoadedInterstitial();
        first.Show();
        // This call has no effect while the first ad is up. The second is not used up by it and
        // still counts as loaded.
        second.Show();
        Assert.Same(first, t.Ads.Showing);
        Assert.True(second.IsLoaded());

        t.TapClose();
        t.Host.Step();
        // An interstitial that has been shown is spent: loading it again does not make it ready,
        // and the count of shown ads stays at 1. A game needs a new object for each showing.
        first.LoadAd(new AdRequest.Builder().Build());
        t.Host.Step();
        Assert.False(first.IsLoaded());
        first.Show();
        Assert.Null(t.Ads.Showing);
        Assert.Equal(1, t.Ads.InterstitialsShown);
    }

    /// <summary>
    /// Each row holds a label for the test name, the settings, the number of ads in the inventory
    /// and the exact message expected. Only the last row uses 0, so the other two fail because of
    /// their settings and not for want of an ad.
    /// </summary>
    public static TheoryData<string, AdsSettings, int, string> Failures => new()
    {
        { "off", new AdsSettings { Enabled = false, LoadSeconds = 0f }, 1, "ads are switched off" },
        { "bad unit", new AdsSettings { InterstitialUnitId = "my-unit", LoadSeconds = 0f }, 1, "'my-unit' is not an ad unit identifier" },
        { "no fill", new AdsSettings { LoadSeconds = 0f }, 0, "no ad to fill the request" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedLoadIsReportedAndTheAdNeverCountsAsLoaded(string _, AdsSettings settings, int ads, string error)
    {
        // Only a count of 0 builds an empty inventory. Otherwise null goes to Install, as in the
        // tests whose loads succeed.
        var inventory = ads == 0 ? new HouseAdInventory([]) : null;
        using var t = new AdsHost(settings, inventory);
        string? reported = null;
        var ad = t.Ads.CreateInterstitial(settings.InterstitialUnitId);
        ad.FailedToLoad += e => reported = e;
        ad.LoadAd(new AdRequest.Builder().Build());
        t.Host.Step(2);
        Assert.Equal(InterstitialState.Failed, ad.State);
        Assert.Equal(error, reported);
        Assert.False(ad.IsLoaded());
        // Showing an ad that failed to load is ignored without an exception, or disposing the host
        // would fail the test.
        ad.Show();
        Assert.Null(t.Ads.Showing);
    }

    [Theory]
    [InlineData("market://details?id=com.example.game", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    public void ATapOnAnAdWithALinkOpensItOnlyThroughTheAllowList(string link, bool opened)
    {
        using var t = new AdsHost(inventory: new HouseAdInventory([new HouseAd("x", "X", "none", "none", link)]));
        t.LoadedInterstitial().Show();
        t.Host.Input.Tap(t.NextFrame, new Vector2(AdsHost.W / 2f, AdsHost.H / 2f));
        t.Host.Step();
        // A refused link is recorded as well, with Opened false, so exactly one record is expected
        // in every case. The ad also stays on the screen after the tap, whether the link opened or
        // not.
        var record = Assert.Single(t.Engine.Application.Links);
        Assert.Equal(opened, record.Opened);
        Assert.NotNull(t.Ads.Showing);
    }

    [Fact]
    public void AFaultInAGameCallbackIsLoggedAndTheAdGoesOn()
    {
        // There is no using here because AdsHost.Dispose asserts that no exception was logged, and
        // this test logs one on purpose. The finally block disposes the inner host directly
        // instead.
        var t = new AdsHost();
        try
        {
            var ad = t.Ads.CreateInterstitial(AdsSettings.DefaultInterstitialUnitId);
            ad.Loaded += () => throw new InvalidOperationException("boom");
            ad.LoadAd(new AdRequest.Builder().Build());
            t.Host.Step();
            Assert.True(ad.IsLoaded());
            Assert.Contains(t.Engine.Log.Exceptions, l => l.Contains("boom"));
        }
        finally
        {
            t.Host.Dispose();
        }
    }

    /// <summary>
    /// The ca-app-pub- prefix is optional, as 1234/5678 passes, but there must be exactly one slash
    /// with a number on each side. The trailing newline case matters because $ in a .NET regular
    /// expression also matches just before a final newline. Null gives false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("ca-app-pub-3940256099942544/1033173712", true)]
    [InlineData("1234/5678", true)]
    [InlineData("ca-app-pub-123", false)]
    [InlineData("ca-app-pub-1/2/3", false)]
    [InlineData("ca-app-pub-1/2\n", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AnAdUnitIsAPublisherNumberASlashAndAUnitNumber(string? text, bool valid) =>
        Assert.Equal(valid, AdsSettings.IsUnitId(text));
}
