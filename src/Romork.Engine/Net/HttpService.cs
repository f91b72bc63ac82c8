using System.Collections.Concurrent;
using Romork.Engine.Application;
using Romork.Engine.Diagnostics;

namespace Romork.Engine.Net;

/// <summary>
/// HTTP GET for the game. Downloads run in the background; their outcomes are published on the main
/// thread when the engine calls <see cref="PublishFinished"/> at the start of a frame. Nothing here
/// throws to a caller: every failure becomes an error text.
/// </summary>
public sealed class HttpService : IDisposable
{
    /// <summary>A text body longer than this is refused, so a wrong address cannot fill memory.</summary>
    public const long MaxTextBytes = 1L << 20;
    /// <summary>A picture body longer than this is refused before it is decoded.</summary>
    public const long MaxPictureBytes = 8L << 20;

    /// <summary>Records kept for the report; older ones are dropped.</summary>
    public const int KeptRecords = 100;

    private static readonly BodyRules TextRules = new("a text", MaxTextBytes, HttpTransfer.IsTextType);
    private static readonly BodyRules PictureRules = new("a picture", MaxPictureBytes, HttpTransfer.IsPictureType);

    private readonly Log _log;
    private readonly AppSettings _settings;
    private readonly ConcurrentQueue<HttpOperation> _finished = new();
    private readonly CancellationTokenSource _shutdown = new();
    private readonly List<HttpRecord> _records = new();
    private HttpClient? _client;
    private bool _disposed;

    internal HttpService(AppSettings settings, Log log)
    {
        _settings = settings;
        _log = log;
    }

    /// <summary>The latest <see cref="KeptRecords"/> requests, oldest first, for the report.</summary>
    public IReadOnlyList<HttpRecord> Records => _records;

    /// <summary>Starts a text download; a null or bad address fails in the operation, never here.</summary>
    public HttpTextOperation GetText(string? url) => Start(new HttpTextOperation(url ?? ""), HttpRequestKind.Text, TextRules);

    /// <summary>Starts a picture download; a null or bad address fails in the operation, never here.</summary>
    public HttpPictureOperation GetPicture(string? url) => Start(new HttpPictureOperation(url ?? ""), HttpRequestKind.Picture, PictureRules);

    /// <summary>The connectivity probe at the address of the settings.</summary>
    public bool Probe() => Probe(_settings.ProbeUrl);

    /// <summary>
    /// Blocks until the response to a GET has opened or failed, within the probe time-out; true when
    /// it opened with a success status. The body is never read; client and stream are closed either way.
    /// </summary>
    public bool Probe(string? url)
    {
        var record = Keep(url, HttpRequestKind.Probe);
        var error = WebAddress.TryParse(url, out var uri, out var refused) ? ProbeOnce(uri, _settings.ProbeTimeout) : refused;
        Finish(record, error);
        return error.Length == 0;
    }

    private static string ProbeOnce(Uri uri, TimeSpan timeout)
    {
        try
        {
            // A client of its own, so a pooled connection cannot answer for a network that is gone.
            using var client = NewClient(timeout);
            using var deadline = new CancellationTokenSource(timeout);
            // Send blocks, so the walk has completed when Follow returns.
            var walk = Redirects.Follow(uri, r => ValueTask.FromResult(client.Send(r, HttpCompletionOption.ResponseHeadersRead, deadline.Token)));
            if (!walk.IsCompleted) throw new InvalidOperationException("The probe's redirects must complete synchronously.");
            using var response = walk.Result;
            using var body = response.Content.ReadAsStream(deadline.Token);
            return response.IsSuccessStatusCode ? "" : HttpTransfer.StatusText(response);
        }
        catch (OperationCanceledException)
        {
            return $"no response within {HttpTransfer.Seconds(timeout)} s";
        }
        catch (Exception ex)
        {
            return HttpTransfer.Describe(ex);
        }
    }

    /// <summary>Publishes every download that finished since the last call; the engine calls it at the start of each frame.</summary>
    internal void PublishFinished()
    {
        while (_finished.TryDequeue(out var op))
        {
            op.Publish();
            Finish(op.Record!, op.Error);
        }
    }

    private T Start<T>(T op, HttpRequestKind kind, BodyRules rules) where T : HttpOperation
    {
        op.Record = Keep(op.Url, kind);
        if (_disposed) Stage(op, "the engine has shut down");
        else if (!WebAddress.TryParse(op.Url, out var uri, out var error)) Stage(op, error);
        else
        {
            var client = _client ??= NewClient(_settings.HttpTimeout);
            var token = _shutdown.Token;
            _ = Task.Run(() => Run(op, client, uri, rules, token), CancellationToken.None);
        }
        return op;
    }

    private async Task Run(HttpOperation op, HttpClient client, Uri uri, BodyRules rules, CancellationToken shutdown)
    {
        var error = "";
        try
        {
            var body = await HttpTransfer.GetAsync(client, uri, rules, _settings.HttpTimeout, shutdown).ConfigureAwait(false);
            op.StageBody(body.Bytes, body.Charset);
        }
        catch (Exception ex)
        {
            error = HttpTransfer.Describe(ex);
        }
        Stage(op, error);
    }

    private void Stage(HttpOperation op, string error)
    {
        op.StageError(error);
        _finished.Enqueue(op);
        op.MarkStaged();
    }

    private HttpRecord Keep(string? url, HttpRequestKind kind)
    {
        var record = new HttpRecord(WebAddress.Redact(url), kind);
        if (_records.Count >= KeptRecords) _records.RemoveAt(0);
        _records.Add(record);
        return record;
    }

    private void Finish(HttpRecord record, string error)
    {
        record.Error = error;
        if (error.Length > 0) _log.Warning($"HTTP {record.Kind.ToString().ToLowerInvariant()} {LogText.Quote(record.Url)} failed: {error}");
    }

    private static HttpClient NewClient(TimeSpan connectTimeout) => new(new SocketsHttpHandler
    {
        ConnectTimeout = connectTimeout,
        // Every hop is checked by Redirects before it is followed.
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // Deadlines are our own: HttpClient's would not cover a streamed body.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Cancels running requests and closes the connections; operations still running stay undone.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _shutdown.Cancel();
        _client?.Dispose();
    }
}
