/*
 * Drives a whole level through held keys and checks what reaches the truck, the steering wheel and
 * the chase camera. Level starts the host with an optional ControlSettings and connects a HeldKeys
 * set as an input source. Tests add and remove keys in that set between steps, so a key stays down
 * for exactly the frames stepped meanwhile. The expected numbers count on 60 frames a second.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Game.Controls;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;
using Romork.Vehicle.Drive;

namespace Romork.Game.Tests.Controls;

public class LevelKeysTests : ClassStateTest
{
    /// <summary>
    /// Settings are installed before the level starts; null installs none. The 65 frames let the
    /// level settle before a test sends input, and the caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, HeldKeys Keys) Level(ControlSettings? settings = null)
    {
        var host = GameHost.StartLevel(before: e => settings?.Install(e));
        var keys = new HeldKeys();
        host.Engine.Input.Sources.Add(new VirtualFingers(host.Engine, keys));
        host.Step(65);
        return (host, keys);
    }

    /// <summary>
    /// Holds the key for one frame and then waits for gap frames. The default of 4 is shorter than
    /// a gear shift, so two taps in a row overlap one; 40 lets a shift finish.
    /// </summary>
    private static void Tap(HeadlessHost host, HeldKeys keys, Key key, int gap = 4)
    {
        keys.Down.Add(key);
        host.Step();
        keys.Down.Remove(key);
        host.Step(gap);
    }

    private static MobileCarController Truck(HeadlessHost host) => host.Component<MobileCarController>(LevelVehicles.TruckName);

    [Fact]
    public void TwoQuickGearDownKeyTapsFromFirstWaitForTheShiftAndReachReverse()
    {
        var (host, keys) = Level();
        using var _ = host;
        Tap(host, keys, Key.E, gap: 40);
        Assert.Equal(Gearbox.First, Truck(host).Drivetrain.Gear);

        Tap(host, keys, Key.Q);
        Tap(host, keys, Key.Q);
        // Ten frames after the first Q only the first shift shows. The second tap is still waiting
        // and takes effect within the next 40 frames.
        Assert.Equal(Gearbox.Neutral, Truck(host).Drivetrain.Gear);
        host.Step(40);
        Assert.Equal(Gearbox.Reverse, Truck(host).Drivetrain.Gear);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TwoQuickTouchesOnGearDownStillStopInNeutral()
    {
        var (host, _) = Level();
        using var __ = host;
        host.Input.TapElement(host.Engine.Time.FrameCount, "HUD/GUIGameControls/Gear");
        host.Step(40);
        var frame = host.Engine.Time.FrameCount;
        host.Input.TapElement(frame, "HUD/GUIGameControls/GearDown");
        // Lands while the first shift is still running. Unlike a key tap it is not kept for later,
        // so even after 50 frames the gear is still neutral.
        host.Input.TapElement(frame + 4, "HUD/GUIGameControls/GearDown");
        host.Step(50);
        Assert.Equal(Gearbox.Neutral, Truck(host).Drivetrain.Gear);
    }

    [Fact]
    public void HeldSteeringKeysLeaveTheWheelWhereTheyTurnedItUntilTheCentreKey()
    {
        // Rebinding the brake to K takes S away from it, and the centre key moves to Z; both
        // changes are tested below.
        var settings = new ControlSettings
        {
            SteeringKeys = SteeringKeyMode.Hold,
            SteeringKeyRate = 120f,
            Keys = KeyBindings.Resolve(new Dictionary<string, IReadOnlyList<string>> { ["brake"] = ["K"], ["centre"] = ["Z"] }, []),
        };
        var (host, keys) = Level(settings);
        using var _ = host;
        var wheel = host.Component<kontrolmobile>("HUD/GUIGameControls/SteeringWheel");

        keys.Down.Add(Key.D);
        host.Step(30);
        keys.Down.Clear();
        host.Step(30);
        // Half a second at 120 degrees a second, and it stays there: a gentle curve to the right.
        Assert.InRange(wheel.angle, -62f, -55f);

        // 15 frames at 120 degrees a second turn the wheel back by 30, from about -60 to about
        // -30.
        keys.Down.Add(Key.A);
        host.Step(15);
        keys.Down.Clear();
        host.Step(5);
        Assert.InRange(wheel.angle, -32f, -25f);

        keys.Down.Add(Key.Z);
        host.Step(20);
        Assert.Equal(0f, wheel.angle);

        keys.Down.Clear();
        keys.Down.Add(Key.K);
        host.Step(2);
        Assert.Equal(1f, Truck(host).brakeInput);
        keys.Down.Clear();
        // S was the brake's default key and must do nothing to it after the rebinding.
        keys.Down.Add(Key.S);
        host.Step(2);
        Assert.Equal(0f, Truck(host).brakeInput);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheChaseCameraMovesEvenlyBehindATruckDrivingAway()
    {
        var (host, keys) = Level();
        using var _ = host;
        Tap(host, keys, Key.E, gap: 30);
        keys.Down.Add(Key.W);
        // Gets the truck well under way first, so the frames measured below do not include the
        // standing start.
        host.Step(150);
        var camera = host.Object(LevelCameras.CameraName).Transform;
        var travel = new List<float>();
        var last = camera.Position;
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            travel.Add(Vector3.Distance(camera.Position, last));
            last = camera.Position;
        }
        // Physics steps 50 times a second: a camera on the physics pose would stand still one frame in six.
        Assert.True(travel.Min() > 0.05f, $"the camera moved {travel.Min():F3} m in one frame");
        // Neighbouring frames may differ by less than 5 percent: after 0.100 m the next must lie
        // between 0.095 and 0.105 m.
        for (var i = 1; i < travel.Count; i++)
            Assert.True(MathF.Abs(travel[i] - travel[i - 1]) < 0.05f * travel[i - 1], $"frame {i}: {travel[i - 1]:F4} then {travel[i]:F4} m");
    }
}
