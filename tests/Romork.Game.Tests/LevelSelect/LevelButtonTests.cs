/*
 * Checks the level buttons of the selection scene: the pictures they show for the stored progress,
 * and which presses hand a level over to the loading scene. Selection builds a scene with one
 * button per requested level, a hidden banner object and optional star elements, for either button
 * class. Input is scheduled by frame number and acted on when the host steps. Level states and the
 * chosen level are kept in static members, so the tests rely on those starting out fresh.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Game.Art;
using Romork.Game.LevelSelect;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.LevelSelect;

public class LevelButtonTests : ClassStateTest
{
    /// <summary>Button N sits at x = 100·N, y = 100, 80 pixels square; its stars just under it.</summary>
    private static Vector2 Centre(int level) => new(100 * level + 40, 140);

    /// <summary>Counts every hand-over, which a scene load at the end of the frame would fold into one.</summary>
    private sealed class CountingButton : LoadLevelButton
    {
        public int Handovers;

        /// <summary>
        /// Counts first and then calls the base, so the level is still handed over and the scene
        /// still changes.
        /// </summary>
        public override void CargarNivel(string levelToLoad)
        {
            Handovers++;
            base.CargarNivel(levelToLoad);
        }
    }

    /// <summary>
    /// T picks the button class under test. The before callback runs ahead of the scene load, which
    /// makes it the place to fill the store.
    /// </summary>
    private static HeadlessHost Selection<T>(RuntimePlatform platform, int[] levels, Action<GameEngine>? before = null,
        bool withStars = true, bool withArt = true) where T : Behaviour, new()
    {
        var host = new HeadlessHost(new HeadlessOptions { Platform = platform, ScreenWidth = 1280, ScreenHeight = 720 });
        // Empty scenes under the game's scene names, so that a press has a scene to load.
        foreach (var name in GameHost.Destinations) host.Engine.Scenes.Register(name, static _ => { });
        if (withArt) GameArt.RegisterAll(host.Engine.Resources);
        before?.Invoke(host.Engine);
        host.Engine.Scenes.Register("selection", scene =>
        {
            var banner = scene.CreateObject("banergizle");
            banner.AddComponent<ActivationProbe>();
            // Switched off after the probe is added, so what the probe reports later is a button
            // turning the banner on.
            banner.SetActive(false);
            foreach (var level in levels)
            {
                var button = scene.CreateObject("Level" + level);
                button.AddComponent<TextureElement>(e => e.PixelRect = new Rect(100 * level, 100, 80, 80));
                button.AddComponent<T>(b =>
                {
                    // The first case also takes classes derived from LoadLevelButton, such as
                    // CountingButton. LoadLevelButton1 matches the second and is given no banner.
                    switch (b)
                    {
                        case LoadLevelButton first:
                            first.levelToLoad = level;
                            first.banergizle = banner;
                            break;
                        case LoadLevelButton1 second:
                            second.levelToLoad = level;
                            break;
                    }
                });
                if (!withStars) continue;
                // Covers y 60 to 90, below the button's lower edge at 100, so a press at the
                // button's centre cannot land on the stars.
                scene.CreateObject("Stars", button).AddComponent<TextureElement>(e => e.PixelRect = new Rect(100 * level, 60, 80, 30));
            }
        });
        host.Load("selection");
        return host;
    }

    private static (string? Button, string? Stars) Pictures(HeadlessHost host, int level)
    {
        var button = host.Object("Level" + level);
        // Gives null when there is no star child, and equally when the element has no texture, so
        // a test can compare both cases without failing here.
        var stars = button.Find("Stars")?.GetComponent<TextureElement>();
        return (button.GetComponent<TextureElement>()!.Texture?.Name, stars?.Texture?.Name);
    }

    [Fact]
    public void AFreshStoreShowsLevelOneWithoutStarsAndPadlocksElsewhere()
    {
        using var host = Selection<LoadLevelButton>(RuntimePlatform.Android, [1, 2, 3, 26]);
        host.Step();
        // Level 1's star text is empty: its stars are "Stars_", the empty ones still to be won.
        Assert.Equal(("BotonLevel1", "Stars_"), Pictures(host, 1));
        // A locked level shows the padlock with "Stars_0", unlike an unlocked one without a star
        // text, which shows "Stars_".
        foreach (var level in new[] { 2, 3, 26 }) Assert.Equal(("BotonLevelCandado", "Stars_0"), Pictures(host, level));
        Assert.Equal(26, LoadLevelButton.totalLevels);
        host.AssertNoExceptions();
    }

    [Fact]
    public void PicturesFollowTheStoreFromOneFrameToTheNext()
    {
        using var host = Selection<LoadLevelButton>(RuntimePlatform.Android, [3, 4]);
        host.Step();
        Assert.Equal(("BotonLevelCandado", "Stars_0"), Pictures(host, 3));

        var prefs = host.Engine.Prefs;
        prefs.SetText("level3", "unlocked");
        prefs.SetText("level4", "unlocked");
        // Level 4 gets no star text, so the two buttons cover the picture with stars and the one
        // without.
        prefs.SetText("level3star", "2");
        host.Step();
        Assert.Equal(("BotonLevel3", "Stars_2"), Pictures(host, 3));
        Assert.Equal(("BotonLevel4", "Stars_"), Pictures(host, 4));
        Assert.True(host.Component<LoadLevelButton>("Level4").nivelDesbloqueado);

        // Only the exact text unlocks.
        prefs.SetText("level4", "Unlocked");
        prefs.SetText("level3", "unlocked ");
        host.Step();
        // Level 3 still has "2" stored for its stars; being locked overrides it and the picture
        // goes back to "Stars_0".
        Assert.Equal(("BotonLevelCandado", "Stars_0"), Pictures(host, 3));
        Assert.Equal(("BotonLevelCandado", "Stars_0"), Pictures(host, 4));
    }

    public enum Pointer { Touch, Mouse }

    // Which pointer loads the level on which platform, and whether the banner object is switched on first.
    [Theory]
    [InlineData(RuntimePlatform.Android, Pointer.Touch, true, true)]
    [InlineData(RuntimePlatform.IPhone, Pointer.Touch, true, true)]
    [InlineData(RuntimePlatform.Android, Pointer.Mouse, false, false)]
    [InlineData(RuntimePlatform.Desktop, Pointer.Mouse, true, false)]
    [InlineData(RuntimePlatform.Editor, Pointer.Mouse, true, false)]
    [InlineData(RuntimePlatform.Desktop, Pointer.Touch, false, false)]
    public void PressesByPlatform(RuntimePlatform platform, Pointer pointer, bool loads, bool bannerShown)
    {
        using var host = Selection<LoadLevelButton>(platform, [1]);
        // Fetched before the press, because a successful one replaces the scene that holds the
        // banner.
        var probe = host.Component<ActivationProbe>("banergizle");
        Press(host, 1, pointer, Centre(1));
        host.Step(2);
        // Null stands for no hand-over, which holds only if no earlier value is left in the static
        // field.
        Assert.Equal(loads ? "level_1" : null, GameManager.levelToLoad);
        Assert.Equal(loads ? "loading" : "selection", host.Engine.Scenes.CurrentName);
        Assert.Equal(bannerShown, probe.Activated);
        host.AssertNoExceptions();
    }

    [Fact]
    public void ATouchSwitchesTheBannerObjectOnBeforeTheLoadIsRequested()
    {
        using var host = Selection<LoadLevelButton>(RuntimePlatform.Android, [1]);
        var probe = host.Component<ActivationProbe>("banergizle");
        host.Input.Tap(1, Centre(1));
        host.Step(2);
        Assert.True(probe.Activated);
        // The probe notes the pending load at the moment it is switched on. Null there, with the
        // loading scene reached afterwards, proves the order.
        Assert.Null(probe.PendingLoadWhenActivated);
        Assert.Equal("loading", host.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void TheTwentyNineLevelButtonActivatesNothing()
    {
        using var host = Selection<LoadLevelButton1>(RuntimePlatform.Android, [1]);
        // The banner exists in this scene too, but the button has no reference to it; the tap must
        // still load the level.
        var probe = host.Component<ActivationProbe>("banergizle");
        host.Input.Tap(1, Centre(1));
        host.Step(2);
        Assert.False(probe.Activated);
        Assert.Equal("level_1", GameManager.levelToLoad);
        Assert.Equal("loading", host.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void LockedButtonsIgnorePressesOnEveryPath()
    {
        // The store is fresh, so level 2 is locked.
        using var host = Selection<LoadLevelButton>(RuntimePlatform.Android, [2]);
        host.Input.Tap(1, Centre(2));
        host.Step(3);
        Assert.Null(GameManager.levelToLoad);
        Assert.Equal("selection", host.Engine.Scenes.CurrentName);
        Assert.False(host.Component<ActivationProbe>("banergizle").Activated);
    }

    [Fact]
    public void TwoFingersLandingTogetherHandTheLevelOverTwice()
    {
        using var host = Selection<CountingButton>(RuntimePlatform.Android, [1]);
        var button = host.Component<CountingButton>("Level1");
        host.Input.Touch(1, 0, TouchPhase.Began, Centre(1));
        // A second finger id in the same frame, 10 pixels off the centre and so well inside the
        // 80-pixel square.
        host.Input.Touch(1, 1, TouchPhase.Began, Centre(1) + new Vector2(10, 10));
        host.Step(2);
        // Each finger that begins on the button hands the level over, though the scene changes
        // once.
        Assert.Equal(2, button.Handovers);
        Assert.Equal("loading", host.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void ATouchThatSlidesOntoTheButtonNeverCounts()
    {
        using var host = Selection<CountingButton>(RuntimePlatform.Android, [1]);
        // The button spans 100 to 180 on both axes. The drag begins at (20, 20) and passes (80,
        // 100), both outside, before it rests on the centre, so the touch never begins on the
        // button.
        host.Input.Drag(1, [new Vector2(20, 20), new Vector2(80, 100), Centre(1), Centre(1)]);
        host.Step(6);
        Assert.Equal(0, host.Component<CountingButton>("Level1").Handovers);
        Assert.Equal("selection", host.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void CargarNivelNamesTheLevelSceneAndAsksForTheLoadingScene()
    {
        using var host = Selection<LoadLevelButton>(RuntimePlatform.Android, [7]);
        host.Step();
        host.Component<LoadLevelButton>("Level7").CargarNivel("7");
        Assert.Equal("level_7", GameManager.levelToLoad);
        // No frame is stepped after the call, so the load is still pending and can be read here.
        Assert.Equal("loading", host.Engine.Scenes.PendingLoad);
    }

    [Fact]
    public void TheTwentyNineLevelClassKeepsItsOwnTablesAndLevelsAboveTwentySix()
    {
        // Level 27 is left out of the store and level 29 unlocked, so both pictures are seen above
        // 26.
        using var host = Selection<LoadLevelButton1>(RuntimePlatform.Android, [26, 27, 29],
            before: e => e.Prefs.SetText("level29", "unlocked"));
        host.Step();
        Assert.Equal(("BotonLevelCandado", "Stars_0"), Pictures(host, 27));
        Assert.Equal(("BotonLevel29", "Stars_"), Pictures(host, 29));
        Assert.Equal(29, LoadLevelButton1.totalLevels);
        Assert.Equal(29, LoadLevelButton1.levels.Length);
        Assert.Equal("unlocked", LoadLevelButton1.EstadoNivel(29));
        // The 26-level class and the level state table were not touched.
        Assert.Equal(0, LoadLevelButton.totalLevels);
        Assert.Equal("locked", LoadLevelButton.EstadoNivel(26));
        // Zero is the count before any refresh, so the other class has left this table alone.
        Assert.Equal(0, GameManager.totalLevels);
    }

    [Fact]
    public void WithoutAStarElementOrAPictureTheButtonStillWorks()
    {
        // Without the art no picture can be found, and without the star child there is nothing to
        // show one on; the press must work all the same.
        using var host = Selection<LoadLevelButton>(RuntimePlatform.Android, [1], withStars: false, withArt: false);
        host.Step();
        Assert.Equal((null, null), Pictures(host, 1));
        host.Input.Tap(1, Centre(1));
        host.Step(2);
        Assert.Equal("loading", host.Engine.Scenes.CurrentName);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheStarElementIsTheSecondElementAmongActiveDescendants()
    {
        using var host = Selection<LoadLevelButton>(RuntimePlatform.Android, [1],
            before: e => e.Prefs.SetText("level1star", "3"));
        host.Step();
        var button = host.Object("Level1");
        var stars = button.Find("Stars")!;
        Assert.Equal("Stars_3", stars.GetComponent<TextureElement>()!.Texture?.Name);

        // With the first child switched off, the next element in hierarchy order gets the stars.
        var spare = host.Engine.Scenes.Current.CreateObject("Spare", button).AddComponent<TextureElement>();
        // Find and GetComponent are not asked again: the spare element must take over the picture
        // by itself in the next frame, once the inactive child is passed over.
        stars.SetActive(false);
        host.Step();
        Assert.Equal("Stars_3", spare.Texture?.Name);
    }

    private static void Press(HeadlessHost host, int frame, Pointer pointer, Vector2 at)
    {
        // A tap is one scheduled call, while a mouse press needs a button-down and, one frame
        // later, a button-up.
        if (pointer == Pointer.Touch)
        {
            host.Input.Tap(frame, at);
            return;
        }
        host.Input.Mouse(frame, at, down: true);
        host.Input.Mouse(frame + 1, at, down: false);
    }
}
