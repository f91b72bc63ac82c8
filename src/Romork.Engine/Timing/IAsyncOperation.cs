namespace Romork.Engine.Timing;

/// <summary>An operation that completes in the background and is observed from the main thread.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}
