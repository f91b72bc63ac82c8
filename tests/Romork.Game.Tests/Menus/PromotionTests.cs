/*
 * Checks the promotion laid over the first main page: where it is drawn, what a press on its
 * picture or close button does, and how platform and store gate change that. FirstPage starts the
 * menu headless and runs a frame; a test then presses by position or by button and reads back the
 * links, the scene name and the overlay's fields. AssertClosed holds the shared check that the
 * overlay has gone, and runs one more frame itself. The last test puts a store-link button on a
 * bare page instead.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Game.Art;
using Romork.Game.Menus;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Menus;

/// <summary>The promotion over the first main page, and the start-up panel's store-link button.</summary>
public class PromotionTests : ClassStateTest
{
    /// <summary>
    /// Runs one frame before returning, since host.Buttons() reports what a drawing pass put on
    /// screen. The caller must dispose the host; before lets a test prepare the engine, such as its
    /// prefs.
    /// </summary>
    private static HeadlessHost FirstPage(RuntimePlatform platform = RuntimePlatform.Android, Action<GameEngine>? before = null)
    {
        var host = MenuHost.Start(SceneNames.FirstMainPage, 1280, 720, platform, before: before);
        host.Step();
        return host;
    }

    private static TextureElement Picture(HeadlessHost host) => host.Component<TextureElement>("tanitim/Picture");
    private static TextureElement TouchArea(HeadlessHost host) => host.Component<TextureElement>("tanitim/Touch");
    private static tanitim Overlay(HeadlessHost host) => host.Component<tanitim>("tanitim");

    /// <summary>
    /// Compares with a tolerance because expected sizes such as 909.4737 are rounded to four
    /// decimals.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }

    private static void AssertClosed(HeadlessHost host)
    {
        // The pass that took the press drew the button; the next one does not.
        host.Step();
        Assert.Equal(tanitim.Closed, Overlay(host).goster);
        Assert.Equal(1, Overlay(host).gizle);
        Assert.False(Picture(host).Enabled);
        Assert.False(TouchArea(host).Enabled);
        Assert.True(host.Object("elemanlar").ActiveSelf);
        Assert.DoesNotContain(host.Buttons(), b => b.Texture?.Name == ArtNames.ButtonExit);
    }

    [Fact]
    public void TheOverlayHidesThePageAndCentresThePictureWithTheCloseButtonOnItsCorner()
    {
        using var host = FirstPage();
        Assert.False(host.Object("elemanlar").ActiveSelf);
        AssertRect(new Rect(130, 50, 1020, 600), Picture(host).PixelRect);
        // The touch area shares the picture's left edge but ends at 130 + 909.47 = 1039.47, before
        // the picture's right edge at 1150, so the middle of the close button, at 1022 + 80 =
        // 1102, lies outside it.
        AssertRect(new Rect(130, 50, 909.4737f, 600), TouchArea(host).PixelRect);
        var close = host.Buttons().Single(b => b.Texture?.Name == ArtNames.ButtonExit);
        AssertRect(new Rect(1022, 50, 160, 160), close.Rect);
        Assert.Equal(Engine.Rendering.Color.Clear, close.BackgroundColor);
    }

    [Fact]
    public void ATouchOnThePictureOpensTheStoreAndBringsThePageBack()
    {
        using var host = FirstPage();
        host.PressAt(new Vector2(400, 300));
        Assert.Equal(["market://details?id=com.treskanu.wemblosk"], host.Opened());
        AssertClosed(host);
    }

    [Fact]
    public void TwoFingersOnThePictureOpenTheStoreOnce()
    {
        using var host = FirstPage();
        // The frame number is read once so that both taps fall in the same frame; each lies within
        // the touch area, so each alone would open the store.
        var frame = host.Engine.Time.FrameCount;
        host.Input.Tap(frame, new Vector2(400, 300));
        host.Input.Tap(frame, new Vector2(600, 300));
        host.Step(2);
        Assert.Single(host.Opened());
    }

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.Desktop)]
    public void TheCloseButtonClosesWithoutOpeningTheStore(RuntimePlatform platform)
    {
        using var host = FirstPage(platform);
        host.Press(host.Buttons().Single(b => b.Texture?.Name == ArtNames.ButtonExit));
        Assert.Empty(host.Engine.Application.Links);
        AssertClosed(host);
    }

    [Fact]
    public void OffThePhoneThePictureCannotBeTouched()
    {
        using var host = FirstPage(RuntimePlatform.Desktop);
        // Both a queued finger tap and PressAt are tried, and neither may open a link or close the
        // overlay.
        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(400, 300));
        host.Step(2);
        host.PressAt(new Vector2(400, 300));
        Assert.Empty(host.Engine.Application.Links);
        Assert.Equal(tanitim.Showing, Overlay(host).goster);
        Assert.False(host.Object("elemanlar").ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AClosedStoreGateLeavesOnlyTheCloseButton(int gate)
    {
        // The pref is written through before, so the overlay finds the gate closed when the page
        // runs; 0 and 2 both count as closed.
        using var host = FirstPage(before: e => e.Prefs.SetInt(PrefKeys.IntroGate, gate));
        host.PressAt(new Vector2(400, 300));
        Assert.Empty(host.Engine.Application.Links);
        Assert.Equal(tanitim.Showing, Overlay(host).goster);
        host.Press(host.Buttons().Single(b => b.Texture?.Name == ArtNames.ButtonExit));
        AssertClosed(host);
    }

    [Fact]
    public void AfterTheOverlayThePageWorks()
    {
        using var host = FirstPage();
        host.Press(host.Buttons().Single(b => b.Texture?.Name == ArtNames.ButtonExit));
        // The page's elements are inactive until the overlay closes, so this must follow the press
        // above. Free goes before Start because Start leaves the scene.
        host.PressAt(host.Component<TextureElement>("elemanlar/buyuk/Free").ScreenRect.Center);
        Assert.Equal(["market://details?id=com.pallidex.dranvelko"], host.Opened());
        host.PressAt(host.Component<TextureElement>("elemanlar/buyuk/Start").ScreenRect.Center);
        Assert.Equal(SceneNames.LevelSelection, host.Engine.Scenes.CurrentName);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, 2)]
    [InlineData(RuntimePlatform.Desktop, 0)]
    public void TheStoreLinkButtonOpensItsGameOnEveryTouch(RuntimePlatform platform, int opened)
    {
        using var host = MenuHost.StartPage(scene =>
        {
            var button = scene.CreateObject("Ad");
            button.AddComponent<TextureElement>(e => e.PixelRect = new Rect(10, 10, 100, 50));
            button.AddComponent<reklam>();
        }, platform: platform);
        host.PressAt(new Vector2(50, 30));
        host.PressAt(new Vector2(50, 30));
        // Two presses give two links on Android, as this button stays usable after a touch; with
        // opened at 0 the expected sequence is empty.
        Assert.Equal(Enumerable.Repeat<string?>("market://details?id=com.orbelline.sulvanet", opened), host.Opened());
    }
}
