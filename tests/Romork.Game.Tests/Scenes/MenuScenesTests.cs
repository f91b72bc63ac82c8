/*
 * Drives the menu scenes in a headless host: MenuHost loads a scene, the test steps frames,
 * presses elements found by object path, label or texture name, and then reads the current scene
 * name. A press takes effect within the press call here, so the scene name is checked right after
 * it. The page reached that way gets at least one step before anything on it is pressed. Two of
 * the tests walk whole routes, so each stage depends on the scene left by the stage before it.
 */
using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Tests.Net;
using Romork.Game.Art;
using Romork.Game.Menus;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Scenes;

public class MenuScenesTests : ClassStateTest
{
    /// <summary>
    /// Crosses seven scenes with two screen sizes, then adds one extra row, which makes 15 cases.
    /// 1280 x 720 is exactly 16:9, while 800 x 480 is 5:3, so layouts are also tried on a
    /// relatively narrower screen.
    /// </summary>
    public static TheoryData<string, int, int> Pages()
    {
        var data = new TheoryData<string, int, int>();
        string[] scenes =
        [
            SceneNames.FirstMainPage, SceneNames.MainPage, SceneNames.EntryPageEnglish, SceneNames.EntryPageTurkish,
            SceneNames.LanguagePageEnglish, SceneNames.LanguagePageTurkish, SceneNames.NameEntry,
        ];
        foreach (var scene in scenes)
        {
            data.Add(scene, 1280, 720);
            data.Add(scene, 800, 480);
        }
        // Small enough for the first main page's small menu.
        data.Add(SceneNames.FirstMainPage, 560, 320);
        return data;
    }

