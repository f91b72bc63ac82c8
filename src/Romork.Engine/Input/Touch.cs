using System.Numerics;

namespace Romork.Engine.Input;

/// <summary>
/// One finger of the current frame. Positions are screen pixels from the bottom-left corner, y up;
/// the delta is the change since the previous frame (zero in the frame the finger began).
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    /// <summary>True for a finger that is still on the screen after this frame.</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
