using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Romork.Engine.Tests.Net;

/// <summary>
/// A raw HTTP/1.1 server on 127.0.0.1 with a free port, so tests can send exactly the faults a real
/// server or network produces: resets, stalls, lies about the length.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    public delegate Task Responder(Socket client, CancellationToken stop);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, Responder> _routes = new();
    private readonly object _gate = new();

    public LoopbackHttpServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }

    /// <summary>Completes when a client closed a connection that a responder kept open (see <see cref="AwaitClientClose"/>).</summary>
    public TaskCompletionSource ClientClosed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>An address on a port that was free a moment ago and has no listener now.</summary>
    public static string ClosedPortUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void Serve(string path, Responder responder)
    {
        lock (_gate) _routes[path] = responder;
    }

    /// <summary>A full response with a Content-Length.</summary>
    public static Responder Reply(int status, string? contentType, byte[] body) => async (client, stop) =>
    {
        await Send(client, Head(status, contentType, body.Length) + "\r\n", stop);
        await client.SendAsync(body, SocketFlags.None, stop);
    };

    public static Responder Reply(int status, string? contentType, string body) => Reply(status, contentType, Encoding.UTF8.GetBytes(body));

    /// <summary>Headers promising <paramref name="declared"/> bytes, then <paramref name="sent"/> of them, then a wait for the client.</summary>
    public Responder Stall(string? contentType, long declared, byte[] sent) => async (client, stop) =>
    {
        await Send(client, Head(200, contentType, declared) + "\r\n", stop);
        await client.SendAsync(sent, SocketFlags.None, stop);
        await AwaitClientClose(client, stop);
    };

    /// <summary>Headers promising more than is sent, then the connection is closed cleanly.</summary>
    public static Responder CutShort(string? contentType, long declared, byte[] sent) => async (client, stop) =>
    {
        await Send(client, Head(200, contentType, declared) + "\r\n", stop);
        await client.SendAsync(sent, SocketFlags.None, stop);
    };

    /// <summary>A chunked body of <paramref name="total"/> bytes with no Content-Length.</summary>
    public static Responder Chunked(string contentType, int total) => async (client, stop) =>
    {
        await Send(client, $"HTTP/1.1 200 OK\r\nContent-Type: {contentType}\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n", stop);
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'a');
        for (var left = total; left > 0; left -= chunk.Length)
        {
            var n = Math.Min(left, chunk.Length);
            await Send(client, $"{n:x}\r\n", stop);
            await client.SendAsync(chunk.AsMemory(0, n), SocketFlags.None, stop);
            await Send(client, "\r\n", stop);
        }
        await Send(client, "0\r\n\r\n", stop);
    };

    /// <summary>A redirect with the given Location header.</summary>
    public static Responder Redirect(int status, string location) => async (client, stop) =>
        await Send(client, $"HTTP/1.1 {status} Moved\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", stop);

    /// <summary>Headers for <paramref name="declared"/> bytes, then one byte every <paramref name="interval"/>, for ever.</summary>
    public static Responder Trickle(string contentType, long declared, TimeSpan interval) => async (client, stop) =>
    {
        await Send(client, Head(200, contentType, declared) + "\r\n", stop);
        while (!stop.IsCancellationRequested)
        {
            await client.SendAsync("a"u8.ToArray(), SocketFlags.None, stop);
            await Task.Delay(interval, stop);
        }
    };

    /// <summary>Sends a TCP reset, optionally after the headers and part of a body.</summary>
    public static Responder Reset(string? headAndPart = null) => async (client, stop) =>
    {
        if (headAndPart is not null) await Send(client, headAndPart, stop);
        client.LingerState = new LingerOption(true, 0);
        client.Close();
    };

    /// <summary>Reads the request and never answers.</summary>
    public Responder Silent() => (client, stop) => AwaitClientClose(client, stop);

    /// <summary>An error status with a body, after which the connection stays open until the client closes it.</summary>
    public Responder StatusAndHold(int status) => async (client, stop) =>
    {
        await Send(client, Head(status, "text/plain", 5, keepAlive: true) + "\r\nerror", stop);
        await AwaitClientClose(client, stop);
    };

    /// <summary>Waits until the client closes its end (or the server stops) and signals <see cref="ClientClosed"/>.</summary>
    private async Task AwaitClientClose(Socket client, CancellationToken stop)
    {
        var buffer = new byte[256];
        try
        {
            while (await client.ReceiveAsync(buffer, SocketFlags.None, stop) > 0)
            {
                // Anything more the client sends is ignored.
            }
            ClientClosed.TrySetResult();
        }
        catch (SocketException)
        {
            ClientClosed.TrySetResult();
        }
    }

    private static string Head(int status, string? contentType, long length, bool keepAlive = false)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} {(status < 400 ? "OK" : "Failed")}\r\n");
        if (contentType is not null) head.Append($"Content-Type: {contentType}\r\n");
        head.Append($"Content-Length: {length}\r\n");
        head.Append(keepAlive ? "Connection: keep-alive\r\n" : "Connection: close\r\n");
        return head.ToString();
    }

    private static async Task Send(Socket client, string text, CancellationToken stop) =>
        await client.SendAsync(Encoding.ASCII.GetBytes(text), SocketFlags.None, stop);

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await _listener.AcceptSocketAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Handle(client);
        }
    }

    private async Task Handle(Socket client)
    {
        try
        {
            var path = await ReadRequestPath(client);
            Responder? responder;
            lock (_gate) _routes.TryGetValue(path ?? "", out responder);
            await (responder ?? Reply(404, "text/plain", "no such route"))(client, _stop.Token);
        }
        catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException or IOException)
        {
            // The client went away or the server stops: nothing to answer.
        }
        finally
        {
            client.Dispose();
        }
    }

    private async Task<string?> ReadRequestPath(Socket client)
    {
        var received = new StringBuilder();
        var buffer = new byte[1024];
        while (!received.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var n = await client.ReceiveAsync(buffer, SocketFlags.None, _stop.Token);
            if (n == 0) return null;
            received.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        var requestLine = received.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length >= 2 ? requestLine[1] : null;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
