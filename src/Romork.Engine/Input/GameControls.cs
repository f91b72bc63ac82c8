namespace Romork.Engine.Input;

/// <summary>Gamepad buttons by position (south is A on most pads, cross on others).</summary>
public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Select, Start,
    /// <summary>Pressing the right stick in.</summary>
    RightStick,
}

/// <summary>Gamepad axes, each −1..1; triggers rest at −1 on some pads and 0 on others.</summary>
public enum PadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}

/// <summary>What a window reports of its keyboard and gamepad now, for controls that act as fingers.</summary>
public interface IControlState
{
    bool IsDown(Key key);
    bool IsDown(PadButton button);

    /// <summary>The axis of the first connected gamepad, 0 without one.</summary>
    float Axis(PadAxis axis);
}
