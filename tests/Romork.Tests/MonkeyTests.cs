using Romork.Cli;

namespace Romork.Tests;

/// <summary>A short random run over every scene; `romork monkey` is the long one (100,000 events over three seeds).</summary>
public class MonkeyTests
{
    [Fact]
    public void RandomInputOverEverySceneBreaksNoRule()
    {
        var scenes = Monkey.Scenes();
        var run = Monkey.Run(seed: 7, events: 40 * scenes.Count, scenes);

        Assert.True(run.Failures.Count == 0, string.Join(Environment.NewLine, run.Failures));
        // It wandered: beyond the first scene of each start, and for more frames than events.
        Assert.True(run.SceneLoads > 2 * scenes.Count, $"{run.SceneLoads} scene loads");
        Assert.True(run.Frames > run.Events, $"{run.Frames} frames");
    }
}
