/*
 * Presses the Retry, Menu and Next buttons on the results of a headless level that has just ended,
 * then checks which scene loads and what happens to the attempt counter "carpmak". Ended builds
 * that state and returns the host, which the test disposes, with a probe on the interstitial
 * object. Input is queued for a frame number and acted on when host.Step runs that frame, so each
 * test queues first and steps afterwards. LevelManager.gameEnded is static, so its value can
 * outlive the scene that set it.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Game.LevelSelect;
using Romork.Game.Play;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Play;

public class ScoreButtonTests : ClassStateTest
{
    private const string Retry = "HUD/GUIResults/RetryButton";
    private const string Menu = "HUD/GUIResults/MenuButton";
    private const string Next = "HUD/GUIResults/NextButton";

    /// <summary>A level that has just ended, with a probe on the interstitial object.</summary>
    private static (HeadlessHost Host, ActivationProbe Probe) Ended(string scene = "level_1", bool won = false,
        RuntimePlatform platform = RuntimePlatform.Android)
    {
        var host = GameHost.StartLevel(scene, platform: platform);
        // The level runs one frame before it is ended, and one more after the probe is attached,
        // so a test's tap meets a settled results screen.
        host.Step();
        var manager = host.Component<LevelManager>("LevelManager");
        if (won) manager.Win();
        else manager.GameOver("Crashed !!");
        var probe = host.Object("HUD/reklamgosterr").AddComponent<ActivationProbe>();
        host.Step();
        return (host, probe);
    }

    /// <summary>
    /// Read this after the last Step, just before queueing: an older value would name a frame that
    /// has already run.
    /// </summary>
    private static int NextFrame(HeadlessHost host) => host.Engine.Time.FrameCount;

    [Theory]
    [InlineData(null, 2)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    public void RetryCountsTheAttemptAndReloadsTheLevelAfterSwitchingOnTheInterstitial(int? stored, int expected)
    {
        var (host, probe) = Ended();
        using var _ = host;
        if (stored is { } s) host.Engine.Prefs.SetInt("carpmak", s);
        host.Input.TapElement(NextFrame(host), Retry);
        host.Step();

        // An unset counter stands for attempt 1, so null gives 2 just as a stored 1 does, and 3
        // gives 4.
        Assert.Equal(expected, host.Engine.Prefs.GetInt("carpmak", 1));
        Assert.Equal(["level_1", "level_1"], host.Engine.Scenes.LoadHistory);
        Assert.True(probe.Activated);
        // No scene load was pending when the probe was activated, so the interstitial has to come
        // on before the load is requested.
        Assert.Null(probe.PendingLoadWhenActivated);
        Assert.False(LevelManager.gameEnded);
        host.AssertNoExceptions();
    }

    [Fact]
    public void MenuResetsTheAttemptAndLoadsTheLevelSelection()
    {
        var (host, probe) = Ended();
        using var _ = host;
        host.Engine.Prefs.SetInt("carpmak", 5);
        host.Input.TapElement(NextFrame(host), Menu);
        host.Step();
        // The fallback 0 differs from the expected 1, so a deleted key would fail here; the reset
        // must write 1.
        Assert.Equal(1, host.Engine.Prefs.GetInt("carpmak", 0));
        Assert.Equal("main_menu", host.Engine.Scenes.CurrentName);
        Assert.True(probe.Activated);
        Assert.Null(probe.PendingLoadWhenActivated);
        // The menu button leaves gameEnded to the next level start.
        Assert.True(LevelManager.gameEnded);
    }

    [Fact]
    public void NextHandsTheFollowingLevelToTheLoadingScene()
    {
        var (host, probe) = Ended("level_3", won: true);
        using var _ = host;
        host.Engine.Prefs.SetInt("carpmak", 3);
        host.Input.TapElement(NextFrame(host), Next);
        host.Step();
        Assert.Equal("level_4", GameManager.levelToLoad);
        Assert.Equal(1, host.Engine.Prefs.GetInt("carpmak", 0));
        Assert.Equal("loading", host.Engine.Scenes.CurrentName);
        Assert.False(LevelManager.gameEnded);
        Assert.Null(probe.PendingLoadWhenActivated);
    }

    [Fact]
    public void TheMouseNeverPressesAScoreButtonWhileATouchDoesOnEveryPlatform()
    {
        var (host, _) = Ended(platform: RuntimePlatform.Desktop);
        using var __ = host;
        var centre = host.Component<TextureElement>(Retry).ScreenRect.Center;
        host.Input.Mouse(NextFrame(host), centre, down: true);
        host.Step(3);
        Assert.Equal(["level_1"], host.Engine.Scenes.LoadHistory);

        // The same point on the same host reloads the level by touch, which shows that the mouse
        // above was ignored and not misplaced.
        host.Input.Tap(NextFrame(host), centre);
        host.Step();
        Assert.Equal(["level_1", "level_1"], host.Engine.Scenes.LoadHistory);
    }

    [Fact]
    public void ATouchThatSlidesOntoTheButtonDoesNotPressIt()
    {
        var (host, _) = Ended();
        using var __ = host;
        var centre = host.Component<TextureElement>(Retry).ScreenRect.Center;
        // The touch begins at (5, 5), off the button, and only later reaches its centre; a press
        // depends on where the touch begins.
        host.Input.Drag(NextFrame(host), [new Vector2(5, 5), centre, centre]);
        host.Step(4);
        Assert.Equal(["level_1"], host.Engine.Scenes.LoadHistory);
        Assert.Equal(1, host.Engine.Prefs.GetInt("carpmak", 1));
    }

    [Fact]
    public void ScoreButtonsArePlacedLikeTheResultButtons()
    {
        var (host, _) = Ended(won: true);
        using var __ = host;
        var r = ButtonLayout.For(Boton.siguiente, 800, 480)!.Value;
        var rect = host.Component<TextureElement>(Next).PixelRect;
        Assert.Equal((r.X, r.Y, r.Width, r.Height), (rect.X, rect.Y, rect.Width, rect.Height));
    }

    [Fact]
    public void TwoFingersLandingTogetherActTwice()
    {
        var (host, _) = Ended();
        using var __ = host;
        var centre = host.Component<TextureElement>(Retry).ScreenRect.Center;
        var frame = NextFrame(host);
        host.Input.Touch(frame, 0, TouchPhase.Began, centre);
        // Both touches begin in the same frame, one pixel apart on each axis, and each counts an
        // attempt: 1 becomes 2, then 3.
        host.Input.Touch(frame, 1, TouchPhase.Began, centre + Vector2.One);
        host.Step();
        Assert.Equal(3, host.Engine.Prefs.GetInt("carpmak", 1));
    }
}
