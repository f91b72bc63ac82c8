namespace Romork.Engine.Input;

/// <summary>What a window reports of its keyboard and gamepad now, for controls that act as fingers.</summary>
public interface IControlState
{
    bool IsDown(Key key);
    bool IsDown(PadButton button);

    /// <summary>The axis of the first connected gamepad, 0 without one.</summary>
    float Axis(PadAxis axis);
}
