using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Game.Art;
using Romork.Game.Controls;
using Romork.Game.Vehicle;
using Romork.Vehicle.Control;

namespace Romork.Game.Scenes;

/// <summary>
/// The steering wheel with the hidden text element through which it hands its angle to the car
/// controller, the handbrake's face, and the keys and gamepad controls that act as fingers on the
/// driving controls, the pause and the camera buttons of a window, as the player's
/// <see cref="ControlSettings"/> have them.
/// </summary>
internal static class LevelControls
{
    /// <summary>The elements the car controller reads, and the handbrake face whose lamp the truck supplies.</summary>
    public sealed record Driving(TextureElement Throttle, TextureElement Brake, TextureElement Handbrake, TextureElement GearUp,
        TextureElement GearDown, TextElement WheelAngle, kontrolmobile Wheel, elfreni HandbrakeFace);

    public static Driving Build(Scene scene, SceneObject controls, TextureElement throttle, TextureElement brake, TextureElement handbrake,
        TextureElement gearUp, TextureElement gearDown)
    {
        var resources = scene.Engine.Resources;
        var wheelObject = scene.CreateObject("SteeringWheel", controls);
        // Nothing shows the number; it is the link between the wheel and the controller.
        var angle = wheelObject.AddComponent<TextElement>(t =>
        {
            t.Text = "0";
            t.Enabled = false;
        });
        var wheel = wheelObject.AddComponent<kontrolmobile>(k =>
        {
            k.wheelTexture = resources.LoadTexture(ArtNames.SteeringWheel);
            k.kol = angle;
        });
        var face = handbrake.Object.AddComponent<elfreni>(e =>
        {
            e.elfrenion = resources.LoadTexture(ArtNames.HandbrakeOn);
            e.elfrenioff = resources.LoadTexture(ArtNames.HandbrakeOff);
        });

        var settings = ControlSettings.Of(scene.Engine);
        var keys = settings.Keys;
        Hold(throttle, keys[ControlAction.Throttle], [PadButton.RightTrigger]);
        Hold(brake, keys[ControlAction.Brake], [PadButton.LeftTrigger]);
        Hold(handbrake, keys[ControlAction.Handbrake], [PadButton.South]);
        Tap(gearUp.Object, keys[ControlAction.GearUp], [PadButton.RightShoulder]);
        Tap(gearDown.Object, keys[ControlAction.GearDown], [PadButton.LeftShoulder]);
        wheelObject.AddComponent<VirtualFinger>(f =>
        {
            f.Kind = VirtualFingerKind.Wheel;
            f.Keys = keys[ControlAction.SteerRight];
            f.AnticlockwiseKeys = keys[ControlAction.SteerLeft];
            f.Axis = PadAxis.LeftX;
            f.Area = WheelArea;
            // The finger circles the wheel's centre, so its degrees are the wheel's.
            f.DegreesPerSecond = settings.SteeringKeyRate;
            f.AxisDeadZone = settings.SteeringStickDeadZone;
            f.AxisCurve = settings.SteeringStickCurve;
            f.StaysOnRelease = settings.SteeringKeys == SteeringKeyMode.Hold;
            f.LetGoKeys = keys[ControlAction.Centre];
        });
        return new Driving(throttle, brake, handbrake, gearUp, gearDown, angle, wheel, face);
    }

    /// <summary>Keys for the buttons outside the driving group.</summary>
    public static void DeclareButtons(SceneObject pause, SceneObject camera)
    {
        var keys = ControlSettings.Of(pause.Engine).Keys;
        Tap(pause, keys[ControlAction.Pause], [PadButton.Start]);
        Tap(camera, keys[ControlAction.Camera], [PadButton.North]);
    }

    /// <summary>
    /// Gear taps of the keys and the gamepad wait for a running shift to end before they press, since
    /// the gearbox ignores a request made during a shift: two quick taps down from first reach reverse.
    /// Touches on the buttons are left as they are.
    /// </summary>
    public static void WaitForShifts(Driving driving, CarController truck)
    {
        foreach (var button in new[] { driving.GearUp, driving.GearDown })
            if (button.GetComponent<VirtualFinger>() is { } finger) finger.Ready = () => !truck.Drivetrain.gearbox.Shifting;
    }

    /// <summary>The glow over gear up and the one-time hint of a truck revving in neutral, hidden with the driving controls.</summary>
    public static void AddGearHint(Scene scene, Driving driving, CarController truck)
    {
        var controls = driving.GearUp.Object.Parent ?? driving.GearUp.Object;
        var glow = scene.CreateObject("GearHintGlow", controls).AddComponent<TextureElement>(e => e.Texture = scene.Engine.Resources.LoadTexture(ArtNames.GearHintGlow));
        var keys = ControlSettings.Of(scene.Engine).Keys;
        var hint = scene.CreateObject("GearHint", controls);
        // Placement points are screen fractions in world space: under the task, between the handbrake and the gear keys.
        var at = new Vector3(0.5f, 0.72f, 3f);
        hint.Transform.Position = at;
        var size = Math.Max(12, scene.Engine.Screen.Height / 32);
        hint.AddComponent<TextureElement>(e =>
        {
            e.Texture = scene.Engine.Resources.LoadTexture(ArtNames.TaskBox);
            e.PixelRect = new Rect(-size * 11f, -size * 1.5f, size * 22f, size * 3f);
        });
        var text = scene.CreateObject("Text", hint);
        text.Transform.Position = at with { Z = at.Z + 0.5f };
        text.AddComponent<TextElement>(t =>
        {
            t.Text = $"In neutral: select a gear first.\nPress {keys.Describe(ControlAction.GearUp)} (gamepad RB) or tap the up arrow.";
            t.FontSize = size;
            t.Anchor = TextAnchor.MiddleCenter;
        });
        controls.AddComponent<GearHint>(h =>
        {
            h.controller = truck;
            h.gearUp = driving.GearUp;
            h.glow = glow;
            h.hint = hint;
        });
    }

    /// <summary>The wheel's square in touch pixels (bottom left, y up), where its finger circles.</summary>
    public static Rect WheelArea(Screen screen)
    {
        var gui = kontrolmobile.SquareFor(screen.Height);
        return gui with { Y = screen.Height - gui.Y - gui.Height };
    }

    private static void Hold(TextureElement element, Key[] keys, PadButton[] buttons) =>
        element.Object.AddComponent<VirtualFinger>(f =>
        {
            f.Kind = VirtualFingerKind.Hold;
            f.Keys = keys;
            f.Buttons = buttons;
        });

    private static void Tap(SceneObject o, Key[] keys, PadButton[] buttons) =>
        o.AddComponent<VirtualFinger>(f =>
        {
            f.Kind = VirtualFingerKind.Tap;
            f.Keys = keys;
            f.Buttons = buttons;
        });
}
