/*
 * Tests a level's rules from start to result: the countdown, winning with stars and records,
 * failing, and the parsing of the level number from the scene name. Most tests start a level with
 * edited settings, step one frame so that it begins, then set the manager's time and call Win or
 * GameOver directly. Results are read from the HUD by path, from the stored preferences and from
 * static fields. Those static fields are shared by all levels in the process, so some tests set
 * them before the start to see whether they are reset, used or left alone.
 */
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Resources;
using Romork.Game.LevelSelect;
using Romork.Game.Play;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Play;

public class LevelManagerTests : ClassStateTest
{
    /// <summary>
    /// Turns seconds of level time into host steps.
    /// </summary>
    private const int FramesPerSecond = 60;

    private static string Text(HeadlessHost host, string path) => host.Component<TextElement>(path).Text;
    /// <summary>
    /// Asks for activity in the hierarchy, so an element under a hidden parent counts as hidden
    /// even if it was not switched off itself.
    /// </summary>
    private static bool Shown(HeadlessHost host, string path) => host.Object(path).ActiveInHierarchy;
    private static LevelManager Manager(HeadlessHost host) => host.Component<LevelManager>("LevelManager");

    [Fact]
    public void ClockCountsDownOncePerSecondAndFailsWithTimeOutAtZero()
    {
        using var host = GameHost.StartLevel(edit: d => d with { Time = 30 });
        host.Step(); // the level starts in its first frame
        host.Step(FramesPerSecond);
        Assert.Equal("29", Text(host, "HUD/Clock/TimerLabel"));
        Assert.False(LevelManager.gameEnded);

        // Together with the first 60 steps this is one frame short of 30 seconds, so the label
        // must still read 1. The next single step brings 0 and the failure in the same frame.
        host.Step(29 * FramesPerSecond - 1);
        Assert.Equal("1", Text(host, "HUD/Clock/TimerLabel"));
        host.Step();
        Assert.Equal("0", Text(host, "HUD/Clock/TimerLabel"));
        Assert.Equal("Time Out!", Text(host, "HUD/GUIResults/ResultLabel"));
        Assert.True(LevelManager.gameEnded);
        Assert.True(Shown(host, "HUD/GUIResults"));
        Assert.False(Shown(host, "HUD/GUIGameControls"));
        Assert.False(Shown(host, "HUD/GUIGameControls/GUITask")); // it would cross the panel's top edge
        Assert.False(Shown(host, "HUD/GUIResults/NextButton"));
        Assert.False(Shown(host, "HUD/PauseButton"));
        Assert.False(Shown(host, "HUD/CameraButton"));

        // The clock has stopped for good.
        host.Step(3 * FramesPerSecond);
        Assert.Equal(0, Manager(host).time);
        // Failing writes no preference, neither stars nor an unlock.
        Assert.Empty(host.Engine.Prefs.Snapshot());
        host.AssertNoExceptions();
    }

    /// <summary>
    /// The part of a second already counted must survive the stop: 30 frames before it and 30 after
    /// it make one tick, and the 600 in between add nothing.
    /// </summary>
    [Fact]
    public void ClockStandsStillWhileTimeScaleIsZero()
    {
        using var host = GameHost.StartLevel();
        host.Step(1 + FramesPerSecond / 2);
        host.Engine.Time.TimeScale = 0f;
        host.Step(10 * FramesPerSecond);
        Assert.Equal(30, Manager(host).time);
        host.Engine.Time.TimeScale = 1f;
        host.Step(FramesPerSecond / 2 - 1);
        Assert.Equal(30, Manager(host).time);
        host.Step();
        Assert.Equal(29, Manager(host).time);
    }

