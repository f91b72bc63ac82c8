namespace Romork.Engine.Input;

/// <summary>Gamepad buttons by position (south is A on most pads, cross on others).</summary>
public enum PadButton
{
#pragma warning disable CS1591 // Each button is named for where it sits on the pad.
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Select, Start,
    /// <summary>Pressing the right stick in.</summary>
    RightStick,
}
