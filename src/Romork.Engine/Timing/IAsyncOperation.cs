namespace Romork.Engine.Timing;

/// <summary>An operation that completes in the background and is observed from the main thread.</summary>
public interface IAsyncOperation
{
    /// <summary>Polled each frame; a step sequence waiting for the operation resumes once it turns true.</summary>
    bool IsDone { get; }
}
