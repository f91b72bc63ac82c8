using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;

namespace Romork.Game.Cameras;

/// <summary>
/// One rear-view mirror: the camera on this object looks back along the rig from the cab's side,
/// as the driver sees it in the mirror, and draws a small mirrored picture into its place at the
/// top of the screen, inside its housing element. Shown while the driving controls are, and by the
/// player's setting always or only in reverse gear.
/// </summary>
public sealed class RearMirror : Behaviour
{
    /// <summary>Mirrors take turns, each drawn every third frame (20 times a second at 60), so no frame draws both.</summary>
    public const int FramesPerDraw = 3;

    /// <summary>Half the picture's pixels in each direction: a mirror is small and moves little.</summary>
    public const float Resolution = 0.5f;

    public CarController? truck;

    /// <summary>−1 the left mirror, +1 the right.</summary>
    public int side = 1;

    /// <summary>Where the mirror sits on the truck, local space, for the right side; the left one is symmetric.</summary>
    public Vector3 mount = new(1.7f, 2.5f, 3.1f);

    /// <summary>Degrees the view turns out from straight back, and down.</summary>
    public float outward = 9f;
    public float down = 4f;

    /// <summary>The group whose visibility the mirror follows: the driving controls.</summary>
    public SceneObject? controls;

    public TextureElement? housing;

    private Camera? _camera;

    protected override void OnStart()
    {
        _camera = GetComponent<Camera>();
        if (_camera is null) return;
        _camera.View = new ScreenView
        {
            Mirrored = true,
            Resolution = Resolution,
            FramesPerDraw = FramesPerDraw,
            Phase = side < 0 ? 0 : 1,
        };
        Show(false);
    }

    protected override void OnLateUpdate()
    {
        if (_camera?.View is not { } view) return;
        var shown = truck is not null && controls is { ActiveInHierarchy: true } && RearViewSettings.Of(Engine).Mirrors switch
        {
            MirrorMode.Always => true,
            MirrorMode.Reverse => truck.drivetrain?.Gear == Gearbox.Reverse,
            _ => false,
        };
        Show(shown);
        if (!shown) return;
        var body = truck!.Transform;
        // Where the cab is drawn, so the mirror's view does not judder against the drawn rig.
        Transform.Position = DrawnPoses.Point(body, body.TransformPoint(mount with { X = mount.X * side }));
        Transform.Rotation = DrawnPoses.Rotation(body)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, (180f - side * outward) * GameMath.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, down * GameMath.Deg2Rad);
        view.Rect = MirrorLayout.Glass(Screen.Width, Screen.Height, side);
        if (housing is not null) housing.PixelRect = MirrorLayout.Housing(Screen.Width, Screen.Height, side);
    }

    private void Show(bool shown)
    {
        _camera!.Enabled = shown;
        if (housing is not null) housing.Enabled = shown;
    }
}
