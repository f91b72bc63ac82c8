/*
 * Tests the picture main page, the phone menu's choice of size and the button back to the level
 * selection, on small scenes built in code. The tests wire the scripts to bare texture elements,
 * press at known pixel positions and then check the current scene, opened links, quit request and
 * banner. A built scene is named "page", so that name still being current means nothing was
 * loaded.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Game.Menus;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using PicturePage = Romork.Game.Menus.TextureButtons.anasayfa;

namespace Romork.Game.Tests.Menus;

public class PictureMainPageTests : ClassStateTest
{
    /// <summary>The four buttons side by side, or all on one rectangle.</summary>
    private static HeadlessHost Page(RuntimePlatform platform, bool overlapping = false)
    {
        return MenuHost.StartPage(scene =>
        {
            // The banner starts inactive, so any activation the probe sees comes from the page
            // under test.
            var banner = scene.CreateObject("banergizle");
            banner.AddComponent<ActivationProbe>();
            banner.SetActive(false);
            var elements = new TextureElement[4];
            // Side by side, button i covers x from 100 + 150i to 200 + 150i, so its centre is at
            // (150 + 150i, 125). Overlapping, the four share the first rectangle.
            for (var i = 0; i < 4; i++)
                elements[i] = scene.CreateObject("Button" + i).AddComponent<TextureElement>(e =>
                    e.PixelRect = overlapping ? new Rect(100, 100, 100, 50) : new Rect(100 + i * 150, 100, 100, 50));
            scene.CreateObject("Page").AddComponent<PicturePage>(p =>
            {
                (p.img_start, p.img_free, p.img_more, p.img_exit) = (elements[0], elements[1], elements[2], elements[3]);
                p.banergizle = banner;
            });
        }, platform: platform);
    }

    [Fact]
    public void StartShowsTheBannerObjectBeforeTheLevelSelectionLoads()
    {
        using var host = Page(RuntimePlatform.Android);
        var probe = host.Component<ActivationProbe>("banergizle");
        host.PressAt(new Vector2(150, 125), Pointer.Touch);
        Assert.True(probe.Activated);
        // Null means no scene load was pending when the banner came on, which proves the order:
        // the banner first, then the load.
        Assert.Null(probe.PendingLoadWhenActivated);
        Assert.Equal(SceneNames.LevelSelection, host.Engine.Scenes.CurrentName);
    }

    [Theory]
    [InlineData(1, "market://details?id=com.pallidex.dranvelko")]
    [InlineData(2, "https://play.google.com/store/apps/developer?id=pallidor")]
    public void StoreButtonsOpenTheirPages(int button, string link)
    {
        using var host = Page(RuntimePlatform.IPhone);
        // Button 1 is pressed at x = 300 and button 2 at x = 450, the centres of the free and more
        // pictures.
        host.PressAt(new Vector2(150 + button * 150, 125), Pointer.Touch);
        Assert.Equal([link], host.Opened());
        Assert.Equal("page", host.Engine.Scenes.CurrentName);
    }

    /// <summary>
    /// One touch must run all four actions, so the page may not stop at the first button hit. The
    /// two links also fix the order, free before more.
    /// </summary>
    [Fact]
    public void ATouchOnOverlappingButtonsPressesEachInTurn()
    {
        using var host = Page(RuntimePlatform.Android, overlapping: true);
        var probe = host.Component<ActivationProbe>("banergizle");
        host.PressAt(new Vector2(150, 125), Pointer.Touch);
        Assert.True(probe.Activated);
        Assert.Equal(["market://details?id=com.pallidex.dranvelko", "https://play.google.com/store/apps/developer?id=pallidor"], host.Opened());
        Assert.True(host.Engine.Application.QuitRequested);
        Assert.Equal(SceneNames.LevelSelection, host.Engine.Scenes.CurrentName);
    }

    /// <summary>
    /// The buttons overlap here so that one accepted press would set off all four actions, and each
    /// assertion below rules out one or more of them.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Desktop, Pointer.Mouse)]
    [InlineData(RuntimePlatform.Desktop, Pointer.Touch)]
    [InlineData(RuntimePlatform.Editor, Pointer.Mouse)]
    [InlineData(RuntimePlatform.Android, Pointer.Mouse)]
    public void OffThePhoneOrWithTheMouseNothingHappens(RuntimePlatform platform, Pointer pointer)
    {
        using var host = Page(platform, overlapping: true);
        host.PressAt(new Vector2(150, 125), pointer);
        Assert.Equal("page", host.Engine.Scenes.CurrentName);
        Assert.Empty(host.Engine.Application.Links);
        Assert.False(host.Engine.Application.QuitRequested);
        Assert.False(host.Object("banergizle").ActiveSelf);
    }

    /// <summary>
    /// 350 is the last height with the small menu; 351 already gets the large one.
    /// </summary>
    [Theory]
    [InlineData(350, false)]
    [InlineData(351, true)]
    [InlineData(720, true)]
    public void PhoneMenuShowsTheLargeMenuAboveThreeHundredFiftyPixels(int height, bool large)
    {
        using var host = MenuHost.StartPage(scene =>
        {
            var big = scene.CreateObject("buyuk");
            var small = scene.CreateObject("kucuk");
            // Starts the large menu in the opposite state to the one expected, so the test passes
            // only if the script changes it.
            big.SetActive(!large);
            scene.CreateObject("Menu").AddComponent<telefonmenu>(t => (t.buyuk, t.kucuk) = (big, small));
        }, 800, height);
        Assert.Equal(large, host.Object("buyuk").ActiveSelf);
        Assert.Equal(!large, host.Object("kucuk").ActiveSelf);
    }

    /// <summary>
    /// Here the desktop takes the mouse and ignores touches, unlike the entry page's buttons, so
    /// the two input rules must not be merged.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, Pointer.Touch, true)]
    [InlineData(RuntimePlatform.IPhone, Pointer.Touch, true)]
    [InlineData(RuntimePlatform.Desktop, Pointer.Mouse, true)]
    [InlineData(RuntimePlatform.Editor, Pointer.Mouse, true)]
    [InlineData(RuntimePlatform.Android, Pointer.Mouse, false)]
    [InlineData(RuntimePlatform.Desktop, Pointer.Touch, false)]
    public void BackToTheLevelSelectionTakesTouchesOnPhonesAndTheMouseElsewhere(RuntimePlatform platform, Pointer pointer, bool loads)
    {
        using var host = MenuHost.StartPage(scene =>
        {
            var back = scene.CreateObject("Back");
            back.AddComponent<TextureElement>(e => e.PixelRect = new Rect(10, 10, 50, 50));
            // The script is given no reference to a button; it sits on the same object as the
            // texture element, whose 10 to 60 pixel square holds the press at (30, 30).
            back.AddComponent<anamenuyadon>();
        }, platform: platform);
        host.PressAt(new Vector2(30, 30), pointer);
        Assert.Equal(loads ? SceneNames.LevelSelection : "page", host.Engine.Scenes.CurrentName);
    }
}
