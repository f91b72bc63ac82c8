
namespace Romork.Engine.Tests.Net;

public sealed class ConnectivityProbeTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task SucceedsWithoutReadingTheBodyAndClosesTheConnection()
    {
        // The body never comes: a probe that read it would time out and report offline.
        _server.Serve("/", _server.Stall("text/html", 1000, "<html>"u8.ToArray()));
        using var host = NetTestHost.Start();

        Assert.True(host.Engine.Http.Probe(_server.Url("/")));

        await _server.ClientClosed.Task.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal("", host.Engine.Http.Records[^1].Error);
    }

    [Fact]
    public async Task ErrorStatusIsOfflineAndStillClosesTheConnection()
    {
        _server.Serve("/", _server.StatusAndHold(503));
        using var host = NetTestHost.Start();

        Assert.False(host.Engine.Http.Probe(_server.Url("/")));

        await _server.ClientClosed.Task.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Contains("503", host.Engine.Http.Records[^1].Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("silent server", "no response within 0.3 s")]
    [InlineData("closed port", "failed")]
    [InlineData("https-less scheme", "scheme 'ftp'")]
    [InlineData("unresolvable name", "")]
    [InlineData("redirect to another port", "redirected to 'http://127.0.0.1:21/': port 21")]
    public void FailuresAreOffline(string fault, string fragment)
    {
        _server.Serve("/", _server.Silent());
        _server.Serve("/moved", LoopbackHttpServer.Redirect(302, "http://127.0.0.1:21/"));
        var url = fault switch
        {
            "silent server" => _server.Url("/"),
            "closed port" => LoopbackHttpServer.ClosedPortUrl(),
            "https-less scheme" => "ftp://127.0.0.1/",
            "redirect to another port" => _server.Url("/moved"),
            _ => "http://no-such-host.invalid/",
        };
        // Name look-ups may hang in a closed network: they get the short deadline too.
        using var host = NetTestHost.Start(fault is "silent server" or "unresolvable name" ? NetTestHost.ShortTimeouts : null);

        Assert.False(host.Engine.Http.Probe(url));

        var record = host.Engine.Http.Records[^1];
        Assert.Equal(Romork.Engine.Net.HttpRequestKind.Probe, record.Kind);
        Assert.NotEqual("", record.Error);
        Assert.Contains(fragment, record.Error, StringComparison.Ordinal);
        Assert.Empty(host.Engine.Log.Exceptions);
    }

    [Fact]
    public void FollowsARedirectWithinTheRules()
    {
        _server.Serve("/generate_204", LoopbackHttpServer.Reply(204, null, []));
        _server.Serve("/old", LoopbackHttpServer.Redirect(301, "/generate_204"));
        using var host = NetTestHost.Start();
        Assert.True(host.Engine.Http.Probe(_server.Url("/old")));
    }

    [Fact]
    public void UsesTheAddressOfTheSettings()
    {
        _server.Serve("/generate_204", LoopbackHttpServer.Reply(204, null, []));
        using var host = NetTestHost.Start(NetTestHost.GenerousTimeouts with { ProbeUrl = _server.Url("/generate_204") });
        Assert.True(host.Engine.Http.Probe());
    }
}
