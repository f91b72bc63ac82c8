/*
 * Sends a level through each LevelExit value and steps the scene that follows. LevelExits does the
 * entering, the leaving and the stepping on one headless host. Afterwards the test compares the
 * scene name, time scale, physics step count and error log with what a running scene must show.
 */
using Romork.Engine.Hosting;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Regression;

/// <summary>
/// Leaving a level once crashed the next scene: its physics steps went on with the wheels of the
/// level's disposed world.
/// </summary>
public class LeavingALevelTests : ClassStateTest
{
    /// <summary>
    /// Pairs each exit with both ways in, loaded directly or entered from the level selection, so a
    /// new LevelExit value is tested without an edit here.
    /// </summary>
    public static TheoryData<LevelExit, bool> Ways()
    {
        var rows = new TheoryData<LevelExit, bool>();
        foreach (var way in Enum.GetValues<LevelExit>())
        {
            rows.Add(way, false);
            rows.Add(way, true);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void EveryWayOutOfALevelLeadsToANextSceneThatRunsOn(LevelExit way, bool fromLevelSelection)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Platform = Engine.Core.RuntimePlatform.Android }, GameScenes.Register);
        var exits = new LevelExits(host.Engine, host.Input, () => host.Step());
        if (fromLevelSelection) exits.EnterFromLevelSelection();
        else host.Load("level_1");

        exits.Leave(way);
        // Read after the exit, so steps made in the level before it cannot count towards the 240
        // demanded below.
        var steps = host.Engine.Physics.StepCount;
        exits.Steps(300);

        Assert.Equal(LevelExits.Destination(way), host.Engine.Scenes.CurrentName);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.True(host.Engine.Physics.StepCount >= steps + 240, "the next scene's physics stood still");
        host.AssertNoExceptions();
        Assert.Equal(0, host.Engine.Log.ErrorCount);
        if (way is LevelExit.ExitButton or LevelExit.ExitButtonWhilePaused)
            Assert.False(host.Engine.Prefs.HasKey(PrefKeys.PauseExit), "the exit button wrote the pause menu's key");
    }
}
