using Romork.Engine.Resources;

namespace Romork.Engine.Net;

/// <summary>A picture download; <see cref="Picture"/> is null unless it succeeded.</summary>
public sealed class HttpPictureOperation : HttpOperation
{
    private Texture? _stagedPicture;

    internal HttpPictureOperation(string url) : base(url) { }

    /// <summary>The decoded picture once the download succeeded; null while it runs and after a failure.</summary>
    public Texture? Picture { get; private set; }

    internal override void StageBody(byte[] body, string? charset) => _stagedPicture = PictureDecoder.Decode(body, WebAddress.Redact(Url));

    private protected override void PublishResult(bool success) => Picture = success ? _stagedPicture : null;
}
