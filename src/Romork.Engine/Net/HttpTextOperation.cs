namespace Romork.Engine.Net;

/// <summary>A text download; <see cref="Text"/> is empty unless it succeeded.</summary>
public sealed class HttpTextOperation : HttpOperation
{
    private string _stagedText = "";

    internal HttpTextOperation(string url) : base(url) { }

    /// <summary>The body as text once the download succeeded; empty while it runs and after a failure.</summary>
    public string Text { get; private set; } = "";

    internal override void StageBody(byte[] body, string? charset) => _stagedText = TextDecoding.Decode(body, charset);

    private protected override void PublishResult(bool success) => Text = success ? _stagedText : "";
}
