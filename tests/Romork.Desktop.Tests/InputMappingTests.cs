/*
 * Feeds scripted mouse and key states through DesktopInput into a headless engine and checks what
 * game code would read after each step. Frames and KeyFrames are input sources that emit one
 * scripted entry per engine frame and nothing once the script ends. Run turns the state after each
 * step into a line of text, so a whole sequence can be compared at once. The last tests cover
 * KeyPressQueue.Edges, first alone and then with its result fed through the engine.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Desktop;
using Romork.Engine.Hosting;
using Romork.Engine.Input;

namespace Romork.Desktop.Tests;

/// <summary>The window's mouse and keys as the engine sees them, frame by frame; no window needed.</summary>
public class InputMappingTests
{
    private sealed class Frames(PointerFrame[] frames, bool handheld) : IInputSource
    {
        public void Feed(int frame, IInputSink sink)
        {
            // 720 is the picture height that turns the window's downward y into the engine's
            // upward one: 700 becomes 20.
            if (frame < frames.Length) DesktopInput.Emit(frames[frame], handheld, 720, sink);
        }
    }

    private static PointerFrame At(float x, float y, bool press = false, bool release = false, bool down = false, bool rightPress = false) =>
        new(new Vector2(x, y), [press, rightPress, false], [release, false, false], down, 0f);

    /// <summary>
    /// Each returned line reads touches|button state|mouse position, with an empty part where there
    /// is nothing to report.
    /// </summary>
    private static List<string> Run(RuntimePlatform platform, params PointerFrame[] frames)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Platform = platform });
        host.Engine.Scenes.Register("s", _ => { });
        host.Load("s");
        host.Engine.Input.Sources.Add(new Frames(frames, platform.IsHandheld()));
        var seen = new List<string>();
        // One step more than there are frames, so the last line shows the state when no new input
        // arrives.
        for (var i = 0; i < frames.Length + 1; i++)
        {
            host.Step();
            var input = host.Engine.Input;
            var touches = string.Join(";", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}"));
            seen.Add($"{touches}|{(input.PrimaryButtonDown ? "down" : "")}{(input.PrimaryButtonHeld ? "held" : "")}{(input.PrimaryButtonUp ? "up" : "")}|{input.MousePosition.X},{input.MousePosition.Y}");
        }
        return seen;
    }

    [Fact]
    public void OnAPhoneTheLeftButtonIsFingerZeroWithItsPhases()
    {
        var seen = Run(RuntimePlatform.Android,
            At(100, 700, press: true, down: true),
            At(100, 700, down: true),
            At(130, 650, down: true),
            At(130, 650, release: true),
            At(131, 650));
        // The touch ends where it was last seen, and the next frame has none although the mouse
        // moves on to 131. The final line repeats the position because the script has run out.
        Assert.Equal(new[]
        {
            "0:Began@100,20|downheld|100,20",
            "0:Stationary@100,20|held|100,20",
            "0:Moved@130,70|held|130,70",
            "0:Ended@130,70|up|130,70",
            "||131,70",
            "||131,70",
        }, seen);
    }

    [Fact]
    public void AClickWithinOneFrameStillBeginsBeforeItEnds()
    {
        // Both edges arrive in the first frame, yet the release shows only in the second step,
        // whose own frame holds no edge. Game code therefore sees a Began and an Ended on separate
        // frames.
        var seen = Run(RuntimePlatform.IPhone, At(10, 710, press: true, release: true), At(10, 710));
        Assert.StartsWith("0:Began@10,10|downheld|", seen[0]);
        Assert.StartsWith("0:Ended@10,10|up|", seen[1]);
    }

    [Theory]
    [InlineData(RuntimePlatform.Desktop)]
    [InlineData(RuntimePlatform.Editor)]
    public void ElsewhereTheMouseMakesNoTouches(RuntimePlatform platform)
    {
        // The touch part stays empty while the button still goes down and up; y = 5 becomes 720 -
        // 5 = 715.
        var seen = Run(platform, At(5, 5, press: true, down: true), At(5, 5, release: true));
        Assert.Equal("|downheld|5,715", seen[0]);
        Assert.Equal("|up|5,715", seen[1]);
    }

    private sealed class KeyFrames((bool Pressed, bool Repeated, bool Released)[] frames, Key key) : IInputSource
    {
        public void Feed(int frame, IInputSink sink)
        {
            if (frame < frames.Length) DesktopInput.EmitKey(key, frames[frame].Pressed, frames[frame].Repeated, frames[frame].Released, sink);
        }
    }

    [Theory]
    [InlineData(Key.Backspace, "down held|held|down held|held|up")]
    [InlineData(Key.S, "down held|held|held|held|up")]
    public void HeldEditingKeysRepeatAndOtherKeysPressOnce(Key key, string expected)
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        host.Engine.Scenes.Register("s", _ => { });
        host.Load("s");
        // Press, nothing, repeat, nothing, release. The repeat in the third frame gives Backspace
        // a second "down", while S merely stays held.
        host.Engine.Input.Sources.Add(new KeyFrames([(true, false, false), (false, false, false), (false, true, false), (false, false, false), (false, false, true)], key));
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            host.Step();
            var input = host.Engine.Input;
            // "up" stands for neither down nor held; it is not read from a release edge.
            seen.Add(string.Join(" ", new[] { input.GetKeyDown(key) ? "down" : null, input.GetKey(key) ? "held" : null }.OfType<string>()) is { Length: > 0 } t ? t : "up");
        }
        Assert.Equal(expected, string.Join("|", seen));
    }

    /// <summary>
    /// The first four values go into Edges, the last two are the expected press and release. In
    /// these rows a queued press always counts as pressed, even without an edge, and a key that is
    /// not down counts as released.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, false, false)] // held since an earlier frame
    [InlineData(true, false, true, true, true, false)] // pressed and still down
    [InlineData(false, false, false, true, true, true)] // pressed and let go between two frames
    [InlineData(false, true, false, false, false, true)] // let go
    [InlineData(false, false, true, true, true, false)] // let go and pressed again between two frames
    public void APressTheKeyStateMissedStillPresses(bool pressedEdge, bool releasedEdge, bool down, bool queued, bool pressed, bool released) =>
        Assert.Equal((pressed, released), KeyPressQueue.Edges(pressedEdge, releasedEdge, down, queued));

    [Fact]
    public void AKeyTappedWithinOneFrameWentDownInThatFrame()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        host.Engine.Scenes.Register("s", _ => { });
        host.Load("s");
        // A queued press for a key that is already up gives (true, true), so press and release are
        // emitted in the same frame below.
        var (pressed, released) = KeyPressQueue.Edges(false, false, false, true);
        host.Engine.Input.Sources.Add(new KeyFrames([(pressed, false, released), (false, false, false)], Key.E));
        host.Step();
        Assert.True(host.Engine.Input.GetKeyDown(Key.E));
        host.Step();
        Assert.False(host.Engine.Input.GetKey(Key.E));
    }
}
