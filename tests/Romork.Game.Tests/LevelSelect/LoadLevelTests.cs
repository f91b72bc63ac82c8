/*
 * Checks that the LoadLevel component sets the attempt counter to 1 and hands the scene name held
 * in the static GameManager.levelToLoad to the scene loader. Loading builds a host whose loading
 * scene carries that component, so a test has to set levelToLoad before calling it and then step
 * frames to let the component run.
 */
using Romork.Engine.Hosting;
using Romork.Game.LevelSelect;
using Romork.Game.Play;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.LevelSelect;

public class LoadLevelTests : ClassStateTest
{
    private static HeadlessHost Loading(int attemptsBefore)
    {
        var host = new HeadlessHost(new HeadlessOptions());
        host.Engine.Scenes.Register("level_7", static _ => { });
        host.Engine.Scenes.Register("loading", static scene => scene.CreateObject("LoadLevel").AddComponent<LoadLevel>());
        host.Engine.Prefs.SetInt(PrefKeys.Attempt, attemptsBefore);
        host.Load("loading");
        return host;
    }

    [Fact]
    public void ResetsTheAttemptCounterAndOpensTheChosenLevel()
    {
        GameManager.levelToLoad = "level_7";
        using var host = Loading(attemptsBefore: 5);
        host.Step();
        Assert.Equal(1, host.Engine.Prefs.GetInt(PrefKeys.Attempt, 0));
        Assert.Equal(["loading", "level_7"], host.Engine.Scenes.LoadHistory);
        host.Step(3);
        Assert.Equal("level_7", host.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void WithNoLevelChosenItStaysAndStillResetsTheCounter()
    {
        // Nothing is assigned to levelToLoad here, so the test needs that static to be unset when
        // it begins; a name left over from another test would be loaded instead.
        using var host = Loading(attemptsBefore: 4);
        host.Step(3);
        Assert.Equal(1, host.Engine.Prefs.GetInt(PrefKeys.Attempt, 0));
        Assert.Equal("loading", host.Engine.Scenes.CurrentName);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void AnUnknownLevelIsHandedToTheLoaderWhichStaysPut()
    {
        GameManager.levelToLoad = "level_99";
        using var host = Loading(attemptsBefore: 1);
        host.Step(2);
        Assert.Equal("loading", host.Engine.Scenes.CurrentName);
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("level_99", StringComparison.Ordinal));
    }

    /// <summary>
    /// The id ends at the next underscore, so level_3_night gives 3 and not 3_night; a name without
    /// an underscore gives an empty id.
    /// </summary>
    [Theory]
    [InlineData("level_12", "12")]
    [InlineData("level_3_night", "3")]
    [InlineData("level_", "")]
    [InlineData("loading", "")]
    public void LevelIdIsThePieceAfterTheFirstUnderscore(string scene, string id) => Assert.Equal(id, LoadLevel.LevelId(scene));
}
