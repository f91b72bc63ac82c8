/*
 * Drives the view button, the orbit camera and the touch look with scripted input and checks the
 * resulting heights, angles and distances. ViewSwitch, Orbit and Look each build a small scene and
 * return its host with the component under test. A test queues touches or mouse events for frame
 * numbers counted from the current frame, then steps the host through them and reads the
 * component. Input has to be queued before the steps that should see it.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;
using Romork.Game.Cameras;
using Romork.Game.Tests.Support;
using OrbitCamera = Romork.Game.Cameras.camera;

namespace Romork.Game.Tests.Cameras;

public class CameraControlTests
{
    /// <summary>
    /// The centre of the button, whose rectangle runs from 100 to 200 both ways.
    /// </summary>
    private static readonly Vector2 OnButton = new(150, 150);

    private static (HeadlessHost Host, SmoothFollow3 Chase) ViewSwitch()
    {
        SmoothFollow3? chase = null;
        var host = GameHost.Start("switch", s =>
        {
            var cam = s.CreateObject("Camera");
            chase = cam.AddComponent<SmoothFollow3>();
            var button = s.CreateObject("CameraButton");
            button.AddComponent<TextureElement>(e => e.PixelRect = new Rect(100, 100, 100, 100));
            // The button is given the camera object, not the chase component, so its effect is
            // read from the SmoothFollow3 on that object.
            button.AddComponent<camerakontrolondis>(k => k.anacamera = cam);
        });
        return (host, chase!);
    }

    [Fact]
    public void TapsOnTheViewButtonAlternateTheChaseHeightBetweenHighAndLow()
    {
        var (host, chase) = ViewSwitch();
        using var _ = host;
        var heights = new List<float>();
        for (var tap = 0; tap < 3; tap++)
        {
            host.Input.Tap(host.Engine.Time.FrameCount, OnButton);
            host.Step(3);
            heights.Add(chase.height);
        }
        Assert.Equal([18f, 8.8f, 18f], heights);
        // A touch that begins beside the button changes nothing.
        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(20, 20));
        host.Step(3);
        Assert.Equal(18f, chase.height);
    }

    [Fact]
    public void TwoFingersLandingOnTheButtonTogetherEndOnTheLowView()
    {
        var (host, chase) = ViewSwitch();
        using var _ = host;
        var frame = host.Engine.Time.FrameCount;
        host.Input.Tap(frame, OnButton);
        // The second finger lands at (170, 170), still on the button and in the same frame. Both
        // touches have to count: the first raises the view to 18 and the second brings it back to
        // 8.8, with degertik at 0 again. Counting one touch per frame would leave the high view.
        host.Input.Tap(frame, OnButton + new Vector2(20, 20));
        host.Step(3);
        Assert.Equal(8.8f, chase.height);
        Assert.Equal(0, host.Engine.Scenes.Current.Find("CameraButton")!.GetComponent<camerakontrolondis>()!.degertik);
    }

    [Fact]
    public void TheViewButtonWithoutACameraCountsTapsAndLogsNothing()
    {
        // The camera field is left unset here, so the tap must still be counted without an
        // exception reaching the log.
        camerakontrolondis? button = null;
        using var host = GameHost.Start("switch", s =>
        {
            var o = s.CreateObject("CameraButton");
            o.AddComponent<TextureElement>(e => e.PixelRect = new Rect(100, 100, 100, 100));
            button = o.AddComponent<camerakontrolondis>();
        });
        host.Input.Tap(host.Engine.Time.FrameCount, OnButton);
        host.Step(3);
        Assert.Equal(1, button!.degertik);
        host.AssertNoExceptions();
    }

    /// <summary>
    /// Only angles beyond a full turn are wrapped, and only once: -730 becomes -370, while -360
    /// stays as it is. With limits of -20 and 20, -370 wraps to -10 and is kept, -730 wraps to -370
    /// and ends at -20, and 30 ends at 20.
    /// </summary>
    [Theory]
    [InlineData(-370f, -10f)]
    [InlineData(370f, 10f)]
    [InlineData(-730f, -370f)]
    [InlineData(-360f, -360f)]
    [InlineData(30f, 30f)]
    public void ClampAngleTakesOneTurnOffBeforeClamping(float angle, float wrapped)
    {
        // Wide limits show the wrap alone; with the defaults (45, 45) every pitch ends at 45.
        Assert.Equal(wrapped, OrbitCamera.ClampAngle(angle, -1000f, 1000f));
        Assert.Equal(45f, OrbitCamera.ClampAngle(angle, 45f, 45f));
        Assert.Equal(Math.Clamp(wrapped, -20f, 20f), OrbitCamera.ClampAngle(angle, -20f, 20f));
    }

    /// <summary>
    /// Builds a target at (5, 0, 5) and a camera pitched 20 and turned 30 degrees. The setup runs
    /// after the target has been assigned, so it can change the limits, add a body or take the
    /// target away again.
    /// </summary>
    private static (HeadlessHost Host, OrbitCamera Orbit, SceneObject Target) Orbit(Action<SceneObject, OrbitCamera>? setup = null)
    {
        OrbitCamera? orbit = null;
        SceneObject? target = null;
        var host = GameHost.Start("orbit", s =>
        {
            target = s.CreateObject("Truck", localPosition: new Vector3(5f, 0f, 5f));
            var cam = s.CreateObject("Camera");
            cam.Transform.Rotation = Euler.ToQuaternion(new Vector3(20f, 30f, 0f));
            orbit = cam.AddComponent<OrbitCamera>(c => c.cam_target = target.Transform);
            setup?.Invoke(cam, orbit);
        }, RuntimePlatform.Desktop);
        return (host, orbit!, target!);
    }

    [Fact]
    public void TheOrbitCameraWithItsDefaultsSitsTwelveMetresOutAtFortyFiveDegreesAndOnlyTurnsItsYaw()
    {
        var (host, orbit, target) = Orbit();
        using var _ = host;
        host.Step();
        // The yaw is taken over from the camera's starting rotation, but the starting pitch of 20
        // is raised to 45 by the default limits.
        Assert.Equal(30f, orbit.Yaw);
        Assert.Equal(45f, orbit.Pitch);
        // The camera circles a point 1 m above the target's position, so the distance is measured
        // from there.
        var centre = target.Transform.Position + new Vector3(0f, 1f, 0f);
        Assert.Equal(12f, Vector3.Distance(orbit.Transform.Position, centre), 0.001f);
        Assert.Equal(45f, orbit.Transform.EulerAngles.X, 0.01f);

        // A middle-button drag turns the yaw; the pitch stays pinned, and scrolling cannot zoom.
        var frame = host.Engine.Time.FrameCount;
        // The pointer is placed first, the button pressed a frame later and the move made a frame
        // after that, so the drag measures (10, 20) from a known position with the button already
        // down.
        host.Input.Mouse(frame, new Vector2(400, 300));
        host.Input.Mouse(frame + 1, null, button: 2, down: true);
        host.Input.Mouse(frame + 2, new Vector2(410, 320));
        host.Input.Scroll(frame + 2, 3f);
        host.Step(3);
        // 10 px × 250 × 0.02 adds 50 degrees, giving 80. Frame time plays no part in this sum.
        Assert.Equal(30f + 10f * 250f * 0.02f, orbit.Yaw, 0.001f);
        Assert.Equal(45f, orbit.Pitch);
        Assert.Equal(12f, orbit.cam_distance);
    }

    [Fact]
    public void TheOrbitCameraZoomsWithTheWheelWithinItsLimitsAndFreezesItsBodysRotation()
    {
        var (host, orbit, _) = Orbit((o, c) =>
        {
            // Limits of 5 and 20 make room for zooming, which the default limits do not allow.
            c.min_cam_distance = 5;
            c.max_cam_distance = 20;
            o.AddComponent<RigidBody>(b => b.UseGravity = false);
        });
        using var _ = host;
        host.Step();
        Assert.True(orbit.GetComponent<RigidBody>()!.FreezeRotation);
        host.Input.Scroll(host.Engine.Time.FrameCount, 1f);
        host.Step();
        // One notch: −20 × 1/60 s × 20 = −6.67 m.
        Assert.Equal(12f - 20f * 20f / 60f, orbit.cam_distance, 0.001f);
        // The distance stands at about 5.33 m. Five more notches would take off over 33 m, so the
        // lower limit of 5 decides.
        host.Input.Scroll(host.Engine.Time.FrameCount, 5f);
        host.Step();
        Assert.Equal(5f, orbit.cam_distance);
    }

    [Fact]
    public void TheOrbitCameraWithoutATargetStaysStill()
    {
        var (host, orbit, _) = Orbit((_, c) => c.cam_target = null);
        using var _ = host;
        // Captured before any frame and compared exactly, so even a slight drift fails.
        var pose = (orbit.Transform.Position, orbit.Transform.Rotation);
        host.Step(5);
        Assert.Equal(pose, (orbit.Transform.Position, orbit.Transform.Rotation));
    }

    private static (HeadlessHost Host, touchlook Look) Look(Action<touchlook>? setup = null)
    {
        touchlook? look = null;
        var host = GameHost.Start("look", s => look = s.CreateObject("Camera").AddComponent<touchlook>(l => setup?.Invoke(l)));
        return (host, look!);
    }

    /// <summary>
    /// By default an upward drag lowers the pitch angle and a drag to the right lowers the yaw.
    /// Each invert flag flips its own axis only, which the four cases show in every combination.
    /// </summary>
    [Theory]
    [InlineData(false, false, -1f, -1f)]
    [InlineData(true, false, -1f, 1f)]
    [InlineData(false, true, 1f, -1f)]
    [InlineData(true, true, 1f, 1f)]
    public void DraggingTheFirstFingerTurnsTheObjectBySensitivityTimesDragTimesDt(bool invertX, bool invertY, float pitchSign, float yawSign)
    {
        var (host, look) = Look(l =>
        {
            l.invertX = invertX;
            l.invertY = invertY;
        });
        using var _ = host;
        // Two points give a single move, so the turn comes from one frame's drag: 6 px make 0.5
        // degrees and 3 px make 0.25.
        host.Input.Drag(host.Engine.Time.FrameCount, [new Vector2(100, 100), new Vector2(106, 103)]);
        host.Step(3);
        // One moved frame: 6 px across and 3 px up, 5 degrees per pixel per second, 1/60 s.
        var angles = look.Transform.LocalEulerAngles;
        Assert.Equal(Normal(pitchSign * 3f * 5f / 60f), angles.X, 0.001f);
        Assert.Equal(Normal(yawSign * 6f * 5f / 60f), angles.Y, 0.001f);
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to 360, to match how the engine reports it: -0.25
    /// becomes 359.75. The second remainder is needed for angles that were not negative, as 30
    /// becomes 390 before it returns to 30.
    /// </summary>
    private static float Normal(float degrees) => (degrees % 360f + 360f) % 360f;

    [Fact]
    public void ASecondFingerDraggingWhileTheFirstRestsDoesNotTurnTheObject()
    {
        var (host, look) = Look();
        using var _ = host;
        var frame = host.Engine.Time.FrameCount;
        // The first finger rests for ten frames, longer than the eight stepped below, so it is
        // down for the whole of the second finger's drag.
        host.Input.Hold(frame, new Vector2(50, 50), 10, fingerId: 0);
        host.Input.Drag(frame + 1, [new Vector2(200, 200), new Vector2(260, 230), new Vector2(320, 260)], fingerId: 1);
        host.Step(8);
        Assert.Equal(Quaternion.Identity, look.Transform.LocalRotation);
    }
}