    [Fact]
    public void StartResetsGameEndedShowsTheTaskAndCapsTheFrameRate()
    {
        // Left over as if from an earlier level; without the reset, the new level would begin as
        // already ended.
        LevelManager.gameEnded = true;
        using var host = GameHost.StartLevel(edit: d => d with { Romorkgereklimi = true });
        Assert.Equal(60, host.Engine.Time.TargetFrameRate);
        host.Step();
        Assert.False(LevelManager.gameEnded);
        Assert.True(LevelManager.requireTrailerToWin);
        Assert.Equal("Task: Attach the trailer", Text(host, "HUD/GUIGameControls/GUITask"));

        // The second level overwrites the same static fields, so everything about the first must
        // be asserted before this line.
        using var park = GameHost.StartLevel(edit: d => d with { Romorkgereklimi = false });
        park.Step();
        Assert.False(LevelManager.requireTrailerToWin);
        Assert.Equal("Task: Park in the parking zone", Text(park, "HUD/GUIGameControls/GUITask"));
    }

    // Time left against thresholds 20 and 10: equal counts as reached.
    [Theory]
    [InlineData(20, "3", "Excellent!")]
    [InlineData(19, "2", "Good job!")]
    [InlineData(10, "2", "Good job!")]
    [InlineData(9, "1", "Could be better..")]
    [InlineData(0, "1", "Could be better..")]
    public void WinAwardsStarsByTimeLeftRecordsThemAndUnlocksTheNextLevel(int timeLeft, string stars, string text)
    {
        // Only the expected picture is registered, so a wrong star count would also leave the star
        // element without its texture.
        using var host = GameHost.StartLevel("level_1", d => d with { TimeFor3Stars = 20, TimeFor2Stars = 10 },
            before: e => e.Resources.Add(Picture("Stars_" + stars)));
        host.Step();
        var manager = Manager(host);
        // Sets the time left by hand instead of stepping the clock down to it.
        manager.time = timeLeft;
        manager.Win();

        Assert.Equal(stars, host.Engine.Prefs.GetText("level1star"));
        // Winning level n writes two keys, the stars of level n and the unlocking of level n + 1.
        Assert.Equal("unlocked", host.Engine.Prefs.GetText("level2"));
        Assert.Equal("Stars_" + stars, host.Component<TextureElement>("HUD/GUIResults/Stars").Texture?.Name);
        Assert.Equal(text, Text(host, "HUD/GUIResults/ResultLabel"));
        Assert.Equal(2, LevelManager.nextLevel);
        Assert.True(LevelManager.gameEnded);
        Assert.True(Shown(host, "HUD/GUIResults/NextButton"));
        Assert.False(Shown(host, "HUD/GUIGameControls"));
        Assert.False(Shown(host, "HUD/PauseButton"));
        Assert.False(Shown(host, "HUD/CameraButton"));
        // The clock stopped with the win.
        host.Step(5 * FramesPerSecond);
        Assert.Equal(timeLeft, manager.time);
    }

    /// <summary>
    /// The star key holds the latest result and not the best: 5 seconds left is below both
    /// thresholds, so "3" becomes "1".
    /// </summary>
    [Fact]
    public void ALaterWinWithFewerStarsOverwritesTheStarKey()
    {
        using var host = GameHost.StartLevel("level_1", d => d with { TimeFor3Stars = 20, TimeFor2Stars = 10 });
        host.Engine.Prefs.SetText("level1star", "3");
        host.Step();
        Manager(host).time = 5;
        Manager(host).Win();
        Assert.Equal("1", host.Engine.Prefs.GetText("level1star"));
        // No picture of that name: the star element shows none and the win goes on.
        Assert.Null(host.Component<TextureElement>("HUD/GUIResults/Stars").Texture);
        Assert.Equal("Could be better..", Text(host, "HUD/GUIResults/ResultLabel"));
    }

    /// <summary>
    /// The level number equals totalLevels here, which swaps the rating text for the final one and
    /// hides the next button. The stars are still recorded: 15 lies between the thresholds and
    /// gives "2".
    /// </summary>
    [Fact]
    public void WinningTheLastLevelShowsTheFinalTextHidesNextAndUnlocksNothing()
    {
        GameManager.totalLevels = 26;
        using var host = GameHost.StartLevel("level_26", d => d with { TimeFor3Stars = 20, TimeFor2Stars = 10 });
        host.Step();
        Manager(host).time = 15;
        Manager(host).Win();
        Assert.Equal("2", host.Engine.Prefs.GetText("level26star"));
        Assert.False(host.Engine.Prefs.HasKey("level27"));
        Assert.Equal("Congratulations! You've unlocked all levels", Text(host, "HUD/GUIResults/ResultLabel"));
        Assert.False(Shown(host, "HUD/GUIResults/NextButton"));
        // nextLevel still moves on to 27 although no such level is unlocked.
        Assert.Equal(27, LevelManager.nextLevel);
    }

