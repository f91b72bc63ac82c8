using System.Numerics;

namespace Romork.Engine.Input;

/// <summary>
/// Where input sources write the raw events of a frame. Positions are screen pixels from the
/// bottom-left corner, y up. The engine turns the events into the frame's touches, buttons and keys.
/// </summary>
public interface IInputSink
{
    /// <summary>
    /// A finger is on the screen at this position: an unknown finger begins, a known one moves (or
    /// stays, at the same position), whatever down phase is given. Ended and cancelled lift it.
    /// </summary>
    void Touch(int fingerId, TouchPhase phase, Vector2 position);

    /// <summary>Where the mouse pointer is now.</summary>
    void MousePosition(Vector2 position);

    /// <summary>Button 0 is the primary (left) button, 1 the right and 2 the middle one.</summary>
    void MouseButton(int button, bool down);

    /// <summary>Wheel movement in notches; positive scrolls up.</summary>
    void Scroll(float delta);

    /// <summary>A key went down or up.</summary>
    void Key(Key key, bool down);

    /// <summary>Characters typed, in order, as the text field receives them.</summary>
    void Text(string text);
}
