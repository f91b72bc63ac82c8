/*
 * Loads a level whose file has a wrong field and checks that the player sees the reason, the log
 * gets one error line without a stack trace, and the panel's button leads back to the menu. The
 * damaged copy lives in a temporary folder that the constructor creates and Dispose deletes.
 */
using System.Numerics;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Robustness;

public sealed class BrokenLevelFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "romork-levels-" + Guid.NewGuid().ToString("N"));

    public BrokenLevelFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ABrokenLevelFileShowsWhyAndLeadsBackToTheLevelSelection()
    {
        var good = File.ReadAllText(Path.Combine(LevelFileReader.Folder, LevelDefinition.FileName(7)));
        // Turns "time": 90, say, into "time": "soon", "unused": 90. The JSON stays valid, so the
        // load fails on the field's type and not on syntax.
        File.WriteAllText(Path.Combine(_folder, LevelDefinition.FileName(7)), good.Replace("\"time\":", "\"time\": \"soon\", \"unused\":", StringComparison.Ordinal));
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 800, ScreenHeight = 480 });
        // Empty scenes stand in for the destinations, so the button has somewhere to go.
        foreach (var name in GameHost.Destinations) host.Engine.Scenes.Register(name, static _ => { });
        LevelSceneBuilder.Register(host.Engine, _folder);
        // Starts from stopped time to prove that the failure path sets the scale back to 1.
        host.Engine.Time.TimeScale = 0f;
        host.Load(SceneNames.Level(7));
        host.Step(2);

        Assert.Equal("Level 7 could not be loaded", host.Component<TextElement>("LoadFailure/Title").Text);
        Assert.Equal("level_07.json: field 'time': must be a whole number", host.Component<TextElement>("LoadFailure/Reason").Text);
        var line = Assert.Single(host.Engine.Log.Recent, l => l.Contains("error:"));
        Assert.EndsWith("error: Level 7 could not be loaded: level_07.json: field 'time': must be a whole number", line);
        Assert.DoesNotContain("   at ", line);
        host.AssertNoExceptions();
        Assert.Equal(1f, host.Engine.Time.TimeScale);

        var button = host.Component<LevelLoadFailurePanel>("LoadFailure").ButtonRect;
        // ButtonRect counts y from the top and taps count from the bottom: a centre at 300 on this
        // 480-high screen is tapped at 180.
        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(button.X + button.Width / 2, host.Engine.Screen.Height - (button.Y + button.Height / 2)));
        host.Step(3);
        Assert.Equal("main_menu", host.Engine.Scenes.CurrentName);
    }
}
