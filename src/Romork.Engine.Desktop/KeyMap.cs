/*
 * Translates the engine's keys, pad buttons and pad axes into raylib's values. Keys come from one
 * table built when the type is initialised, which callers can walk as pairs or query through a
 * dictionary derived from it; buttons and axes go through switches. The two ways differ on
 * unlisted input: a key outside the table throws, while a button or axis falls to its switch's
 * last arm.
 */
using Raylib_cs;
using Romork.Engine.Input;

namespace Romork.Engine.Desktop;

/// <summary>The window's keys and gamepad controls by the engine's names.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Keys = Build();

    /// <summary>
    /// Throws KeyNotFoundException for a key that Build does not list, so a new engine key needs a
    /// pair there first.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => Lookup[key];

    /// <summary>
    /// Must stay below Keys: static fields initialise in textual order, and above it Keys would
    /// still be null here. An engine key listed twice makes ToDictionary throw, which fails the
    /// whole type.
    /// </summary>
    private static readonly Dictionary<Key, KeyboardKey> Lookup = Keys.ToDictionary(k => k.Key, k => k.Raylib);

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Relies on both enums numbering the letters consecutively: i = 2 pairs Key.C with
        // KeyboardKey.C.
        for (var i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        list.AddRange(
        [
            (Key.Escape, KeyboardKey.Escape), (Key.Back, KeyboardKey.Back), (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Space, KeyboardKey.Space),
            (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End), (Key.F11, KeyboardKey.F11),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Insert, KeyboardKey.Insert),
            (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal),
        ]);
        return list.ToArray();
    }

    /// <summary>
    /// The shoulders map to raylib's Trigger1 and the triggers to its Trigger2. Values without an
    /// arm become MiddleRight.
    /// </summary>
    public static GamepadButton ToRaylib(PadButton b) => b switch
    {
        PadButton.South => GamepadButton.RightFaceDown,
        PadButton.East => GamepadButton.RightFaceRight,
        PadButton.West => GamepadButton.RightFaceLeft,
        PadButton.North => GamepadButton.RightFaceUp,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.LeftTrigger => GamepadButton.LeftTrigger2,
        PadButton.RightTrigger => GamepadButton.RightTrigger2,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.RightStick => GamepadButton.RightThumb,
        _ => GamepadButton.MiddleRight,
    };

    public static GamepadAxis ToRaylib(PadAxis a) => a switch
    {
        PadAxis.LeftX => GamepadAxis.LeftX,
        PadAxis.LeftY => GamepadAxis.LeftY,
        PadAxis.RightX => GamepadAxis.RightX,
        PadAxis.RightY => GamepadAxis.RightY,
        PadAxis.LeftTrigger => GamepadAxis.LeftTrigger,
        _ => GamepadAxis.RightTrigger,
    };
}
