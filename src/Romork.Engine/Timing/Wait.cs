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

    public WaitKind Kind { get; }
    public float Seconds { get; }
    public IAsyncOperation? Operation { get; }

    public static Wait NextFrame { get; } = new(WaitKind.NextFrame, 0, null);
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame, 0, null);

    /// <summary>Waits this many seconds of scaled time.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    public static Wait For(IAsyncOperation operation) => new(WaitKind.Operation, 0, operation);
}

public enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    Operation,
}
