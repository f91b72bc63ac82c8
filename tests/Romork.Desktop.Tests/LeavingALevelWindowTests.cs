using Romork.Desktop.Tests.Support;
using Romork.Game.Tests.Support;

namespace Romork.Desktop.Tests;

/// <summary>
/// In the window, the next scene stepping the wheels of a level's disposed physics world was a native
/// fault that killed the process; every way out of a level is taken here and the next scene runs on.
/// </summary>
[Collection(WindowCollection.Name)]
public class LeavingALevelWindowTests(DisplayFixture display)
{
    [SkippableFact]
    public void EveryWayOutOfALevelLeadsToANextSceneThatRunsOn()
    {
        display.RequireDisplay();
        // One window for all the ways: opening one costs more than the walk itself.
        using var host = Window.OpenGame(out var script);
        var exits = new LevelExits(host.Engine, script, host.Step);
        var ways = Enum.GetValues<LevelExit>().Select(w => (w, false)).Append((LevelExit.PauseMainMenu, true)).Append((LevelExit.ResultNext, true));
        foreach (var (way, fromLevelSelection) in ways)
        {
            if (fromLevelSelection) exits.EnterFromLevelSelection();
            else host.Load("level_1");

            exits.Leave(way);
            exits.Steps(60);

            Assert.Equal(LevelExits.Destination(way), host.Engine.Scenes.CurrentName);
            Assert.Equal(1f, host.Engine.Time.TimeScale);
            Assert.Empty(host.Engine.Log.Exceptions);
        }
    }
}
