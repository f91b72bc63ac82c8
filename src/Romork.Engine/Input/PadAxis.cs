namespace Romork.Engine.Input;

/// <summary>Gamepad axes, each −1..1; triggers rest at −1 on some pads and 0 on others.</summary>
public enum PadAxis
{
#pragma warning disable CS1591 // Each axis is named for the stick or trigger it reads.
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
