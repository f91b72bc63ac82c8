using System.Globalization;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Game.Sound;
using Romork.Vehicle.Control;

namespace Romork.Game.Vehicle;

/// <summary>
/// The truck's driver on a touch screen: held pedal and handbrake buttons, tapped gear buttons, and the
/// steering angle that the on-screen wheel publishes as text in <see cref="volante"/>.
/// </summary>
public class MobileCarController : CarController
{
    /// <summary>Alpha of a button's colour while a touch presses it.</summary>
    public const float PressedAlpha = 0.37f;

    /// <summary>Alpha of a button's colour while nothing presses it.</summary>
    public const float ReleasedAlpha = 0.47f;

    /// <summary>Turns the wheel angle in degrees into the steering value; a clockwise (negative) angle steers right.</summary>
    public const float SteeringDivisor = -500f;

    /// <summary>An on-screen button; present when it has a texture element.</summary>
    public sealed record TouchButton
    {
        public TextureElement? texture;

        /// <summary>Kept with the scene data; the controller uses its own alphas.</summary>
        public float alphaButtonDown = 0.2f;
        public float alphaButtonReleased = 0.3f;
    }

    public TouchButton? throttleButton;
    public TouchButton? brakeButton;
    public TouchButton? handbrakeButton;
    public TouchButton? gearUpButton;
    public TouchButton? gearDownButton;

    /// <summary>The wheel angle as decimal text, written by the steering wheel.</summary>
    public TextElement? volante;

    private float _lastSteering;
    private string? _readText;

    protected override void GetInput(out float throttle, out float brake, out float steering, out float handbrake, out float clutch, out bool startEngine, out int gear)
    {
        clutch = 0f;
        startEngine = false;
        // Text that is not a finite number (before the wheel's first write, say) keeps the last steering.
        // The wheel hands over the same string while it stands still: that needs no second reading.
        if (volante is not null && !ReferenceEquals(volante.Text, _readText))
        {
            _readText = volante.Text;
            if (float.TryParse(_readText, NumberStyles.Float, CultureInfo.InvariantCulture, out var wheelAngle) && float.IsFinite(wheelAngle))
                _lastSteering = wheelAngle / SteeringDivisor;
        }
        steering = _lastSteering;

        throttle = brake = handbrake = 0f;
        var gearUp = false;
        var gearDown = false;
        foreach (var t in Input.Touches)
        {
            if (t.Phase != TouchPhase.Ended)
            {
                if (Press(throttleButton, t)) throttle = 1f;
                if (Press(brakeButton, t)) brake = 1f;
                if (Press(handbrakeButton, t)) handbrake = 1f;
            }
            if (t.Phase == TouchPhase.Began)
            {
                if (Press(gearUpButton, t)) gearUp = true;
                if (Press(gearDownButton, t)) gearDown = true;
                if (LandsOnButton(t)) ButtonSounds.Click(Engine);
            }
        }

        gear = Drivetrain.Gear;
        if (gearUp && !gearDown) gear++;
        else if (gearDown && !gearUp) gear--;

        Release(throttleButton, throttle == 0f);
        Release(brakeButton, brake == 0f);
        Release(handbrakeButton, handbrake == 0f);
        Release(gearUpButton, !gearUp);
        Release(gearDownButton, !gearDown);
    }

    private bool LandsOnButton(Touch t)
    {
        foreach (var b in (ReadOnlySpan<TouchButton?>)[throttleButton, brakeButton, handbrakeButton, gearUpButton, gearDownButton])
            if (b?.texture is { } element && element.HitTest(t.Position)) return true;
        return false;
    }

    /// <summary>Whether the touch is on the button; a hit shows the button pressed.</summary>
    private static bool Press(TouchButton? button, Touch t)
    {
        if (button?.texture is not { } element || !element.HitTest(t.Position)) return false;
        SetAlpha(element, PressedAlpha);
        return true;
    }

    private static void Release(TouchButton? button, bool released)
    {
        if (released && button?.texture is { } element) SetAlpha(element, ReleasedAlpha);
    }

    private static void SetAlpha(TextureElement element, float alpha) => element.Color = element.Color with { A = alpha };
}
