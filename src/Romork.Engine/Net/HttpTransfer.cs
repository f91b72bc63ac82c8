using System.Globalization;
using Romork.Engine.Diagnostics;

namespace Romork.Engine.Net;

/// <summary>What a download accepts: how many body bytes, and which media types.</summary>
internal sealed record BodyRules(string What, long MaxBytes, Func<string, bool> AcceptsMediaType);

/// <summary>A downloaded body and the charset its response named.</summary>
internal sealed record Body(byte[] Bytes, string? Charset);

/// <summary>
/// One GET, its redirects followed by the rules of <see cref="Redirects"/>, within one deadline for
/// the whole request: a stalled body ends, and so does one that trickles in a byte at a time.
/// </summary>
internal static class HttpTransfer
{
    private const int ChunkBytes = 16 * 1024;

    public static async Task<Body> GetAsync(HttpClient client, Uri uri, BodyRules rules, TimeSpan timeout, CancellationToken shutdown)
    {
        // HttpClient's own time-out ends with the headers; this one covers the body too.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        deadline.CancelAfter(timeout);
        var answered = false;
        try
        {
            using var response = await Redirects.Follow(uri, r => new ValueTask<HttpResponseMessage>(
                client.SendAsync(r, HttpCompletionOption.ResponseHeadersRead, deadline.Token))).ConfigureAwait(false);
            answered = true;
            return await ReadResponse(response, rules, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!shutdown.IsCancellationRequested)
        {
            throw new HttpFault(answered ? $"the body did not arrive in full within {Seconds(timeout)} s" : $"no response within {Seconds(timeout)} s");
        }
    }

    private static async Task<Body> ReadResponse(HttpResponseMessage response, BodyRules rules, CancellationToken deadline)
    {
        if (!response.IsSuccessStatusCode) throw new HttpFault(StatusText(response));
        var type = response.Content.Headers.ContentType;
        if (type?.MediaType is { Length: > 0 } media && !rules.AcceptsMediaType(media.ToLowerInvariant()))
            throw new HttpFault($"the server sent '{LogText.Quote(media)}', not {rules.What}");
        var length = response.Content.Headers.ContentLength;
        if (length > rules.MaxBytes) throw new HttpFault(TooLarge(rules, length.Value));
        await using var stream = await response.Content.ReadAsStreamAsync(deadline).ConfigureAwait(false);
        using var body = new MemoryStream((int)Math.Min(length ?? ChunkBytes, rules.MaxBytes));
        var chunk = new byte[ChunkBytes];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, deadline).ConfigureAwait(false);
            if (n == 0) return new Body(body.ToArray(), type?.CharSet);
            if (body.Length + n > rules.MaxBytes) throw new HttpFault(TooLarge(rules, body.Length + n, atLeast: true));
            body.Write(chunk, 0, n);
        }
    }

    /// <summary>The error text for anything a request threw.</summary>
    public static string Describe(Exception ex) => ex switch
    {
        HttpFault f => f.Message,
        OperationCanceledException => "the request was cancelled",
        HttpRequestException h => $"the request failed: {Innermost(h)}",
        IOException io => $"the transfer broke off: {Innermost(io)}",
        _ => $"unexpected {ex.GetType().Name}: {Printable(ex.Message, ex)}",
    };

    internal static string StatusText(HttpResponseMessage response) =>
        $"the server answered {(int)response.StatusCode} {LogText.Quote(response.ReasonPhrase, 80)}".TrimEnd();

    /// <summary>A library's message as readable words; one that has none (a run of NULs) names the exception instead.</summary>
    internal static string Printable(string message, Exception ex) => LogText.IsBlank(message) ? $"{ex.GetType().Name} without a readable message" : LogText.Quote(message);

    internal static string Seconds(TimeSpan t) => t.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);

    private static string TooLarge(BodyRules rules, long bytes, bool atLeast = false) =>
        $"the body is {(atLeast ? "at least " : "")}{bytes} bytes, more than the {rules.MaxBytes} allowed for {rules.What}";

    /// <summary>The outer message plus the deepest cause, which names the socket error.</summary>
    private static string Innermost(Exception ex)
    {
        var inner = ex;
        while (inner.InnerException is not null) inner = inner.InnerException;
        var text = inner == ex || inner.Message == ex.Message ? ex.Message : $"{ex.Message} ({inner.Message})";
        return Printable(text, ex);
    }

    internal static bool IsTextType(string media) =>
        media.StartsWith("text/", StringComparison.Ordinal)
        || media is "application/json" or "application/xml"
        || media.EndsWith("+json", StringComparison.Ordinal) || media.EndsWith("+xml", StringComparison.Ordinal);

    // Servers often label any file as octet-stream; the magic bytes decide then.
    internal static bool IsPictureType(string media) =>
        media.StartsWith("image/", StringComparison.Ordinal) || media is "application/octet-stream" or "binary/octet-stream";
}
