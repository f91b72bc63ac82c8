using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;

namespace Romork.Game.Vehicle;

/// <summary>
/// Tells a newcomer that the truck starts in neutral: while the throttle is held in neutral a glow
/// pulses over the gear-up button, and the first time in a level a short hint says how to select a
/// gear. The glow is an element of its own, since the car controller sets the button's alpha every frame.
/// </summary>
public sealed class GearHint : Behaviour
{
    public CarController? controller;

    /// <summary>The button the glow lies over, following its placement and rectangle.</summary>
    public TextureElement? gearUp;

    public TextureElement? glow;

    /// <summary>The hint's text and its backing, shown by activating the object.</summary>
    public SceneObject? hint;

    /// <summary>Seconds the hint stays, unless a gear is selected first.</summary>
    public float hintSeconds = 5f;

    /// <summary>Seconds of one pulse of the glow.</summary>
    public float pulsePeriod = 0.8f;

    private bool _hintGiven;
    private float _hintLeft;
    private float _phase;

    /// <summary>Whether the throttle is held with no gear to take it.</summary>
    public bool Revving => controller is { drivetrain: { } d } c && c.throttleInput > 0f && d.Gear == Gearbox.Neutral;

    protected override void OnStart()
    {
        if (glow is not null) glow.Enabled = false;
        hint?.SetActive(false);
    }

    // After the updates: the controller has read this frame's pedals.
    protected override void OnLateUpdate()
    {
        var dt = Time.DeltaTime;
        var revving = Revving && gearUp is { IsActiveAndEnabled: true };
        if (glow is not null) Pulse(glow, revving, dt);
        if (hint is null) return;
        if (revving && !_hintGiven)
        {
            _hintGiven = true;
            _hintLeft = hintSeconds;
        }
        _hintLeft = controller?.drivetrain?.Gear == Gearbox.Neutral ? _hintLeft - dt : 0f;
        if (hint.ActiveSelf != _hintLeft > 0f) hint.SetActive(_hintLeft > 0f);
    }

    private void Pulse(TextureElement element, bool on, float dt)
    {
        element.Enabled = on;
        if (!on)
        {
            _phase = 0f;
            return;
        }
        var button = gearUp!;
        // Just in front of the button, wherever its layout has put it.
        element.Transform.Position = button.Transform.Position with { Z = button.Transform.Position.Z + 0.5f };
        element.PixelRect = button.PixelRect;
        _phase = (_phase + dt / Math.Max(0.05f, pulsePeriod)) % 1f;
        // 0.5 draws the picture as it is: from faint to full and back.
        element.Color = element.Color with { A = 0.2f + 0.3f * (0.5f - 0.5f * MathF.Cos(_phase * 2f * MathF.PI)) };
    }
}
