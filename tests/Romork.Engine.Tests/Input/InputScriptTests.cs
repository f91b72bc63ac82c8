/*
 * Checks that a script of JSON lines becomes input in the frames it names. Each test loads a
 * script into the host's input, steps the host and reads the engine's input state, where frame 0
 * is the first step after loading. Mistakes in a line are refused at load with an exception,
 * whereas an element that cannot be found is reported in the log when its frame comes.
 */
using System.Numerics;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;

namespace Romork.Engine.Tests.Input;

public class InputScriptTests
{
    /// <summary>A 400 x 200 screen with the element "panel/button" centred at (200, 100).</summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 400, ScreenHeight = 200 });
        host.Engine.Scenes.Register("s", scene =>
        {
            // Positions are fractions of the screen: 0.5 of 400 and 0.5 of 200 give (200, 100).
            // The button's rectangle runs from -20 to 20 and -10 to 10, so its centre adds no
            // offset.
            var panel = scene.CreateObject("panel", localPosition: new Vector3(0.5f, 0.5f, 0));
            scene.CreateObject("button", panel).AddComponent<TextureElement>(e => e.PixelRect = new Rect(-20, -10, 40, 20));
        });
        host.Load("s");
        return host;
    }

    /// <summary>
    /// Returns one string per frame, empty when there is no touch. The callback gets the zero-based
    /// frame number after that frame has been recorded, so a change it makes shows from the next
    /// frame on.
    /// </summary>
    private static List<string> TouchesPerFrame(HeadlessHost host, int frames, Action<int>? afterFrame = null)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            seen.Add(string.Join(" ", host.Engine.Input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}")));
            afterFrame?.Invoke(i);
        }
        return seen;
    }

    [Fact]
    public void TouchGesturesActInTheirFrames()
    {
        using var host = Host();
        // Lines need not be in frame order, and blank ones are skipped. A tap takes two frames; a
        // hold of 2 from frame 1 begins in 1, rests in 2 and ends in 3; a drag visits one point
        // per frame and ends at the last point a frame later.
        InputScript.Load("""
            {"frame":0,"tap":{"x":1,"y":2}}
            {"frame":1,"hold":{"x":5,"y":6,"frames":2,"id":4}}

            {"frame":0,"drag":{"id":7,"path":[[10,10],[20,15]]}}
            {"frame":3,"touch":{"id":9,"phase":"began","x":30,"y":40}}
            {"frame":4,"touch":{"id":9,"phase":"cancelled","x":30,"y":40}}
            """, "test.jsonl", host.Input);

        // Within a frame, touches come in the order they landed: finger 7 precedes finger 4
        // although the hold stands earlier in the script.
        Assert.Equal(
        [
            "0:Began@1,2 7:Began@10,10",
            "0:Ended@1,2 7:Moved@20,15 4:Began@5,6",
            "7:Ended@20,15 4:Stationary@5,6",
            "4:Ended@5,6 9:Began@30,40",
            "9:Cancelled@30,40",
            "",
        ], TouchesPerFrame(host, 6));
    }

    [Fact]
    public void TapElementAimsAtTheElementAsItIsInItsFrame()
    {
        using var host = Host();
        // The element can be named by its full path or by its name alone.
        InputScript.Load("""
            {"frame":0,"tapElement":"panel/button"}
            {"frame":3,"tapElement":"button"}
            """, "test.jsonl", host.Input);
        var panel = host.Engine.Scenes.Current.Find("panel")!;
        var seen = TouchesPerFrame(host, 4, frame =>
        {
            // Runs after the second frame, before the second tap. The panel moves to 0.25 of 400,
            // so that tap must land at x = 100; a position worked out at load would still give
            // 200.
            if (frame == 1) panel.Transform.Position = new Vector3(0.25f, 0.5f, 0);
        });
        Assert.Equal(["0:Began@200,100", "0:Ended@200,100", "", "0:Began@100,100"], seen);
    }

    [Fact]
    public void TapElementOnAMissingObjectIsLoggedWithItsLine()
    {
        using var host = Host();
        InputScript.Load("\n{\"frame\":0,\"tapElement\":\"nowhere\"}", "test.jsonl", host.Input);
        host.Step(2);
        Assert.Empty(host.Engine.Input.Touches);
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("test.jsonl line 2") && l.Contains("nowhere"));
        Assert.Empty(host.Engine.Log.Exceptions);
    }

    [Fact]
    public void MouseKeyAndTextLinesReachTheInput()
    {
        using var host = Host();
        // A release may leave out the position, key names may be in lower case, and a key without
        // "down" counts as pressed.
        InputScript.Load("""
            {"frame":0,"mouse":{"button":0,"down":true,"x":15,"y":25}}
            {"frame":1,"mouse":{"button":0,"down":false}}
            {"frame":1,"mouse":{"scroll":-1}}
            {"frame":0,"key":"s","down":true}
            {"frame":1,"key":"Backspace"}
            {"frame":1,"text":"héllo"}
            """, "test.jsonl", host.Input);
        var input = host.Engine.Input;
        host.Step();
        Assert.True(input.PrimaryButtonDown);
        Assert.Equal(new Vector2(15, 25), input.MousePosition);
        Assert.True(input.GetKeyDown(Key.S));
        host.Step();
        Assert.True(input.PrimaryButtonUp);
        Assert.Equal(-1f, input.ScrollDelta);
        // S was never released, so it is still held, but the press itself belonged to the frame
        // before.
        Assert.True(input.GetKey(Key.S) && !input.GetKeyDown(Key.S));
        Assert.True(input.GetKeyDown(Key.Backspace));
        Assert.Equal("héllo", input.TextInput);
    }

    /// <summary>
    /// Each row pairs one bad line with part of its message. A line needs a whole frame number from
    /// 0 up and exactly one action, with just the fields that action knows: "down" goes with a key
    /// but is refused beside a tap. A repeated field is an error too; the last value does not
    /// quietly win.
    /// </summary>
    [Theory]
    [InlineData("not json", "line 2")]
    [InlineData("[1,2]", "JSON object")]
    [InlineData("{\"tap\":{\"x\":1,\"y\":2}}", "\"frame\" is missing")]
    [InlineData("{\"frame\":-1,\"tap\":{\"x\":1,\"y\":2}}", "0 or more")]
    [InlineData("{\"frame\":1.5,\"tap\":{\"x\":1,\"y\":2}}", "whole number")]
    [InlineData("{\"frame\":0}", "found none")]
    [InlineData("{\"frame\":0,\"tap\":{\"x\":1,\"y\":2},\"text\":\"a\"}", "found tap, text")]
    [InlineData("{\"frame\":0,\"tap\":{\"x\":1}}", "tap \"y\" must be a number")]
    [InlineData("{\"frame\":0,\"tap\":{\"x\":\"1\",\"y\":2}}", "tap \"x\" must be a number")]
    [InlineData("{\"frame\":0,\"tap\":{\"x\":1,\"y\":2,\"z\":3}}", "unknown field \"z\"")]
    [InlineData("{\"frame\":0,\"touch\":{\"phase\":\"pressed\",\"x\":1,\"y\":2}}", "unknown touch phase 'pressed'")]
    [InlineData("{\"frame\":0,\"hold\":{\"x\":1,\"y\":2,\"frames\":0}}", "1 or more")]
    [InlineData("{\"frame\":0,\"drag\":{\"path\":[]}}", "non-empty list")]
    [InlineData("{\"frame\":0,\"drag\":{\"path\":[[1,2,3]]}}", "point 0 must be [x, y]")]
    [InlineData("{\"frame\":0,\"tapElement\":\"\"}", "non-empty object path")]
    [InlineData("{\"frame\":0,\"mouse\":{\"button\":3,\"down\":true}}", "0, 1 or 2")]
    [InlineData("{\"frame\":0,\"key\":\"Hyper\"}", "unknown key 'Hyper'")]
    [InlineData("{\"frame\":0,\"key\":\"S\",\"down\":\"yes\"}", "true or false")]
    [InlineData("{\"frame\":0,\"text\":5}", "must be a string")]
    [InlineData("{\"frame\":0,\"tap\":{\"x\":1,\"y\":2},\"down\":true}", "unknown field \"down\"")]
    [InlineData("{\"frame\":0,\"tap\":{\"x\":1,\"x\":3,\"y\":2}}", "Duplicate property 'x'")]
    public void BadLinesAreRefusedWithTheLineAndTheReason(string badLine, string reason)
    {
        using var host = Host();
        var script = "{\"frame\":0,\"tap\":{\"x\":1,\"y\":2}}\n" + badLine + "\n";
        var ex = Assert.Throws<InputScriptException>(() => InputScript.Load(script, "test.jsonl", host.Input));
        Assert.StartsWith("test.jsonl line 2: ", ex.Message);
        Assert.Contains(reason, ex.Message);
        // A refused script plans nothing, not even its good lines.
        host.Step();
        Assert.Empty(host.Engine.Input.Touches);
    }
}
