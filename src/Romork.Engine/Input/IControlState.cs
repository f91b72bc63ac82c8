namespace Romork.Engine.Input;

/// <summary>What a window reports of its keyboard and gamepad now, for controls that act as fingers.</summary>
public interface IControlState
{
    /// <summary>Whether the key is held now, for a control that acts while it is down.</summary>
    bool IsDown(Key key);
    /// <summary>Whether the gamepad button is held now on the first connected pad; false without one.</summary>
    bool IsDown(PadButton button);

    /// <summary>The axis of the first connected gamepad, 0 without one.</summary>
    float Axis(PadAxis axis);
}
