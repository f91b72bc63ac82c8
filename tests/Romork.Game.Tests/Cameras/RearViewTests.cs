/*
 * Plays whole levels in a headless host and checks the truck's two mirrors and the parking view as
 * a player would meet them. Each test builds its own host through Level, steps it until the scene
 * has settled, works the controls by planned taps or a fake key and pad source, and then reads
 * cameras and HUD elements from the running scene. Positions are compared in the truck's or
 * trailer's own space, so the checks do not depend on where a level puts the rig or which way it
 * faces. Each test ends by asserting that the host saw no exceptions.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Game.Art;
using Romork.Game.Cameras;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;

namespace Romork.Game.Tests.Cameras;

public class RearViewTests : ClassStateTest
{
    private const string Driving = "HUD/GUIGameControls";

    /// <summary>
    /// The level file is read before the host starts, and the scene is built from that definition.
    /// With mirrors left null no RearViewSettings are installed, which is how a test gets the
    /// game's own default; any other value is installed through the before callback, along with the
    /// art.
    /// </summary>
    private static HeadlessHost Level(int level, int width = 800, int height = 480, MirrorMode? mirrors = null)
    {
        var definition = LevelFileReader.Load(level);
        return GameHost.Start(SceneNames.Level(level), s => LevelSceneBuilder.Build(s, definition), width: width, height: height, before: e =>
        {
            GameArt.RegisterAll(e.Resources);
            if (mirrors is { } mode) RearViewSettings.Install(e, new RearViewSettings { Mirrors = mode });
        });
    }

    /// <summary>
    /// The tap is planned for the current frame count, which is the index of the next frame, so it
    /// takes effect only once the host steps. A settle of 0 would return with the tap still
    /// unplayed.
    /// </summary>
    private static void Tap(HeadlessHost host, string path, int settle = 60)
    {
        host.Input.TapElement(host.Engine.Time.FrameCount, path);
        host.Step(settle);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 480)]
    [InlineData(1920, 1080)]
    public void TheMirrorsAndTheParkingButtonCoverNoneOfTheLevelsControlsPanelsOrTexts(int width, int height)
    {
        // MirrorMode.Always brings the mirrors up without a change of gear, so their rectangles
        // can be checked in the state the level starts in.
        using var host = Level(1, width, height, MirrorMode.Always);
        host.Step(5);
        var housings = new[] { "HUD/LeftMirrorHousing", "HUD/RightMirrorHousing" }.Select(p => host.Component<TextureElement>(p)).ToArray();
        var button = host.Component<TextureElement>($"{Driving}/{LevelViews.ParkingButtonName}");
        Assert.All(housings, h => Assert.True(h.Enabled));
        var ours = housings.Select(h => h.ScreenRect).Append(button.ScreenRect).ToArray();

        // The rectangles in ours are already read into an array, so switching the elements off
        // does not change them. It has to come before the collecting, where an element still
        // showing could be listed and then be found to cover itself.
        foreach (var h in housings) h.Enabled = false;
        button.Enabled = false;
        var others = new List<Rect>();
        new LevelHudArea(host.Object("HUD"), host.Object(Driving)).Collect(others);
        // The result panel shows when the driving controls go: it must clear the mirrors as well.
        others.AddRange(host.Object("HUD/GUIResults").GetComponentsInChildren<TextureElement>(includeInactive: true).Select(e => e.ScreenRect));
        // Guards the loop below: with an empty or nearly empty list the overlap checks would pass
        // without testing anything.
        Assert.True(others.Count >= 12, $"only {others.Count} HUD parts found");

        foreach (var mine in ours)
        {
            // Touching the screen's edge is allowed: a rectangle with XMax 800 on a screen 800
            // wide still passes.
            Assert.True(mine.XMin >= 0 && mine.YMin >= 0 && mine.XMax <= width && mine.YMax <= height, $"{mine} leaves the {width}x{height} screen");
            foreach (var other in others)
                Assert.False(mine.Overlaps(other), $"{mine} covers {other} at {width}x{height}");
        }
        Assert.False(ours[0].Overlaps(ours[1]));
        host.AssertNoExceptions();
    }


    /// <summary>
    /// A null mode means no setting is installed, and then the gear decides: no mirrors in neutral,
    /// both in reverse. Always shows them in neutral too, and Off keeps them hidden even in
    /// reverse.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(MirrorMode.Always, false, true)]
    [InlineData(MirrorMode.Off, true, false)]
    public void TheMirrorsShowByTheSettingAlwaysOrOnlyInReverse(MirrorMode? mode, bool reverse, bool shown)
    {
        using var host = Level(1, mirrors: mode);
        host.Step(10);
        if (reverse) Tap(host, $"{Driving}/GearDown");
        // One tap on GearDown has to take the box from neutral to reverse. Checking the gear first
        // tells a gearbox that did not shift from mirrors that did not react.
        Assert.Equal(reverse ? Gearbox.Reverse : Gearbox.Neutral, host.Component<CarController>(LevelVehicles.TruckName).Drivetrain.Gear);
        var scene = host.Engine.Scenes.Current;
        // The views are counted as all or nothing: 2 when the mirrors show and 0 when they do not,
        // so the chase camera is not among them.
        Assert.Equal(shown ? 2 : 0, Camera.Views(scene).Count);
        Assert.Equal(shown, host.Component<TextureElement>("HUD/LeftMirrorHousing").Enabled);
        // The chase camera still draws the frame.
        Assert.Equal(LevelCameras.CameraName, Camera.Active(scene)!.Object.Name);
        host.AssertNoExceptions();
    }

    [Fact]
    public void EachMirrorHangsBesideTheCabAndLooksBackAlongItsSideOfTheRigMirrored()
    {
        using var host = Level(2, mirrors: MirrorMode.Always);
        host.Step(10);
        var truck = host.Object(LevelVehicles.TruckName).Transform;
        // Side is the sign of the truck's local X, so one condition serves both mirrors: a left
        // mirror at X = -1.4 gives 1.4, which passes the 1.25 limit, while one hung on the wrong
        // side gives a negative number.
        foreach (var (name, side) in new[] { ("LeftMirror", -1f), ("RightMirror", 1f) })
        {
            var mirror = host.Component<Camera>(name);
            var at = truck.InverseTransformPoint(mirror.Transform.Position);
            Assert.True(at.X * side > 1.25f && at.Y > 2f && at.Z > 2f, $"{name} hangs at {at} on the truck");
            var look = truck.InverseTransformDirection(mirror.Transform.Forward);
            // For a direction of length 1, Z below -0.9 keeps the view within about 26 degrees of
            // straight back, and the next check wants it turned outwards by at least some 6
            // degrees.
            Assert.True(look.Z < -0.9f, $"{name} looks along {look}");
            Assert.True(look.X * side > 0.1f, $"{name} does not look out to its side: {look}");
            Assert.True(mirror.View!.Mirrored);
            Assert.Equal(MirrorLayout.Glass(800, 480, (int)side), mirror.View.Rect);
        }
        // The two take turns, so a frame draws at most one of them afresh, and each is drawn 20 times a second.
        var views = Camera.Views(host.Engine.Scenes.Current).Select(c => c.View!).ToArray();
        // Counts for each of 60 frames how many mirrors are due. A sum of 40 with at most one a
        // frame means 40 frames draw one mirror and 20 draw none.
        var due = Enumerable.Range(0, 60).Select(frame => views.Count(v => v.IsDue(frame))).ToArray();
        Assert.All(due, n => Assert.InRange(n, 0, 1));
        Assert.Equal(40, due.Sum());
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheParkingViewLooksDownPastTheTrailersTailAndTheCameraButtonLeavesIt()
    {
        using var host = Level(2);
        host.Step(10);
        var scene = host.Engine.Scenes.Current;
        Tap(host, $"{Driving}/{LevelViews.ParkingButtonName}", 5);
        var camera = Camera.Active(scene)!;
        Assert.Equal(LevelViews.ParkingCameraName, camera.Object.Name);

        var trailer = host.Object(LevelVehicles.TrailerName).Transform;
        // The tail is taken 12.1 units behind the trailer's origin and then dropped to world
        // height 0, after the transform, so the point lies on the ground.
        var tail = trailer.TransformPoint(new Vector3(0f, 0f, -12.1f)) with { Y = 0f };
        var local = trailer.InverseTransformPoint(camera.Transform.Position);
        // The camera must sit more than 10 units beyond the tail, so past -22.1 in the trailer's
        // space, while its height is measured in the world.
        Assert.True(local.Z < -12.1f - 10f && camera.Transform.Position.Y > 15f, $"the parking camera sits at {local} from the trailer");
        // The tail shows in the free middle of the screen, above the dashboard and below the task line.
        var p = camera.WorldToScreenPoint(tail, 800, 480);
        // Z must be positive because a point behind the camera also projects to screen
        // coordinates, only mirrored. X may stray 100 pixels either way from the centre at 400.
        Assert.True(p.Z > 0 && p.X is > 300 and < 500 && p.Y is > 200 and < 380, $"the tail shows at {p}");

        Tap(host, "HUD/CameraButton", 5);
        Assert.Equal(LevelCameras.CameraName, Camera.Active(scene)!.Object.Name);
        host.AssertNoExceptions();
    }

    /// <summary>
    /// Stands in for keyboard and pad: a key or button counts as held for as long as it is in its
    /// set, and the axes stay at rest.
    /// </summary>
    private sealed class Controls : IControlState
    {
        public readonly HashSet<Key> Keys = new();
        public readonly HashSet<PadButton> Buttons = new();
        public bool IsDown(Key key) => Keys.Contains(key);
        public bool IsDown(PadButton button) => Buttons.Contains(button);
        public float Axis(PadAxis axis) => 0f;
    }

    [Fact]
    public void TheVKeyAndTheRightStickPressSwitchTheParkingViewOnAndOff()
    {
        using var host = Level(2);
        var controls = new Controls();
        host.Engine.Input.Sources.Add(new VirtualFingers(host.Engine, controls));
        host.Step(10);
        var scene = host.Engine.Scenes.Current;
        // Holds the control for one frame and then lets three pass with it released, so the second
        // press starts with nothing held.
        void Press(Action down, Action up)
        {
            down();
            host.Step();
            up();
            host.Step(3);
        }
        Press(() => controls.Keys.Add(Key.V), controls.Keys.Clear);
        Assert.Equal(LevelViews.ParkingCameraName, Camera.Active(scene)!.Object.Name);
        // Switching off with the stick what the V key switched on shows that both controls work
        // the same state.
        Press(() => controls.Buttons.Add(PadButton.RightStick), controls.Buttons.Clear);
        Assert.Equal(LevelCameras.CameraName, Camera.Active(scene)!.Object.Name);
        host.AssertNoExceptions();
    }

    [Fact]
    public void WithoutACoupledTrailerTheParkingViewFollowsTheTruckAlone()
    {
        // Level 4: the trailer waits behind the truck to be picked up.
        using var host = Level(4);
        host.Step(10);
        Tap(host, $"{Driving}/{LevelViews.ParkingButtonName}", 5);
        var camera = Camera.Active(host.Engine.Scenes.Current)!;
        var truck = host.Object(LevelVehicles.TruckName).Transform;
        var local = truck.InverseTransformPoint(camera.Transform.Position);
        // The near limit keeps the camera clear behind the truck, and the far one fails if it is
        // set back for the trailer too.
        Assert.True(local.Z is < -16f and > -22f, $"the parking camera sits at {local} from the truck");
        host.AssertNoExceptions();
    }
}
