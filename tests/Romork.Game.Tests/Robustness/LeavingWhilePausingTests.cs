using Romork.Engine.Elements;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Robustness;

/// <summary>Found by the monkey: the exit and pause buttons overlap at the top left, and one tap pressed both.</summary>
public class LeavingWhilePausingTests
{
    [Fact]
    public void ATapThatPressesTheExitAndThePauseButtonLeavesWithTheTimeScaleAtOne()
    {
        using var host = GameHost.StartLevel();
        host.Step(5);
        var exit = host.Component<TextureElement>("HUD/GUIGameControls/Exit").ScreenRect;
        var pause = host.Component<TextureElement>("HUD/PauseButton").ScreenRect;
        // Two fingers in one frame press both, whichever way the overlap of the shipped layout lies.
        var frame = host.Engine.Time.FrameCount;
        host.Input.Tap(frame, exit.Center);
        host.Input.Tap(frame, pause.Center);
        host.Step(4);

        Assert.Equal("anasayfa", host.Engine.Scenes.CurrentName);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        host.AssertNoExceptions();
    }
}
