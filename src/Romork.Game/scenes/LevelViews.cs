using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Game.Art;
using Romork.Game.Cameras;
using Romork.Game.Controls;
using Romork.Game.World;
using Romork.Vehicle.Control;
using Romork.Vehicle.Vehicles;

namespace Romork.Game.Scenes;

/// <summary>
/// The level's views beside the chase camera: a rear-view mirror either side of the clock, and the
/// parking view from above and behind the rig with its button beside the camera button (the
/// parking-view keys, V unless the settings move it, and the right stick's press).
/// </summary>
internal static class LevelViews
{
    public const string ParkingCameraName = "ParkingCamera";
    public const string ParkingButtonName = "ParkingViewButton";
    public static readonly PadButton[] ParkingViewButtons = [PadButton.RightStick];

    /// <summary>Mirrors see the yard round the rig, not the far hills.</summary>
    public const float MirrorFarPlane = 150f;

    public static void Build(Scene scene, SceneObject hud, SceneObject controls, SceneObject cameraButton, CarController truck)
    {
        var tractor = new TractorSetup();
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var housing = scene.CreateObject(side < 0 ? "LeftMirrorHousing" : "RightMirrorHousing", hud, new Vector3(0f, 0f, 0.5f))
                .AddComponent<TextureElement>(e => e.Texture = scene.Engine.Resources.LoadTexture(ArtNames.MirrorHousing));
            var mirror = scene.CreateObject(side < 0 ? "LeftMirror" : "RightMirror");
            mirror.AddComponent<Camera>(c =>
            {
                c.ClearColor = LevelSky.SkyColor;
                c.FieldOfView = 30f;
                c.NearClipPlane = 0.3f;
                c.FarClipPlane = MirrorFarPlane;
            });
            mirror.AddComponent<RearMirror>(m =>
            {
                m.truck = truck;
                m.side = side;
                m.mount = new Vector3(tractor.cabSize.X / 2f + 0.45f, tractor.cabCenter.Y + 0.4f, tractor.cabCenter.Z + tractor.cabSize.Z / 2f - 0.2f);
                m.controls = controls;
                m.housing = housing;
            });
        }

        var parking = scene.CreateObject(ParkingCameraName);
        var parkingCamera = parking.AddComponent<Camera>(c =>
        {
            c.ClearColor = LevelSky.SkyColor;
            c.NearClipPlane = 0.3f;
            c.FarClipPlane = LevelSky.DomeRadius + 200f;
            // Above the chase camera while it is on.
            c.Depth = 1f;
            c.Enabled = false;
        });
        parking.AddComponent<ParkingCamera>(p =>
        {
            p.truck = truck;
            p.truckTail = -(tractor.chassisCenter.Z - tractor.chassisSize.Z / 2f);
            var trailer = TrailerSetup.Empty();
            p.trailerTail = -(trailer.deckCenter.Z - trailer.deckSize.Z / 2f);
        });

        var button = scene.CreateObject(ParkingButtonName, controls);
        button.AddComponent<TextureElement>(e => e.Texture = scene.Engine.Resources.LoadTexture(ArtNames.ButtonParkingView));
        button.AddComponent<ParkingViewButton>(b =>
        {
            b.parkingCamera = parkingCamera;
            b.chaseButton = cameraButton.GetComponent<TextureElement>();
        });
        button.AddComponent<VirtualFinger>(f =>
        {
            f.Kind = VirtualFingerKind.Tap;
            f.Keys = ControlSettings.Of(scene.Engine).Keys[ControlAction.ParkingView];
            f.Buttons = ParkingViewButtons;
        });
    }
}
