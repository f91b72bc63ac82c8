namespace Romork.Engine.Input;

/// <summary>What a finger did in the current frame. An ended or cancelled finger is gone the frame after.</summary>
public enum TouchPhase
{
    /// <summary>The finger landed this frame.</summary>
    Began,
    /// <summary>The finger is down and moved since the last frame.</summary>
    Moved,
    /// <summary>The finger is down and did not move.</summary>
    Stationary,
    /// <summary>The finger lifted this frame.</summary>
    Ended,
    /// <summary>The finger was taken away without being lifted, by the system or a script; it is gone as after <see cref="Ended"/>.</summary>
    Cancelled,
}
