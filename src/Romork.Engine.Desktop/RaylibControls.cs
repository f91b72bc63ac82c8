using Raylib_cs;
using Romork.Engine.Input;

namespace Romork.Engine.Desktop;

/// <summary>
/// The keyboard and the first connected gamepad, as the virtual fingers read them. A key pressed and
/// let go within one frame counts as down for that frame, so a quick tap still taps.
/// </summary>
internal sealed class RaylibControls(KeyPressQueue presses) : IControlState
{
    public bool IsDown(Key key) => Raylib.IsKeyDown(KeyMap.ToRaylib(key)) || presses.WasPressed(KeyMap.ToRaylib(key));

    public bool IsDown(PadButton button) => Pad() is { } pad && Raylib.IsGamepadButtonDown(pad, KeyMap.ToRaylib(button));

    public float Axis(PadAxis axis) => Pad() is { } pad ? Raylib.GetGamepadAxisMovement(pad, KeyMap.ToRaylib(axis)) : 0f;

    private static int? Pad()
    {
        for (var i = 0; i < 4; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return null;
    }
}