    /// <summary>The title page is laid out wider than a 16:9 screen on purpose: its right edge may run off.</summary>
    private static bool MayRunOff(TextureElement e) => e.Texture?.Name == ArtNames.MainPageWide;

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryShownPictureLiesOnTheScreenAndNothingIsLogged(string scene, int width, int height)
    {
        using var host = MenuHost.Start(scene, width, height);
        host.Step(3);
        Assert.Equal(scene, host.Engine.Scenes.CurrentName);
        var shown = host.Engine.Scenes.Current.Objects
            .SelectMany(o => o.GetComponents<TextureElement>())
            .Where(e => e.IsActiveAndEnabled && e.Texture is not null && !MayRunOff(e))
            .ToList();
        // Without this a page that shows no picture would pass, because the loop below would have
        // nothing to check.
        Assert.NotEmpty(shown);
        foreach (var e in shown)
        {
            var r = e.ScreenRect;
            // Half a pixel of slack absorbs rounding in the layout. On an 800 wide screen a right
            // edge at 800.4 passes and one at 801 fails.
            Assert.True(r.XMin >= -0.5f && r.YMin >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f,
                $"{e.Object.Path} at {r} runs off a {width} x {height} screen");
        }
        Assert.Equal(0, host.Engine.Log.ErrorCount);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheGameStartsWithTheConnectivityCheck()
    {
        Assert.Equal(SceneNames.Startup, GameScenes.StartScene);
    }

    [Fact]
    public void AnOfflinePlayerGoesFromStartUpThroughTheMainPagesToTheLevels()
    {
        // The probe address is a closed loopback port, so the connectivity check is refused
        // quickly and without any outside network. One step is then enough to reach the first main
        // page.
        using var host = MenuHost.Start(SceneNames.Startup, app: new AppSettings { ProbeUrl = LoopbackHttpServer.ClosedPortUrl() });
        host.Step();
        Assert.Equal(SceneNames.FirstMainPage, host.Engine.Scenes.CurrentName);

        host.Step();
        // Single fails on no match as well as on two, so this also proves there is one exit
        // button. The page must still be there afterwards, since the next press uses its Start
        // picture.
        host.Press(host.Buttons().Single(b => b.Texture?.Name == ArtNames.ButtonExit));
        host.PressAt(host.Component<TextureElement>("elemanlar/buyuk/Start").ScreenRect.Center);
        Assert.Equal(SceneNames.LevelSelection, host.Engine.Scenes.CurrentName);

        host.Step();
        host.PressAt(host.Component<TextureElement>("Home").ScreenRect.Center);
        Assert.Equal(SceneNames.MainPage, host.Engine.Scenes.CurrentName);

        host.Step();
        host.Press(host.Button("PLAY"));
        Assert.Equal(SceneNames.LevelSelection, host.Engine.Scenes.CurrentName);
        host.AssertNoExceptions();
    }

    [Fact]
    public void ThePlayerNameLoopRunsThroughTheEntryAndLanguagePages()
    {
        using var host = MenuHost.Start(SceneNames.MainPage);
        host.Step();
        host.PressAt(host.Component<TextureElement>("elemanlar/Player").ScreenRect.Center);
        Assert.Equal(SceneNames.NameEntry, host.Engine.Scenes.CurrentName);

        host.Step();
        // The name is put straight into the component's field in place of typing. The save button
        // then has to carry it into the preferences, under PrefKeys.PlayerName.
        host.Component<yaziyaz>("yaziyaz").login = "Kaptan";
        host.Step();
        host.Press(host.Button(yaziyaz.SaveLabel));
        Assert.Equal(SceneNames.EntryPageTurkish, host.Engine.Scenes.CurrentName);
        Assert.Equal("Kaptan", host.Engine.Prefs.GetText(PrefKeys.PlayerName));

        host.Step();
        host.PressAt(host.Component<TextureElement>("menu/ayar").ScreenRect.Center);
        Assert.Equal(SceneNames.LanguagePageTurkish, host.Engine.Scenes.CurrentName);
        host.Step();
        host.PressAt(host.Component<TextureElement>("English").ScreenRect.Center);
        Assert.Equal(SceneNames.EntryPageEnglish, host.Engine.Scenes.CurrentName);

        host.Step();
        // This press has to come before the name is read: the step after it gives the page a frame
        // to update the text of "pano". The text matching "Kaptan" shows that the saved name
        // survived the change of language page.
        host.PressAt(host.Component<TextureElement>("menu/arka").ScreenRect.Center);
        host.Step();
        Assert.Equal("Kaptan", host.Component<WorldTextElement>("pano").Text);
        host.PressAt(host.Component<TextureElement>("Back").ScreenRect.Center);
        Assert.Equal(SceneNames.LevelSelection, host.Engine.Scenes.CurrentName);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheAdsObjectsWaitInactiveWhereTheyMustNotShowYet()
    {
        using var first = MenuHost.Start(SceneNames.FirstMainPage);
        Assert.False(first.Object("banergizle").ActiveSelf);
        Assert.True(first.Object("reklamiste").ActiveSelf);
        // Checks the wiring by reference: the component must hold this very scene object, not
        // merely one with the same name.
        Assert.Same(first.Object("banergizle"), first.Component<Romork.Game.Menus.TextureButtons.anasayfa>("elemanlar/buyuk").banergizle);

        // Without a promotion server the panel takes itself away as it starts, and the page stays as it is.
        using var main = MenuHost.Start(SceneNames.MainPage);
        // Read before the first step, because the panel switches its object off during that step.
        Assert.NotNull(main.Component<TextureElement>("debe").Texture);
        Assert.Same(main.Object("elemanlar"), main.Component<Romork.Game.Services.debe>("debe").elemanlar);
        main.Step();
        Assert.False(main.Object("debe").ActiveSelf);
        Assert.True(main.Object("elemanlar").ActiveSelf);
        Assert.True(main.Object("reklamiste").ActiveSelf);

        // No step is run here, so this looks at the state in which the scene is built, before the
        // connectivity check can move on to another page.
        using var startup = MenuHost.Start(SceneNames.Startup, app: new AppSettings { ProbeUrl = LoopbackHttpServer.ClosedPortUrl() });
        Assert.False(startup.Object("banergizle").ActiveSelf);
    }
}
