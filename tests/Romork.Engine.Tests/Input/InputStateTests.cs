/*
 * Checks how input events become the state that game code polls once per frame. Events go either
 * straight into the event sink, to be taken up by the next step, or onto the host's input with a
 * frame number. After each step a test reads the touches, buttons, keys, motion and text. Contacts
 * and held buttons last until released, while presses, releases, motion, scroll and text belong to
 * one frame.
 */
using System.Numerics;
using Romork.Engine.Hosting;
using Romork.Engine.Input;

namespace Romork.Engine.Tests.Input;

public class InputStateTests
{
    private static HeadlessHost Host() => new(new HeadlessOptions());

    /// <summary>
    /// The part after "d" is the movement since the frame before: 5:Moved@13,14d3,4 is finger 5
    /// arriving from (10, 10).
    /// </summary>
    private static string Describe(InputState input) =>
        string.Join(" ", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}d{t.DeltaPosition.X},{t.DeltaPosition.Y}"));

    [Fact]
    public void FingersGoThroughTheirPhasesInLandingOrderAndLeaveTheFrameAfterLifting()
    {
        using var host = Host();
        var sink = host.Engine.Input.Events;
        var input = host.Engine.Input;
        var frames = new List<string>();
        void Step()
        {
            host.Step();
            frames.Add(Describe(input));
        }

        sink.Touch(5, TouchPhase.Began, new Vector2(10, 10));
        Step();
        sink.Touch(2, TouchPhase.Began, new Vector2(50, 50));
        Step();
        sink.Touch(5, TouchPhase.Moved, new Vector2(13, 14));
        // A move to the place where the finger already is must read as Stationary, so the phase
        // follows the change in position and not the event sent.
        sink.Touch(2, TouchPhase.Moved, new Vector2(50, 50));
        Step();
        sink.Touch(5, TouchPhase.Ended, new Vector2(13, 14));
        // Lifting at a new place still moves the finger: (50, 50) to (51, 50) gives a delta of (1,
        // 0) in its last frame.
        sink.Touch(2, TouchPhase.Cancelled, new Vector2(51, 50));
        Step();
        Step();

        Assert.Equal(
        [
            "5:Began@10,10d0,0",
            "5:Stationary@10,10d0,0 2:Began@50,50d0,0",
            "5:Moved@13,14d3,4 2:Stationary@50,50d0,0",
            "5:Ended@13,14d0,0 2:Cancelled@51,50d1,0",
            "",
        ], frames);
    }

    [Fact]
    public void ReleasesInTheFrameOfTheirPressArriveOneFrameLater()
    {
        using var host = Host();
        var sink = host.Engine.Input.Events;
        var input = host.Engine.Input;
        // Press and release both arrive before a single step. If they were applied together, code
        // that polls once per frame would miss the press, so the release is kept for the next
        // step.
        sink.Touch(0, TouchPhase.Began, new Vector2(1, 1));
        sink.Touch(0, TouchPhase.Ended, new Vector2(1, 1));
        sink.MouseButton(0, true);
        sink.MouseButton(0, false);
        sink.Key(Key.S, true);
        sink.Key(Key.S, false);

        host.Step();
        Assert.Equal(TouchPhase.Began, Assert.Single(input.Touches).Phase);
        Assert.True(input.PrimaryButtonDown && input.PrimaryButtonHeld && !input.PrimaryButtonUp);
        Assert.True(input.GetKeyDown(Key.S) && input.GetKey(Key.S));

        host.Step();
        Assert.Equal(TouchPhase.Ended, Assert.Single(input.Touches).Phase);
        Assert.True(!input.PrimaryButtonDown && !input.PrimaryButtonHeld && input.PrimaryButtonUp);
        Assert.False(input.GetKeyDown(Key.S) || input.GetKey(Key.S));

        // With no new events, the lifted finger and the button's release both drop out, having
        // each been visible for one frame.
        host.Step();
        Assert.Empty(input.Touches);
        Assert.False(input.PrimaryButtonUp);
    }

    [Fact]
    public void MouseMotionScrollMiddleButtonAndTextBelongToTheirFrame()
    {
        using var host = Host();
        var input = host.Engine.Input;
        // Gives the motion its starting point: frame 1 then reports (130 - 100, 90 - 100) = (30,
        // -10).
        host.Input.Mouse(0, new Vector2(100, 100));
        host.Input.Mouse(1, new Vector2(130, 90), button: 2, down: true);
        host.Input.Scroll(1, 2f);
        host.Input.Text(1, "ab");
        host.Input.Text(1, "c");

        host.Step(2);
        Assert.Equal(new Vector2(30, -10), input.MouseMotion);
        Assert.Equal(2f, input.ScrollDelta);
        Assert.Equal("abc", input.TextInput);
        Assert.True(input.MiddleButtonHeld);
        Assert.False(input.PrimaryButtonHeld);

        // Nothing is planned for this frame, so motion, scroll and text fall back to zero or
        // empty, while the middle button stays held for want of a release.
        host.Step();
        Assert.Equal(Vector2.Zero, input.MouseMotion);
        Assert.Equal(0f, input.ScrollDelta);
        Assert.Equal("", input.TextInput);
        Assert.True(input.MiddleButtonHeld);
    }

    [Fact]
    public void GesturesWithoutAFingerIdTakeTheLowestFreeOne()
    {
        using var host = Host();
        // Holds finger 0 for five frames, so it is still down when both taps land in frame 1. The
        // taps must then take 1 and 2, the second one counting the first as in use although they
        // land in the same frame.
        host.Input.Hold(0, new Vector2(1, 1), 5, fingerId: 0);
        host.Input.Tap(1, new Vector2(2, 2));
        host.Input.Tap(1, new Vector2(3, 3));
        host.Step(2);
        Assert.Equal([0, 1, 2], host.Engine.Input.Touches.Select(t => t.FingerId));
    }
}
