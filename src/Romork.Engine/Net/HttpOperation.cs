using Romork.Engine.Timing;

namespace Romork.Engine.Net;

/// <summary>
/// An HTTP GET running in the background. Its outcome is published on the main thread at the start
/// of a frame, so every component sees it change at the same moment; a step sequence can wait for
/// it with <c>Wait.For(operation)</c>.
/// </summary>
public abstract class HttpOperation : IAsyncOperation
{
    private readonly TaskCompletionSource _staged = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private string _stagedError = "";

    private protected HttpOperation(string url) => Url = url;

    /// <summary>The address as asked.</summary>
    public string Url { get; }

    /// <summary>True from the frame the outcome was published in; <see cref="Error"/> then says whether it worked.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the request failed; empty on success and while the request runs.</summary>
    public string Error { get; private set; } = "";

    /// <summary>Completes when the background work has staged its outcome (before it is published).</summary>
    internal Task Staged => _staged.Task;

    internal HttpRecord? Record { get; set; }

    /// <summary>Called once from the background; the outcome stays hidden until <see cref="Publish"/>.</summary>
    internal void StageError(string error) => _stagedError = error;

    internal void MarkStaged() => _staged.TrySetResult();

    internal abstract void StageBody(byte[] body, string? charset);

    internal void Publish()
    {
        Error = _stagedError;
        PublishResult(Error.Length == 0);
        IsDone = true;
    }

    private protected abstract void PublishResult(bool success);
}
