/*
 * Checks how keys, pad buttons and sticks are turned into touches on a screen element. Start
 * builds a scene with one element and a finger declaration, and adds an input source that reads
 * fake controls. A test then changes the controls, steps one frame at a time and compares the
 * touches it gets. Held, tap and wheel fingers are covered, as are waiting taps, hidden elements
 * and scene loads. The controls keep their state between frames, so a key stays down until the
 * test removes it.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Input;

public class VirtualFingerTests
{
    private sealed class FakeControls : IControlState
    {
        public readonly HashSet<Key> Keys = new();
        public readonly HashSet<PadButton> Buttons = new();
        public readonly Dictionary<PadAxis, float> Axes = new();
        public bool IsDown(Key key) => Keys.Contains(key);
        public bool IsDown(PadButton button) => Buttons.Contains(button);
        /// <summary>
        /// An axis that was not set reads as 0, a stick at rest.
        /// </summary>
        public float Axis(PadAxis axis) => Axes.GetValueOrDefault(axis);
    }

    /// <summary>An element whose centre is (198, 152): placement (128, 72) on 1280 x 720, rectangle (20, 10, 100, 140).</summary>
    private static readonly Vector2 Centre = new(198f, 152f);

    /// <summary>
    /// The caller owns the returned host and must dispose of it. The declaration is set while the
    /// scene is built, so it is ready when Start returns.
    /// </summary>
    private static (HeadlessHost Host, FakeControls Controls, VirtualFinger Declaration) Start(Action<VirtualFinger> declare)
    {
        VirtualFinger d = null!;
        var host = TestEngine.Start(s =>
        {
            var o = s.CreateObject("pedal", localPosition: new Vector3(0.1f, 0.1f, 0f));
            o.AddComponent<TextureElement>(e => e.PixelRect = new Rect(20, 10, 100, 140));
            d = o.AddComponent(declare);
        });
        var controls = new FakeControls();
        // Added after the engine has started, because the source needs the engine; it takes part
        // from the first step a test makes.
        host.Engine.Input.Sources.Add(new VirtualFingers(host.Engine, controls));
        return (host, controls, d);
    }

    /// <summary>
    /// Builds a separate list, so that one frame's touches can be compared with a later frame's.
    /// </summary>
    private static List<Touch> Step(HeadlessHost host)
    {
        host.Step();
        return host.Engine.Input.Touches.ToList();
    }

    [Fact]
    public void AHeldKeyHoldsAFingerOnTheElementUntilReleased()
    {
        var (host, controls, _) = Start(d => d.Keys = [Key.W, Key.Up]);
        // The underscore above is a discard, but here it is a real variable that disposes of the
        // host when the test ends.
        using var _ = host;
        Assert.Empty(Step(host));
        // The second of the two keys is used: any one of them is enough to land the finger.
        controls.Keys.Add(Key.Up);
        var began = Assert.Single(Step(host));
        Assert.Equal((TouchPhase.Began, Centre), (began.Phase, began.Position));
        Assert.True(began.FingerId >= VirtualFingers.FirstFingerId);
        Assert.Equal(TouchPhase.Stationary, Assert.Single(Step(host)).Phase);
        Assert.Equal(TouchPhase.Stationary, Assert.Single(Step(host)).Phase);
        controls.Keys.Clear();
        Assert.Equal(TouchPhase.Ended, Assert.Single(Step(host)).Phase);
        Assert.Empty(Step(host));
    }

    [Fact]
    public void ATapKeyLandsOneFingerPerPressHoweverLongItIsHeld()
    {
        var (host, controls, _) = Start(d =>
        {
            d.Kind = VirtualFingerKind.Tap;
            d.Keys = [Key.E];
            d.Buttons = [PadButton.RightShoulder];
        });
        using var _ = host;
        controls.Keys.Add(Key.E);
        var phases = new List<string>();
        // Four frames with the key down give one landing, one lift and two empty frames. Letting
        // go adds nothing, and the button then lands a new finger just as a key would.
        for (var i = 0; i < 4; i++) phases.Add(string.Join(",", Step(host).Select(t => t.Phase)));
        controls.Keys.Clear();
        phases.Add(string.Join(",", Step(host).Select(t => t.Phase)));
        controls.Buttons.Add(PadButton.RightShoulder);
        phases.Add(string.Join(",", Step(host).Select(t => t.Phase)));
        Assert.Equal(new[] { "Began", "Ended", "", "", "", "Began" }, phases);
    }

    [Fact]
    public void AWheelFingerStartsAtTheTopAndCirclesClockwiseForTheClockwiseKeys()
    {
        var (host, controls, _) = Start(d =>
        {
            d.Kind = VirtualFingerKind.Wheel;
            d.Keys = [Key.D];
            d.AnticlockwiseKeys = [Key.A];
            d.DegreesPerSecond = 540f;
            d.RadiusFraction = 1f;
        });
        using var _ = host;
        controls.Keys.Add(Key.D);
        // The area is 100 x 140, so the circle's radius is 50.
        var first = Assert.Single(Step(host));
        AssertNear(Centre + new Vector2(0, 50), first.Position);
        // At 60 frames a second, 540 degrees per second is 9 degrees a frame; these nine frames
        // and the one below make 90.
        for (var i = 0; i < 9; i++) Step(host);
        // Ten frames of 1/60 s after landing at 540 degrees per second: a quarter turn, to the right.
        var quarter = Assert.Single(Step(host));
        Assert.Equal(TouchPhase.Moved, quarter.Phase);
        AssertNear(Centre + new Vector2(50, 0), quarter.Position);
        // The keys are swapped with no frame in between, so the finger turns back instead of
        // lifting.
        controls.Keys.Clear();
        controls.Keys.Add(Key.A);
        var back = Assert.Single(Step(host));
        Assert.True(back.Position.Y > quarter.Position.Y, "anticlockwise from the right goes back up");
        controls.Keys.Clear();
        Assert.Equal(TouchPhase.Ended, Assert.Single(Step(host)).Phase);
    }

    /// <summary>
    /// Both rows rely on the default dead zone: 0.1 lies within it and lands no finger, while -1
    /// gives one touch in each of the two frames.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(-1f, true)]
    public void AStickTurnsTheWheelBeyondItsDeadZone(float axis, bool turns)
    {
        var (host, controls, _) = Start(d =>
        {
            d.Kind = VirtualFingerKind.Wheel;
            d.Axis = PadAxis.LeftX;
        });
        using var _ = host;
        controls.Axes[PadAxis.LeftX] = axis;
        // Step runs at once, the left call first, so the list is in frame order.
        var touches = Step(host).Concat(Step(host)).ToList();
        Assert.Equal(turns, touches.Count == 2);
        if (turns) Assert.True(touches[1].Position.X < touches[0].Position.X, "a stick pushed left circles anticlockwise");
    }

    [Fact]
    public void TapsMadeWhileTheControlIsNotReadyWaitAndThenLandOneByOne()
    {
        // The lambda below captures this variable itself, so changing it later changes what the
        // declaration reports.
        var ready = true;
        var (host, controls, _) = Start(d =>
        {
            d.Kind = VirtualFingerKind.Tap;
            d.Keys = [Key.Q];
            d.Ready = () => ready;
        });
        using var _ = host;
        var phases = new List<string>();
        // Sets the key and the readiness before stepping, so both apply to the frame whose phases
        // are recorded.
        void Frame(bool key, bool isReady)
        {
            if (key) controls.Keys.Add(Key.Q);
            else controls.Keys.Clear();
            ready = isReady;
            phases.Add(string.Join(",", Step(host).Select(t => t.Phase)));
        }
        Frame(true, true);   // lands at once
        // The lift goes ahead although the control is no longer ready; readiness holds back
        // landings.
        Frame(false, false);
        Frame(true, false);  // a second tap while busy waits...
        Frame(false, false);
        Frame(false, true);  // ...and lands when the control is ready
        Frame(false, true);
        Frame(false, true);
        Assert.Equal(new[] { "Began", "Ended", "", "", "Began", "Ended", "" }, phases);
    }

    [Fact]
    public void AWheelFingerThatStaysOnReleaseHoldsItsPlaceUntilALetGoKey()
    {
        var (host, controls, _) = Start(d =>
        {
            d.Kind = VirtualFingerKind.Wheel;
            d.Keys = [Key.D];
            d.AnticlockwiseKeys = [Key.A];
            d.StaysOnRelease = true;
            d.LetGoKeys = [Key.X];
        });
        using var _ = host;
        controls.Keys.Add(Key.D);
        // Five frames here and one below take the finger clockwise from the top. It must stay in
        // the upper half, where turning back means a smaller X, for the later comparison to hold.
        for (var i = 0; i < 5; i++) Step(host);
        var turned = Assert.Single(Step(host)).Position;
        controls.Keys.Clear();
        for (var i = 0; i < 3; i++)
        {
            // No key is down, yet the finger must neither lift nor drift.
            var held = Assert.Single(Step(host));
            Assert.Equal((TouchPhase.Stationary, turned), (held.Phase, held.Position));
        }
        controls.Keys.Add(Key.A);
        Assert.True(Assert.Single(Step(host)).Position.X < turned.X, "the opposite key turns back from where the finger stayed");
        controls.Keys.Clear();
        controls.Keys.Add(Key.X);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Step(host)).Phase);
        Assert.Empty(Step(host));
    }

    /// <summary>
    /// The travel beyond the dead zone is stretched to the range 0 to 1, capped, raised to the
    /// curve's power and given its sign back. For -0.6 with a dead zone of 0.2: 0.4 / 0.8 = 0.5,
    /// squared 0.25, so -0.25.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.2f, 1f, 0f)]    // inside the dead zone
    [InlineData(0.6f, 0.2f, 1f, 0.5f)]   // half way through the rest of the travel
    [InlineData(-0.6f, 0.2f, 2f, -0.25f)] // squared: finer near the centre, sign kept
    [InlineData(1f, 0.2f, 3f, 1f)]
    [InlineData(1.5f, 0f, 1f, 1f)]       // beyond full travel counts as full
    public void AStickIsReadBeyondItsDeadZoneThroughItsCurve(float axis, float deadZone, float curve, float expected) =>
        Assert.Equal(expected, VirtualFingers.StickTurn(axis, deadZone, curve), 4);

    [Fact]
    public void HidingTheElementLiftsTheFinger()
    {
        var (host, controls, d) = Start(x => x.Keys = [Key.Space]);
        using var _ = host;
        controls.Keys.Add(Key.Space);
        Step(host);
        // The key stays down throughout, so the lift comes from hiding the element, and the held
        // key must not land a new finger.
        d.GetComponent<TextureElement>()!.Enabled = false;
        Assert.Equal(TouchPhase.Ended, Assert.Single(Step(host)).Phase);
        Assert.Empty(Step(host));
    }

    [Fact]
    public void AFingerHeldAcrossASceneLoadLiftsAndTheNextPressLandsAnew()
    {
        var (host, controls, _) = Start(d => d.Keys = [Key.W]);
        using var _ = host;
        controls.Keys.Add(Key.W);
        Step(host);
        // The key is let go before the load, so no frame sees the release in the old scene; the
        // finger must still get its Ended in the new one.
        controls.Keys.Clear();
        host.Load("test");
        Assert.Equal(TouchPhase.Ended, Assert.Single(Step(host)).Phase);
        Assert.Empty(Step(host));
        controls.Keys.Add(Key.W);
        var landed = Assert.Single(Step(host));
        // Landing at the same centre shows that the loaded scene has the element again and that
        // the finger follows the new one.
        Assert.Equal((TouchPhase.Began, Centre), (landed.Phase, landed.Position));
    }

    /// <summary>
    /// Points on the circle are computed in floating point, so half a pixel of difference is
    /// allowed.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"expected {expected}, got {actual}");
}
