using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Game.Art;
using Romork.Game.Vehicle;

namespace Romork.Game.Scenes;

/// <summary>
/// The steering wheel with the hidden text element through which it hands its angle to the car
/// controller, the handbrake's face, and the keys and gamepad controls that act as fingers on the
/// driving controls, the pause and the camera buttons of a window.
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

        Hold(throttle, [Key.W, Key.Up], [PadButton.RightTrigger]);
        Hold(brake, [Key.S, Key.Down], [PadButton.LeftTrigger]);
        Hold(handbrake, [Key.Space], [PadButton.South]);
        Tap(gearUp.Object, [Key.E], [PadButton.RightShoulder]);
        Tap(gearDown.Object, [Key.Q], [PadButton.LeftShoulder]);
        wheelObject.AddComponent<VirtualFinger>(f =>
        {
            f.Kind = VirtualFingerKind.Wheel;
            f.Keys = [Key.D, Key.Right];
            f.AnticlockwiseKeys = [Key.A, Key.Left];
            f.Axis = PadAxis.LeftX;
            f.Area = WheelArea;
        });
        return new Driving(throttle, brake, handbrake, gearUp, gearDown, angle, wheel, face);
    }

    /// <summary>Keys for the buttons outside the driving group.</summary>
    public static void DeclareButtons(SceneObject pause, SceneObject camera)
    {
        Tap(pause, [Key.Escape, Key.P], [PadButton.Start]);
        Tap(camera, [Key.C], [PadButton.North]);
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
