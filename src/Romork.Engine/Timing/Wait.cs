using Romork.Engine.Rendering.DrawData;

namespace Romork.Engine.Timing;

/// <summary>What a step sequence waits for before its next step. A null step waits one frame.</summary>
public sealed class Wait
{
    private Wait(WaitKind kind, float seconds, IAsyncOperation? operation)
    {
        Kind = kind;
        Seconds = seconds;
        Operation = operation;
    }

    /// <summary>What the wait ends on.</summary>
    public WaitKind Kind { get; }
    /// <summary>Scaled seconds to wait, for <see cref="WaitKind.Seconds"/>.</summary>
    public float Seconds { get; }
    /// <summary>The operation to wait for, for <see cref="WaitKind.Operation"/>.</summary>
    public IAsyncOperation? Operation { get; }

    /// <summary>Resumes the sequence in the next frame, after its updates.</summary>
    public static Wait NextFrame { get; } = new(WaitKind.NextFrame, 0, null);
    /// <summary>Resumes the sequence at the end of this frame, once its draw data is built and before it is drawn.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame, 0, null);

    /// <summary>Waits this many seconds of scaled time.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Resumes the sequence once the operation is done.</summary>
    public static Wait For(IAsyncOperation operation) => new(WaitKind.Operation, 0, operation);

    /// <summary>Waits for the capture to be served; the sequence goes on in the frame that drew it, right after the drawing.</summary>
    public static Wait For(ScreenCapture capture) => new(WaitKind.Capture, 0, capture);
}

/// <summary>What a <see cref="Wait"/> ends on.</summary>
public enum WaitKind
{
    /// <summary>The next frame's updates.</summary>
    NextFrame,
    /// <summary>The end of this frame, once its draw data is built.</summary>
    EndOfFrame,
    /// <summary>Scaled seconds passing.</summary>
    Seconds,
    /// <summary>A background operation finishing.</summary>
    Operation,
    /// <summary>A screen capture being served, right after the frame is drawn.</summary>
    Capture,
}
