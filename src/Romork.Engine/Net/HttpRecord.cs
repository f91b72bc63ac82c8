namespace Romork.Engine.Net;

/// <summary>What a request was for, as the report lists it.</summary>
public enum HttpRequestKind
{
    /// <summary>A body read as text.</summary>
    Text,
    /// <summary>A picture body, decoded into a texture.</summary>
    Picture,
    /// <summary>The connectivity probe, whose body is never read.</summary>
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

    /// <summary>What the request was for.</summary>
    public HttpRequestKind Kind { get; }

    /// <summary>Null while the request runs; empty on success; otherwise why it failed.</summary>
    public string? Error { get; internal set; }
}
