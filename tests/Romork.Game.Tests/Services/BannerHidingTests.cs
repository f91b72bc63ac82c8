/*
 * Checks the banner on the level selection scene: it shows there, goes away once a level is
 * tapped, and does not overlap the first page's level cells. Both tests start from the same
 * headless host, with the ads service installed before the scene is loaded and two frames already
 * run.
 */
using Romork.Ads;
using Romork.Engine.Hosting;
using Romork.Game.Product;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Services;

public class BannerHidingTests : ClassStateTest
{
    private static HeadlessHost Selection()
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1280, ScreenHeight = 720 }, GameScenes.Register);
        // A load time of zero lets the banner be ready within the two steps below, so the tests
        // need no waiting loop.
        AdsService.Install(host.Engine, new AdsSettings { LoadSeconds = 0f }, HouseAds.Inventory());
        host.Load(SceneNames.LevelSelection);
        host.Step(2);
        return host;
    }

    [Fact]
    public void TheLevelSelectionCarriesTheBannerAndATappedLevelHidesItForGood()
    {
        using var host = Selection();
        var banner = AdsService.Of(host.Engine)!.Banner!;
        Assert.True(banner.Visible);

        host.Input.TapElement(host.Engine.Time.FrameCount, "Page1/Level1");
        host.Step(3);
        Assert.Equal("level_1", host.Engine.Scenes.LoadHistory[^1]);
        Assert.True(banner.Hidden);
        Assert.False(banner.Visible);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheBannerKeepsClearOfTheLevelGrid()
    {
        using var host = Selection();
        var strip = AdLayout.ToScreen(AdLayout.Banner(1280, 720, AdsService.Of(host.Engine)!.Banner!.Position), 720);
        for (var n = 1; n <= MainMenuScene.FirstPageLevels; n++)
        {
            var cell = host.Component<Engine.Elements.TextureElement>("Page1/Strip" + n).ScreenRect;
            // Two rectangles overlap only when their ranges cross on both axes. The comparisons
            // are strict, so a cell whose top edge just touches the strip's lower edge still
            // passes.
            Assert.False(cell.XMin < strip.XMax && strip.XMin < cell.XMax && cell.YMin < strip.YMax && strip.YMin < cell.YMax,
                $"the banner covers level {n}");
        }
    }
}
