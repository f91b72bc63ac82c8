using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;

namespace Romork.Engine.Input;

public enum VirtualFingerKind
{
    /// <summary>A finger rests on the area while any of the keys or buttons is down.</summary>
    Hold,

    /// <summary>Every press of a key or button lands a finger for one frame and lifts it in the next.</summary>
    Tap,

    /// <summary>
    /// While a turning key, button or the axis is held, a finger lands at the top of the area's circle
    /// and circles its centre: clockwise for <see cref="VirtualFinger.Keys"/> and a positive axis,
    /// anticlockwise for <see cref="VirtualFinger.AnticlockwiseKeys"/>.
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
    public VirtualFingerKind Kind = VirtualFingerKind.Hold;

    /// <summary>Hold and tap: any of these; wheel: the clockwise keys.</summary>
    public Key[] Keys = [];

    public Key[] AnticlockwiseKeys = [];

    /// <summary>Hold and tap: any of these; wheel: the clockwise buttons.</summary>
    public PadButton[] Buttons = [];

    public PadButton[] AnticlockwiseButtons = [];

    /// <summary>Wheel: an axis whose positive side turns clockwise, its speed scaled by how far it is pushed.</summary>
    public PadAxis? Axis;

    /// <summary>Wheel: how fast the finger circles at full turn.</summary>
    public float DegreesPerSecond = 360f;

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