    /// <summary>
    /// totalLevels is not set here, so level 26 is not taken for the last one and gets the ordinary
    /// rating and next button. The unlock is still left out, so that rule does not depend on
    /// totalLevels.
    /// </summary>
    [Fact]
    public void WinningLevel26BeforeTheLevelSelectionRanKeepsTheNextButtonAndUnlocksNothing()
    {
        using var host = GameHost.StartLevel("level_26", d => d with { TimeFor3Stars = 20, TimeFor2Stars = 10 });
        host.Step();
        // Time is still at its full 30, above the threshold of 20, hence three stars.
        Manager(host).Win();
        Assert.Equal("3", host.Engine.Prefs.GetText("level26star"));
        Assert.Equal(["level26star"], host.Engine.Prefs.Snapshot().Keys);
        Assert.Equal("Excellent!", Text(host, "HUD/GUIResults/ResultLabel"));
        Assert.True(Shown(host, "HUD/GUIResults/NextButton"));
    }

    /// <summary>
    /// Past 26 a win stores neither stars nor an unlock, but the panel, the next button and
    /// nextLevel behave as for other levels.
    /// </summary>
    [Fact]
    public void LevelsAbove26WinWithoutRecords()
    {
        GameManager.totalLevels = 26;
        using var host = GameHost.StartLevel("level_27");
        host.Step();
        Manager(host).Win();
        Assert.Empty(host.Engine.Prefs.Snapshot());
        Assert.Equal(28, LevelManager.nextLevel);
        Assert.True(LevelManager.gameEnded);
        Assert.True(Shown(host, "HUD/GUIResults/NextButton"));
    }

    /// <summary>
    /// Values are planted in nextLevel and in the star element beforehand, so that any write by
    /// GameOver would show.
    /// </summary>
    [Fact]
    public void GameOverShowsTheReasonAndLeavesRecordsNextLevelAndStarsAlone()
    {
        LevelManager.nextLevel = 5;
        using var host = GameHost.StartLevel();
        host.Step();
        var stars = host.Component<TextureElement>("HUD/GUIResults/Stars");
        var picture = Picture("kept");
        stars.Texture = picture;
        Manager(host).GameOver("Cargo !! Crashed!");
        Assert.Equal("Cargo !! Crashed!", Text(host, "HUD/GUIResults/ResultLabel"));
        Assert.Same(picture, stars.Texture);
        Assert.Equal(5, LevelManager.nextLevel);
        Assert.Empty(host.Engine.Prefs.Snapshot());
        Assert.False(Shown(host, "HUD/GUIResults/NextButton"));
        Assert.True(LevelManager.gameEnded);
        host.Step(2 * FramesPerSecond);
        // Two more seconds pass and the time stays at 30, so GameOver stops the clock just as a
        // win does.
        Assert.Equal(30, Manager(host).time);
    }

    /// <summary>
    /// Text after a second underscore is dropped, so "level_3_night" counts as level 3. The manager
    /// is created without a scene, so LevelId must work from its argument alone.
    /// </summary>
    [Theory]
    [InlineData("level_7", "7")]
    [InlineData("level_12", "12")]
    [InlineData("level_3_night", "3")]
    [InlineData("level", "")]
    [InlineData("level_", "")]
    public void LevelIdIsTheTextBetweenTheFirstAndSecondUnderscore(string scene, string id) =>
        Assert.Equal(id, new LevelManager().LevelId(scene));

    /// <summary>
    /// A single pixel of four bytes is enough, since the tests compare only the name or the
    /// reference.
    /// </summary>
    private static Texture Picture(string name) => new(name, 1, 1, new byte[4]);
}
