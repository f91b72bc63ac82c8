/*
 * Checks in a real window, by counting coloured pixels, that an interstitial hides the game and
 * that closing it uncovers the game again. The game is one solid green element filling the window
 * and the ad a solid magenta picture, so a captured pixel tells which of them drew it. The test is
 * skipped where no display is available.
 */
using Romork.Ads;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class AdOverlayWindowTests(DisplayFixture display)
{
    private static bool Green((byte R, byte G, byte B) p) => p is { R: < 40, G: > 200, B: < 40 };
    private static bool Magenta((byte R, byte G, byte B) p) => p is { R: > 230, G: < 30, B: > 230 };

    [SkippableFact]
    public void AShownInterstitialCoversTheWholeGameAndClosingItBringsTheGameBack()
    {
        display.RequireDisplay();
        using var host = Window.Open(s => s.CreateObject("game").AddComponent<TextureElement>(e =>
        {
            e.Texture = Window.Solid("green", 4, 4, 0, 255, 0);
            e.PixelRect = new Rect(0, 0, Window.Width, Window.Height);
        }));
        // The picture is added under the name that the HouseAd below refers to, "ad", before the
        // ad is loaded.
        host.Engine.Resources.Add(Window.Solid("ad", 16, 9, 255, 0, 255));
        var ads = AdsService.Install(host.Engine, new AdsSettings { LoadSeconds = 0f }, new HouseAdInventory([new HouseAd("test", "Test", "ad", "none")]));
        var ad = ads.CreateInterstitial(AdsSettings.DefaultInterstitialUnitId);
        ad.LoadAd(new AdRequest.Builder().Build());
        host.Step();
        ad.Show();

        var covered = host.Capture(framesBefore: 2);
        Assert.Equal(0, covered.Count(0, 0, Window.Width, Window.Height, Green));
        var picture = AdLayout.Picture(Window.Width, Window.Height, 16, 9);
        // Two pixels are trimmed from each side so that fractional or blended edges cannot spoil
        // the exact count. Inside that area every pixel must be magenta, with x1 and y1 themselves
        // excluded.
        var (x0, y0) = ((int)picture.X + 2, (int)picture.Y + 2);
        var (x1, y1) = ((int)(picture.X + picture.Width) - 2, (int)(picture.Y + picture.Height) - 2);
        Assert.Equal((x1 - x0) * (y1 - y0), covered.Count(x0, y0, x1, y1, Magenta));

        var close = AdLayout.CloseButton(Window.Width, Window.Height);
        Assert.True(covered.Count((int)close.X, (int)close.Y, (int)(close.X + close.Width), (int)(close.Y + close.Height), Picture.Bright) > 0,
            "the close button's X is drawn");

        // Captured pixels are counted from the top, touch positions from the bottom, hence the
        // conversion.
        var finger = AdLayout.ToScreen(close, Window.Height).Center;
        host.Engine.Input.Events.Touch(0, TouchPhase.Began, finger);
        // The frame between Began and Ended lets the engine see the finger down before it is
        // lifted.
        host.Step();
        host.Engine.Input.Events.Touch(0, TouchPhase.Ended, finger);
        var back = host.Capture(framesBefore: 2);
        Assert.Null(ads.Showing);
        Assert.Equal(Window.Width * Window.Height, back.Count(0, 0, Window.Width, Window.Height, Green));
    }
}
