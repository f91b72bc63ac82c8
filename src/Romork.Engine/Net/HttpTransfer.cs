using System.Globalization;

namespace Romork.Engine.Net;

/// <summary>What a download accepts: how many body bytes, and which media types.</summary>
internal sealed record BodyRules(string What, long MaxBytes, Func<string, bool> AcceptsMediaType);

/// <summary>A downloaded body and the charset its response named.</summary>
internal sealed record Body(byte[] Bytes, string? Charset);

/// <summary>One GET with a deadline for the headers and for every read of the body.</summary>
internal static class HttpTransfer
{
    private const int ChunkBytes = 16 * 1024;

    public static async Task<Body> GetAsync(HttpClient client, Uri uri, BodyRules rules, TimeSpan timeout, CancellationToken shutdown)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        deadline.CancelAfter(timeout);
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        HttpResponseMessage response;
        try
        {
            response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!shutdown.IsCancellationRequested)
        {
            throw new HttpFault($"no response within {Seconds(timeout)} s");
        }
        using (response)
        {
            if (!response.IsSuccessStatusCode) throw new HttpFault(StatusText(response));
            var type = response.Content.Headers.ContentType;
            if (type?.MediaType is { Length: > 0 } media && !rules.AcceptsMediaType(media.ToLowerInvariant()))
                throw new HttpFault($"the server sent '{media}', not {rules.What}");
            var length = response.Content.Headers.ContentLength;
            if (length > rules.MaxBytes) throw new HttpFault(TooLarge(rules, length.Value));
            var bytes = await ReadBody(response.Content, rules, length, timeout, deadline, shutdown).ConfigureAwait(false);
            return new Body(bytes, type?.CharSet);
        }
    }

    private static async Task<byte[]> ReadBody(HttpContent content, BodyRules rules, long? length, TimeSpan timeout,
        CancellationTokenSource deadline, CancellationToken shutdown)
    {
        try
        {
            await using var stream = await content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            using var body = new MemoryStream((int)Math.Min(length ?? ChunkBytes, rules.MaxBytes));
            var chunk = new byte[ChunkBytes];
            while (true)
            {
                // HttpClient's own time-out ends with the headers; each read gets a fresh deadline.
                deadline.CancelAfter(timeout);
                var n = await stream.ReadAsync(chunk, deadline.Token).ConfigureAwait(false);
                if (n == 0) return body.ToArray();
                if (body.Length + n > rules.MaxBytes) throw new HttpFault(TooLarge(rules, body.Length + n, atLeast: true));
                body.Write(chunk, 0, n);
            }
        }
        catch (OperationCanceledException) when (!shutdown.IsCancellationRequested)
        {
            throw new HttpFault($"the body stalled for more than {Seconds(timeout)} s");
        }
    }

    /// <summary>The error text for anything a request threw.</summary>
    public static string Describe(Exception ex) => ex switch
    {
        HttpFault f => f.Message,
        OperationCanceledException => "the request was cancelled",
        HttpRequestException h => $"the request failed: {Innermost(h)}",
        IOException io => $"the transfer broke off: {Innermost(io)}",
        _ => $"unexpected {ex.GetType().Name}: {ex.Message}",
    };

    internal static string StatusText(HttpResponseMessage response) =>
        $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();

    internal static string Seconds(TimeSpan t) => t.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);

    private static string TooLarge(BodyRules rules, long bytes, bool atLeast = false) =>
        $"the body is {(atLeast ? "at least " : "")}{bytes} bytes, more than the {rules.MaxBytes} allowed for {rules.What}";

    /// <summary>The outer message plus the deepest cause, which names the socket error.</summary>
    private static string Innermost(Exception ex)
    {
        var inner = ex;
        while (inner.InnerException is not null) inner = inner.InnerException;
        var text = inner == ex || inner.Message == ex.Message ? ex.Message : $"{ex.Message} ({inner.Message})";
        return text.Length > 0 ? text : ex.GetType().Name;
    }

    internal static bool IsTextType(string media) =>
        media.StartsWith("text/", StringComparison.Ordinal)
        || media is "application/json" or "application/xml"
        || media.EndsWith("+json", StringComparison.Ordinal) || media.EndsWith("+xml", StringComparison.Ordinal);

    // Servers often label any file as octet-stream; the magic bytes decide then.
    internal static bool IsPictureType(string media) =>
        media.StartsWith("image/", StringComparison.Ordinal) || media is "application/octet-stream" or "binary/octet-stream";
}
