using Romork.Engine.Resources;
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

    public string Url { get; }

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

/// <summary>A text download; <see cref="Text"/> is empty unless it succeeded.</summary>
public sealed class HttpTextOperation : HttpOperation
{
    private string _stagedText = "";

    internal HttpTextOperation(string url) : base(url) { }

    public string Text { get; private set; } = "";

    internal override void StageBody(byte[] body, string? charset) => _stagedText = TextDecoding.Decode(body, charset);

    private protected override void PublishResult(bool success) => Text = success ? _stagedText : "";
}

/// <summary>A picture download; <see cref="Picture"/> is null unless it succeeded.</summary>
public sealed class HttpPictureOperation : HttpOperation
{
    private Texture? _stagedPicture;

    internal HttpPictureOperation(string url) : base(url) { }

    public Texture? Picture { get; private set; }

    internal override void StageBody(byte[] body, string? charset) => _stagedPicture = PictureDecoder.Decode(body, WebAddress.Redact(Url));

    private protected override void PublishResult(bool success) => Picture = success ? _stagedPicture : null;
}
