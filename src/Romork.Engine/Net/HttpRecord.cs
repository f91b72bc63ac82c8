namespace Romork.Engine.Net;

public enum HttpRequestKind
{
    Text,
    Picture,
    Probe,
}

/// <summary>One request as the report shows it.</summary>
public sealed class HttpRecord
{
    internal HttpRecord(string url, HttpRequestKind kind)
    {
        Url = url;
        Kind = kind;
    }

    /// <summary>The address as asked, with any password hidden.</summary>
    public string Url { get; }

    public HttpRequestKind Kind { get; }

    /// <summary>Null while the request runs; empty on success; otherwise why it failed.</summary>
    public string? Error { get; internal set; }
}
