using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Game.Cameras;
using Romork.Game.Levels;
using Romork.Game.World;

namespace Romork.Game.Scenes;

/// <summary>
/// The level's camera: "Camera", the one that draws, chasing the object named "Truck" with the plain
/// chase camera, whose height the level's camera button switches between the high and the low view.
/// </summary>
internal static class LevelCameras
{
    public const string CameraName = "Camera";

    /// <summary>Metres behind the truck: far enough behind a hitched trailer's tail that the whole rig shows above the dashboard.</summary>
    public const float ChaseDistance = 22f;

    public static SceneObject Build(Scene scene, LevelDefinition level, SceneObject cameraButton)
    {
        var o = scene.CreateObject(CameraName);
        o.AddComponent<Camera>(c =>
        {
            c.ClearColor = LevelSky.SkyColor;
            c.NearClipPlane = 0.3f;
            c.FarClipPlane = LevelSky.DomeRadius + 200f;
        });
        var chase = o.AddComponent<SmoothFollow3>(c =>
        {
            c.distance = ChaseDistance;
            // Starts on the low view, so the button's first tap lifts it to the high one.
            c.height = camerakontrolondis.LowView;
        });
        o.AddComponent<ChaseTargetByName>(f => f.targetName = LevelVehicles.TruckName);
        RestPose(o.Transform, level.Truck, chase);

        cameraButton.AddComponent<camerakontrolondis>(k => k.anacamera = o);
        return o;
    }

    /// <summary>Where the chase comes to rest behind a truck standing at its start: also the view of a level without a truck.</summary>
    public static void RestPose(Transform camera, Pose truck, SmoothFollow3 chase)
    {
        var at = new Vector3(truck.Position.X, 0f, truck.Position.Y);
        var back = new Vector3(truck.Forward.X, 0f, truck.Forward.Y) * -chase.distance;
        camera.Position = at + back + new Vector3(0f, chase.height, 0f);
        camera.LookAt(at);
    }
}
