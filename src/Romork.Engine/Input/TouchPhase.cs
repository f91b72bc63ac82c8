namespace Romork.Engine.Input;

/// <summary>What a finger did in the current frame. An ended or cancelled finger is gone the frame after.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
