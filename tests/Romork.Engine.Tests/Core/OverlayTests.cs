/*
 * Checks that an overlay holding the screen freezes the game while frames keep being counted. The
 * test runs two normal frames, three held ones and one released one, and compares hooks, a
 * repeating timer, both clocks and the touches the overlay saw.
 */
using Romork.Engine.Core;
using Romork.Engine.Gui;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Core;

public class OverlayTests
{
    /// <summary>Holds the screen while <see cref="Hold"/> is set and notes the touches it was given.</summary>
    private sealed class HoldingOverlay : IScreenOverlay
    {
        public bool Hold;
        public readonly List<int> TouchesSeen = new();

        public bool HoldsScreen => Hold;

        /// <summary>
        /// Adds one entry per frame, so the list position is the frame index.
        /// </summary>
        public void BeginFrame(GameEngine engine) => TouchesSeen.Add(engine.Input.TouchCount);

        public IReadOnlyList<GuiDrawCommand> Draw(GameEngine engine) => [];
    }

    [Fact]
    public void WhileTheOverlayHoldsTheScreenTheGameWaitsAndOnlyTheOverlaySeesInput()
    {
        var journal = new List<string>();
        var ticks = 0;
        using var host = TestEngine.Start(s => s.CreateObject("a").AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Tag = "a";
            r.OnStartAction = x => x.StartRepeating(() => ticks++, 0f, 0.02f);
        }), frameDuration: 0.02f);
        var overlay = new HoldingOverlay();
        host.Engine.Overlay = overlay;
        host.Step(2);
        // Snapshot of the game's state just before the hold, against which the held frames are
        // compared.
        var (time, hooks, ticksBefore) = (host.Engine.Time.Time, journal.Count, ticks);

        overlay.Hold = true;
        // Scripted input counts frames from 0, so after two steps FrameCount is the index of the
        // next frame, the first held one.
        host.Input.Tap(host.Engine.Time.FrameCount, new System.Numerics.Vector2(10, 10));
        host.Step(3);
        Assert.True(host.Engine.Held);
        Assert.Equal(hooks, journal.Count);
        Assert.Equal(ticksBefore, ticks);
        Assert.Equal(time, host.Engine.Time.Time);
        Assert.Equal(5, host.Engine.Time.FrameCount);
        // Five frames of 0.02 s make 0.1 s of unscaled time, although game time stood still for
        // three of them.
        Assert.Equal(0.1, host.Engine.Time.UnscaledTime, 6);
        Assert.Equal([0, 0, 1, 1, 0], overlay.TouchesSeen);

        overlay.Hold = false;
        host.Step();
        Assert.False(host.Engine.Held);
        // Only one frame's hooks and one tick follow the release, so the held time is not caught
        // up.
        Assert.Equal(["a.physics", "a.update", "a.late", "a.gui"], journal.Skip(hooks));
        Assert.Equal(ticksBefore + 1, ticks);
        host.AssertNoExceptions();
    }
}
