/*
 * Exercises two components that work as a pair: r_reklamiste prepares an interstitial and leaves
 * it in the static field reklamObjesi, and r_reklamgoster shows what it finds there. Since the
 * field is static, an ad can outlive the scene that prepared it, which several tests rely on. The
 * attempt counter in the preferences decides whether either of them acts. Most of the work happens
 * in a small fixture scene, and the last test repeats it through real level retries.
 */
using Romork.Ads;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Game.Play;
using Romork.Game.Product;
using Romork.Game.Services;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Services;

public class InterstitialComponentTests : ClassStateTest
{
    private static readonly AdsSettings Instant = new() { LoadSeconds = 0f };

    private static void InstallAds(GameEngine engine) => AdsService.Install(engine, Instant, HouseAds.Inventory());

    private static AdsService Ads(HeadlessHost host) => AdsService.Of(host.Engine)!;

    /// <summary>A scene that prepares at start, with the showing object inactive until the test switches it on.</summary>
    private static HeadlessHost Fixture(int? counter, bool showerActive = false, AdsSettings? settings = null)
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 800, ScreenHeight = 480 });
        AdsService.Install(host.Engine, settings ?? Instant, HouseAds.Inventory());
        // A null counter leaves the preference unset, which is a different case from a stored 0:
        // the unset row expects an ad and the 0 row expects none.
        if (counter is { } c) host.Engine.Prefs.SetInt(PrefKeys.Attempt, c);
        host.Engine.Scenes.Register("next", static _ => { });
        host.Engine.Scenes.Register("fixture", scene =>
        {
            scene.CreateObject("reklamiste").AddComponent<r_reklamiste>();
            var shower = scene.CreateObject("reklamgosterr");
            shower.AddComponent<r_reklamgoster>();
            shower.SetActive(showerActive);
        });
        return host;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(9, false)]
    [InlineData(16, false)]
    [InlineData(-1, false)]
    public void OnlyAttemptsOneTwoFourAndEightPrepareAndShowAnInterstitial(int? counter, bool acts)
    {
        using var host = Fixture(counter, showerActive: true);
        // An ad prepared in an earlier scene, loaded and waiting.
        var earlier = Ads(host).CreateInterstitial(Instant.InterstitialUnitId);
        earlier.LoadAd(new AdRequest.Builder().Build());
        // The step lets the zero-second load finish, so the earlier ad is already loaded when it
        // goes into the static field.
        host.Step();
        r_reklamiste.reklamObjesi = earlier;

        host.Load("fixture");
        host.Step(3);

        // When the attempt counts, the preparer replaces the reference and the new ad is shown.
        // With a counter of 3, say, the field still holds the earlier ad, nothing is shown and its
        // state stays Loaded.
        Assert.Equal(acts, !ReferenceEquals(earlier, r_reklamiste.reklamObjesi));
        Assert.Equal(acts ? 1 : 0, Ads(host).InterstitialsShown);
        Assert.Equal(acts ? InterstitialState.Showing : InterstitialState.Loaded, r_reklamiste.reklamObjesi!.State);
        // Holds in both cases: the earlier ad is either replaced or left alone, but it is not the
        // one shown.
        Assert.True(earlier.IsLoaded());
        host.AssertNoExceptions();
    }

    [Fact]
    public void ASwitchedOnShowerShowsALoadedAdInThatFrameBeforeTheNextSceneReplacesTheCurrent()
    {
        using var host = Fixture(counter: 1);
        host.Load("fixture");
        host.Step(2);
        Assert.True(r_reklamiste.reklamObjesi!.IsLoaded());

        var shower = host.Engine.Scenes.Current.Find("reklamgosterr")!;
        // The action runs inside a frame's update, as a real button would: it switches the shower
        // on and asks for the next scene in the same call. After that single step the scene has
        // changed and the ad is showing, so the shower must have acted before its scene went.
        host.Engine.Scenes.Current.CreateObject("button").AddComponent<ActionOnUpdate>(a => a.Action = b =>
        {
            shower.SetActive(true);
            b.Scenes.Load("next");
            b.Object.SetActive(false);
        });
        host.Step();
        Assert.Equal("next", host.Engine.Scenes.CurrentName);
        Assert.Equal(InterstitialState.Showing, r_reklamiste.reklamObjesi.State);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheShowerWaitsForTheLoadAndGivesUpWhenItsSceneGoes()
    {
        // At 1/60 s a frame, the sixth frame is 5/60 = 0.083 s after the preparation, still short
        // of 0.09, and the seventh is 6/60 = 0.1 s after it. That is why six steps leave the ad
        // loading and one more shows it.
        using var host = Fixture(counter: 2, showerActive: true, settings: new AdsSettings { LoadSeconds = 0.09f });
        host.Load("fixture");
        // Prepared in the first frame (1/60 s): ready at the start of the seventh.
        host.Step(6);
        Assert.Equal(InterstitialState.Loading, r_reklamiste.reklamObjesi!.State);
        host.Step();
        Assert.Equal(InterstitialState.Showing, r_reklamiste.reklamObjesi.State);

        // A second ad whose load ends after its scene is gone is never shown.
        host.TapCloseButton();
        host.Step(2);
        host.Load("fixture");
        host.Step();
        host.Load("next");
        // Ten frames are about 0.167 s, well past the load time, so the second ad does finish
        // loading. The shown count stays at 1 because the shower waiting for it went with its
        // scene.
        host.Step(10);
        Assert.True(r_reklamiste.reklamObjesi.IsLoaded());
        Assert.Equal(1, Ads(host).InterstitialsShown);
        host.AssertNoExceptions();
    }

    [Fact]
    public void WithoutAPreparedAdTheShowerEndsAtOnce()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        InstallAds(host.Engine);
        host.Engine.Scenes.Register("only shower", s => s.CreateObject("reklamgosterr").AddComponent<r_reklamgoster>());
        host.Load("only shower");
        host.Step();
        // No running sequence is left after one frame, so the shower does not go on waiting for an
        // ad that nobody prepared.
        Assert.Equal(0, host.Engine.Sequences.Count);
        host.AssertNoExceptions();
    }

    [Fact]
    public void RetriesOfALevelShowTheAdOnTheSecondAndFourthAttemptAndTheGameWaitsBehindIt()
    {
        // The ads service is installed through the before hook, so it exists by the time the
        // level's own components look for it.
        using var host = GameHost.StartLevel(before: InstallAds);
        var ads = Ads(host);
        // Plays one attempt to its end: let the level run, force the game over, give the results a
        // frame to appear, then tap retry. Each call raises the stored attempt counter by one,
        // here to 2, 3 and 4.
        void EndAndRetry()
        {
            host.Step(2);
            host.Component<LevelManager>("LevelManager").GameOver("Crashed !!");
            host.Step();
            host.Input.TapElement(host.Engine.Time.FrameCount, "HUD/GUIResults/RetryButton");
            host.Step();
        }

        EndAndRetry();
        Assert.Equal(2, host.Engine.Prefs.GetInt(PrefKeys.Attempt, 0));
        Assert.Equal(["level_1", "level_1"], host.Engine.Scenes.LoadHistory);
        Assert.NotNull(ads.Showing);
        var clock = host.Engine.Time.Time;
        host.Step(30);
        // Thirty steps leave the game time exactly where it was, so the clock stands still while
        // an interstitial covers the game.
        Assert.Equal(clock, host.Engine.Time.Time);
        // The reloaded level has not started yet: its preparer has read no counter.
        Assert.Equal(0, host.Component<r_reklamiste>("HUD/reklamiste").Carp);

        host.TapCloseButton();
        host.Step(2);
        Assert.Null(ads.Showing);
        Assert.Equal(2, host.Component<r_reklamiste>("HUD/reklamiste").Carp);

        EndAndRetry();
        Assert.Equal(3, host.Engine.Prefs.GetInt(PrefKeys.Attempt, 0));
        Assert.Null(ads.Showing);
        EndAndRetry();
        Assert.Equal(4, host.Engine.Prefs.GetInt(PrefKeys.Attempt, 0));
        Assert.NotNull(ads.Showing);
        // The total confirms the pattern: one ad at attempt 2, none at 3, one at 4.
        Assert.Equal(2, ads.InterstitialsShown);
        host.AssertNoExceptions();
    }
}
