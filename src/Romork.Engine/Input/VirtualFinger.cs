using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;

namespace Romork.Engine.Input;

/// <summary>How keys and gamepad controls move a <see cref="VirtualFinger"/>.</summary>
public enum VirtualFingerKind
{
    /// <summary>A finger rests on the area while any of the keys or buttons is down.</summary>
    Hold,

    /// <summary>
    /// Every press of a key or button lands a finger for one frame and lifts it in the next; presses
    /// made while <see cref="VirtualFinger.Ready"/> says no wait their turn.
    /// </summary>
    Tap,

    /// <summary>
    /// While a turning key, button or the axis is held, a finger lands at the top of the area's circle
    /// and circles its centre: clockwise for <see cref="VirtualFinger.Keys"/> and a positive axis,
    /// anticlockwise for <see cref="VirtualFinger.AnticlockwiseKeys"/>. Let go, it lifts, or with
    /// <see cref="VirtualFinger.StaysOnRelease"/> it stays until one of <see cref="VirtualFinger.LetGoKeys"/>.
    /// </summary>
    Wheel,
}

/// <summary>
/// Declared by a scene on an object: on a window, keys and gamepad controls act as a finger on an
/// on-screen area, so that components see only touches. The area is <see cref="Area"/>, or else the
/// texture element on the same object.
/// </summary>
public sealed class VirtualFinger : Component
{
    /// <summary>How the keys and buttons move the finger.</summary>
    public VirtualFingerKind Kind = VirtualFingerKind.Hold;

    /// <summary>Hold and tap: any of these; wheel: the clockwise keys.</summary>
    public Key[] Keys = [];

    /// <summary>Wheel: keys that turn the finger anticlockwise.</summary>
    public Key[] AnticlockwiseKeys = [];

    /// <summary>Hold and tap: any of these; wheel: the clockwise buttons.</summary>
    public PadButton[] Buttons = [];

    /// <summary>Wheel: buttons that turn the finger anticlockwise.</summary>
    public PadButton[] AnticlockwiseButtons = [];

    /// <summary>Wheel: an axis whose positive side turns clockwise, its speed scaled by how far it is pushed.</summary>
    public PadAxis? Axis;

    /// <summary>Wheel: how fast the finger circles at full turn.</summary>
    public float DegreesPerSecond = 360f;

    /// <summary>Wheel: the axis counts only beyond this; the rest of its travel is spread over 0..1.</summary>
    public float AxisDeadZone = 0.2f;

    /// <summary>Wheel: exponent of the axis beyond its dead zone; above 1 gives finer turns near the centre.</summary>
    public float AxisCurve = 1f;

    /// <summary>Wheel: the finger stays where the keys and the axis left it, until a let-go key lifts it.</summary>
    public bool StaysOnRelease;

    /// <summary>Wheel: keys that lift the finger.</summary>
    public Key[] LetGoKeys = [];

    /// <summary>Tap: whether the control can take a press now (a gearbox that is not shifting); null is always.</summary>
    public Func<bool>? Ready;

    /// <summary>Wheel: the circle's radius as a fraction of half the area's smaller side.</summary>
    public float RadiusFraction = 0.8f;

    /// <summary>The area in screen pixels from the bottom left, y up; null takes the texture element on this object.</summary>
    public Func<Screen, Rect>? Area;

    /// <summary>The area now, or null when there is none to act on (no element, or the element is hidden).</summary>
    public Rect? CurrentArea()
    {
        if (!Object.ActiveInHierarchy) return null;
        if (Area is not null) return Area(Screen);
        var element = GetComponent<TextureElement>();
        return element is { IsActiveAndEnabled: true } ? element.ScreenRect : null;
    }
}
