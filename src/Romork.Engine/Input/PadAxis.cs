namespace Romork.Engine.Input;

/// <summary>Gamepad axes, each −1..1; triggers rest at −1 on some pads and 0 on others.</summary>
public enum PadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
