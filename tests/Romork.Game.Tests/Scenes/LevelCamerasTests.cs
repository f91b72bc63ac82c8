/*
 * Checks the level's chase camera: its fixed pose when there is no truck, how it finds and follows
 * one, and how the HUD button and the C key change its height. Stage builds a level without its
 * real vehicles and can add a bare object under the truck's name, so two tests control the target
 * directly, while the last runs the complete level. Behind turns a camera position into a distance
 * along a heading, which the tests compare with LevelCameras.ChaseDistance once enough frames have
 * been stepped.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Game.Cameras;
using Romork.Game.Levels;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Scenes;

public class LevelCamerasTests : ClassStateTest
{
    /// <summary>
    /// Projects the flat offset from truck to camera onto the heading and negates it, so a camera
    /// behind gives a positive number. Heading 0 faces +z and 90 faces +x: with the truck at the
    /// origin, heading 90 and the camera at x = -5, the dot product is -5 and the result 5. Height
    /// and sideways offset don't count.
    /// </summary>
    private static float Behind(Vector3 camera, Vector3 truck, float heading)
    {
        var forward = new Vector2(MathF.Sin(heading * GameMath.Deg2Rad), MathF.Cos(heading * GameMath.Deg2Rad));
        return -Vector2.Dot(new Vector2(camera.X - truck.X, camera.Z - truck.Z), forward);
    }

    /// <summary>Level 1's world, HUD and camera without its vehicles, and a stand-in truck made after them unless told not to.</summary>
    private static (HeadlessHost Host, SceneObject? Truck) Stage(bool truck)
    {
        SceneObject? standIn = null;
        var level = LevelFileReader.Load(1);
        var host = GameHost.Start("level_1", s =>
        {
            LevelWorld.Build(s, level);
            var hud = LevelHud.Build(s, s.CreateObject("HUD"), level.Time);
            LevelCameras.Build(s, level, hud.CameraButton);
            if (truck) standIn = s.CreateObject(LevelVehicles.TruckName, null, new Vector3(level.Truck.Position.X, 1f, level.Truck.Position.Y));
        });
        return (host, standIn);
    }

    [Fact]
    public void WithoutATruckTheLevelDrawsFromAFixedPoseBehindAndAboveTheStart()
    {
        var (host, _) = Stage(truck: false);
        using var _ = host;
        var level = LevelFileReader.Load(1);
        host.Step(30);
        host.AssertNoExceptions();
        var camera = Camera.Active(host.Engine.Scenes.Current);
        Assert.NotNull(camera);
        Assert.Equal(LevelCameras.CameraName, camera.Object.Name);
        var start = new Vector3(level.Truck.Position.X, 0f, level.Truck.Position.Y);
        var at = camera.Transform.Position;
        Assert.Equal(LevelCameras.ChaseDistance, Behind(at, start, level.Truck.Heading), 0.01f);
        Assert.Equal(camerakontrolondis.LowView, at.Y, 0.01f);
        // A dot product above 0.9999 keeps the view within about 0.8 degrees of the start point.
        Assert.True(Vector3.Dot(Vector3.Normalize(start - at), camera.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void TheChaseCameraFindsTheTruckByNameAndFollowsItRoundACorner()
    {
        var (host, standIn) = Stage(truck: true);
        using var _ = host;
        var truck = standIn!;
        var chase = host.Component<SmoothFollow3>(LevelCameras.CameraName);
        host.Step();
        Assert.Same(truck.Transform, chase.target);
        // The truck drives off north-east and turns to face east.
        truck.Transform.Position += new Vector3(30f, 0f, 30f);
        truck.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 90f * GameMath.Deg2Rad);
        // The truck jumped and turned in a single step, so the camera gets many frames to come
        // round before its pose is measured.
        host.Step(240);
        var at = chase.Transform.Position;
        Assert.Equal(LevelCameras.ChaseDistance, Behind(at, truck.Transform.Position, 90f), 0.05f);
        Assert.Equal(truck.Transform.Position.Y + camerakontrolondis.LowView, at.Y, 0.05f);
        host.AssertNoExceptions();
    }

    [Fact]
    public void InTheLevelTheCameraChasesItsTruckAndTheButtonAndItsKeyLiftTheViewAndLowerItAgain()
    {
        using var host = GameHost.StartLevel();
        var keys = new HeldKeys();
        host.Engine.Input.Sources.Add(new VirtualFingers(host.Engine, keys));
        var chase = host.Component<SmoothFollow3>(LevelCameras.CameraName);
        var truck = host.Object(LevelVehicles.TruckName);
        host.Step(120);
        Assert.Same(truck.Transform, chase.target);
        Assert.Equal(LevelCameras.ChaseDistance, Behind(chase.Transform.Position, truck.Transform.Position, truck.Transform.EulerAngles.Y), 0.1f);

        host.Input.TapElement(host.Engine.Time.FrameCount, "HUD/CameraButton");
        host.Step(180);
        // The height field is what the button sets; the position in the next check shows that the
        // camera has really risen to it.
        Assert.Equal(camerakontrolondis.HighView, chase.height);
        Assert.Equal(truck.Transform.Position.Y + camerakontrolondis.HighView, chase.Transform.Position.Y, 0.1f);

        keys.Down.Add(Key.C);
        host.Step();
        // C is held for one step and then released, so it acts as a single tap and brings the view
        // back down.
        keys.Down.Clear();
        host.Step(3);
        Assert.Equal(camerakontrolondis.LowView, chase.height);
        host.AssertNoExceptions();
    }
}
