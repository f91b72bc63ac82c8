/*
 * Runs the level selection and loading scenes without a window and checks their layout, the open
 * and locked levels, the page switch and the way into a level. Menu loads the selection scene
 * without stepping it, and OnScreen reads the rectangle of an element, which the layout test
 * compares with its neighbours and the screen. Taps are set for a frame number and handled as the
 * host steps, so each is followed by enough steps for its effect to show. Screen rectangles count
 * y from the bottom, so what lies lower has the smaller values.
 */
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Game.LevelSelect;

namespace Romork.Game.Tests.Scenes;

public class MainMenuSceneTests : ClassStateTest
{
    private static HeadlessHost Menu(int width, int height, RuntimePlatform platform = RuntimePlatform.Android)
    {
        var host = new HeadlessHost(new HeadlessOptions { Platform = platform, ScreenWidth = width, ScreenHeight = height }, GameScenes.Register);
        host.Load(SceneNames.LevelSelection);
        return host;
    }

    private static Rect OnScreen(HeadlessHost host, string path) => host.Component<TextureElement>(path).ScreenRect;

    /// <summary>
    /// Touching an edge still counts as inside, but there is no tolerance: a right edge at 1280.1
    /// on a screen 1280 wide fails.
    /// </summary>
    private static bool Inside(Rect r, int width, int height) => r.XMin >= 0 && r.YMin >= 0 && r.XMax <= width && r.YMax <= height;


    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 480)]
    [InlineData(1920, 1080)]
    public void TheFirstPageFitsTheScreenAsAGridWithStripsUnderTheButtons(int width, int height)
    {
        using var host = Menu(width, height);
        host.Step();
        // The page button is treated as one more cell after the levels, so it must fit the screen
        // and keep clear of them too.
        var cells = Enumerable.Range(1, MainMenuScene.FirstPageLevels).Select(n => OnScreen(host, "Page1/Level" + n))
            .Append(OnScreen(host, "NextPage")).ToList();
        Assert.All(cells, r => Assert.True(Inside(r, width, height), $"{r} is off a {width} x {height} screen"));
        // Starting j after i compares each pair once and no cell with itself: three cells give
        // 1-2, 1-3 and 2-3.
        for (var i = 0; i < cells.Count; i++)
            for (var j = i + 1; j < cells.Count; j++)
                Assert.False(cells[i].Overlaps(cells[j]), $"cells {i + 1} and {j + 1} overlap");

        for (var n = 1; n <= MainMenuScene.FirstPageLevels; n++)
        {
            var button = OnScreen(host, "Page1/Level" + n);
            var strip = OnScreen(host, "Page1/Strip" + n);
            // The star picture is laid exactly over its strip, so the checks on the strip's place
            // hold for the stars as well.
            Assert.Equal(strip, OnScreen(host, $"Page1/Level{n}/Stars"));
            Assert.Equal(button.X, strip.X);
            // The strip's top may touch the button's bottom but not pass it, and the gap must stay
            // below half the button's height: under 50 for a button 100 high.
            Assert.True(strip.YMax <= button.YMin && button.YMin - strip.YMax < button.Height * 0.5f, $"strip {n} is not just under its button");
            Assert.True(Inside(strip, width, height));
        }

        var title = OnScreen(host, "Title");
        var home = OnScreen(host, "Home");
        Assert.True(Inside(title, width, height) && Inside(home, width, height));
        Assert.All(cells, c => Assert.False(c.Overlaps(title) || c.Overlaps(home), "the grid runs into the title or the back button"));
        host.AssertNoExceptions();
    }

    [Fact]
    public void AFreshStoreShowsLevelOneOpenAndTheRestLocked()
    {
        using var host = Menu(1280, 720);
        host.Step();
        Assert.Equal("BotonLevel1", host.Component<TextureElement>("Page1/Level1").Texture?.Name);
        // An open level without a stored result shows a different star picture from a locked one,
        // which has Stars_0.
        Assert.Equal("Stars_", host.Component<TextureElement>("Page1/Level1/Stars").Texture?.Name);
        Assert.Equal("BotonLevelCandado", host.Component<TextureElement>("Page1/Level2").Texture?.Name);
        Assert.Equal("Stars_0", host.Component<TextureElement>("Page1/Level2/Stars").Texture?.Name);
        Assert.Equal("MenuBackground", host.Component<TextureElement>("Background").Texture?.Name);
        Assert.False(host.Object("banergizle").ActiveSelf);
        Assert.False(host.Object("Page2").ActiveSelf);
    }

    [Fact]
    public void ThePageSwitchBringsUpLevelsTwentyOneToTwentySixAndBack()
    {
        using var host = Menu(1280, 720);
        host.Input.TapElement(1, "NextPage");
        host.Step(3);
        Assert.False(host.Object("Page1").ActiveSelf);
        Assert.True(host.Object("Page2").ActiveSelf);
        Assert.Equal("PagePrevious", host.Component<TextureElement>("NextPage").Texture?.Name);
        Assert.Equal("2/2", host.Component<TextElement>("Page2/PageNumber").Text);
        // The page number goes dark through its parent page, so the state in the hierarchy is what
        // has to be checked.
        Assert.False(host.Object("Page1/PageNumber").ActiveInHierarchy);
        // With nothing stored, each level on the second page must be locked as well as on screen.
        for (var n = 21; n <= GameManager.LevelCount; n++)
        {
            Assert.True(Inside(OnScreen(host, "Page2/Level" + n), 1280, 720));
            Assert.Equal("BotonLevelCandado", host.Component<TextureElement>("Page2/Level" + n).Texture?.Name);
        }
        // Three frames have run, so the tap is set for the fourth. The same element leads both
        // ways and only its picture changes.
        host.Input.TapElement(4, "NextPage");
        host.Step(2);
        Assert.True(host.Object("Page1").ActiveSelf);
        Assert.Equal("PageNext", host.Component<TextureElement>("NextPage").Texture?.Name);
    }

    [Fact]
    public void ATapOnLevelOneGoesThroughTheLoadingSceneIntoTheLevel()
    {
        using var host = Menu(1280, 720);
        // Starting from 3 shows that choosing a level sets the count back to 1 rather than adding
        // to it.
        host.Engine.Prefs.SetInt(PrefKeys.Attempt, 3);
        // The reference is taken while the menu is still loaded, so it can be asked afterwards
        // whether the scene change destroyed the object.
        var banner = host.Object("banergizle");
        host.Input.TapElement(1, "Page1/Level1");
        host.Step(4);
        Assert.True(banner.IsDestroyed);
        Assert.Equal("level_1", GameManager.levelToLoad);
        Assert.Equal(1, host.Engine.Prefs.GetInt(PrefKeys.Attempt, 0));
        // The history proves that the level was reached by way of the loading scene and not
        // directly from the menu.
        Assert.Equal(["main_menu", "loading", "level_1"], host.Engine.Scenes.LoadHistory);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheLoadingScreenStaysWhenNoLevelWasChosen()
    {
        using var host = new HeadlessHost(new HeadlessOptions(), GameScenes.Register);
        host.Load("loading");
        // No level was chosen in this test, so several steps must pass without the loading scene
        // moving on or raising an exception.
        host.Step(5);
        Assert.Equal("loading", host.Engine.Scenes.CurrentName);
        Assert.Equal("Loading", host.Component<TextureElement>("LoadingPicture").Texture?.Name);
        Assert.Equal(LoadingScene.LoadingText, host.Component<TextElement>("LoadingText").Text);
        host.AssertNoExceptions();
    }
}
