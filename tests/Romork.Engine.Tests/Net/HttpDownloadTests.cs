using Romork.Engine.Core;
using Romork.Engine.Net;
using Romork.Engine.Tests.Support;
using Romork.Engine.Timing;

namespace Romork.Engine.Tests.Net;

public sealed class HttpDownloadTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    private sealed class Fetcher : Behaviour
    {
        public HttpTextOperation? Op;
        public string? Seen;

        public IEnumerator<Wait?> FetchOnce(string url)
        {
            Op = Http.GetText(url);
            yield return Wait.For(Op);
            Seen = Op.Text;
        }
    }

    [Fact]
    public async Task OutcomeIsPublishedAtTheNextFrameAndResumesAWaitingSequence()
    {
        _server.Serve("/record", LoopbackHttpServer.Reply(200, "text/html; charset=UTF-8", "L,P,K,hayir"));
        Fetcher? fetcher = null;
        using var host = NetTestHost.Start();
        host.Engine.Scenes.Register("fetch", s => fetcher = s.CreateObject("f").AddComponent<Fetcher>());
        host.Load("fetch");
        host.Step();
        fetcher!.StartSequence(fetcher.FetchOnce(_server.Url("/record")));
        var op = fetcher.Op!;

        await op.Staged.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.False(op.IsDone);
        Assert.Null(fetcher.Seen);
        Assert.Null(host.Engine.Http.Records[^1].Error);

        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("", op.Error);
        Assert.Equal("L,P,K,hayir", fetcher.Seen);
        Assert.Equal("", host.Engine.Http.Records[^1].Error);
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData("text/plain; charset=utf-8", new byte[] { 0xC4, 0xB1, 0xC5, 0x9F, 0x2C, 0x0A }, "ış,\n")]
    [InlineData("text/html; charset=ISO-8859-1", new byte[] { 0xFC, 0x62 }, "üb")]
    [InlineData(null, new byte[] { 0xEF, 0xBB, 0xBF, 0x61 }, "a")]
    [InlineData("application/json", new byte[] { 0x7B, 0x7D }, "{}")]
    public async Task TextIsDecodedByItsCharset(string? contentType, byte[] body, string expected)
    {
        _server.Serve("/t", LoopbackHttpServer.Reply(200, contentType, body));
        using var host = NetTestHost.Start();
        var op = await host.Finish(host.Engine.Http.GetText(_server.Url("/t")));
        Assert.Equal("", op.Error);
        Assert.Equal(expected, op.Text);
    }

    [Fact]
    public async Task PngIsDecodedToRgbaRowsFromTheTop()
    {
        _server.Serve("/p.png", LoopbackHttpServer.Reply(200, "image/png", TestPictures.Png(3, 2)));
        using var host = NetTestHost.Start();
        var op = await host.Finish(host.Engine.Http.GetPicture(_server.Url("/p.png")));
        Assert.Equal("", op.Error);
        var picture = op.Picture!;
        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Equal(TestPictures.Pixels(3, 2), picture.Pixels);
    }

    [Fact]
    public async Task JpegLabelledAsOctetStreamIsDecoded()
    {
        _server.Serve("/p", LoopbackHttpServer.Reply(200, "application/octet-stream", TestPictures.Jpeg(16, 8)));
        using var host = NetTestHost.Start();
        var op = await host.Finish(host.Engine.Http.GetPicture(_server.Url("/p")));
        Assert.Equal("", op.Error);
        Assert.Equal((16, 8), (op.Picture!.Width, op.Picture.Height));
    }

    public static TheoryData<string, bool, string> Faults => new()
    {
        // fault, picture request?, a fragment the error text must contain
        { "status 500", false, "500" },
        { "status 404", true, "404" },
        { "reset before answering", false, "failed" },
        { "reset inside the body", false, "" },
        { "stalled headers", false, "no response within 0.3 s" },
        { "stalled body", false, "the body did not arrive in full within 0.3 s" },
        { "stalled picture body", true, "the body did not arrive in full within 0.3 s" },
        { "declared oversized text", false, "more than the 1048576 allowed" },
        { "streamed oversized text", false, "more than the 1048576 allowed" },
        { "declared oversized picture", true, "more than the 8388608 allowed" },
        { "body shorter than declared", true, "broke off" },
        { "picture type for text", false, "not a text" },
        { "html for picture", true, "not a picture" },
        { "gif picture", true, "not a PNG or JPEG" },
        { "truncated png", true, "cannot be decoded" },
        { "truncated jpeg", true, "cut short" },
        { "png over 4096 wide", true, "5000 x 10 pixels" },
        { "png over 4096 high", true, "10 x 4097 pixels" },
        { "closed port", false, "failed" },
        { "file scheme", false, "scheme 'file'" },
        { "blank in address", true, "blanks" },
        { "empty address", false, "empty" },
        { "stalled trickling body", false, "the body did not arrive in full within 0.3 s" },
        { "redirect to ftp", false, "redirected to 'ftp://127.0.0.1/x': the scheme 'ftp' is not allowed" },
        { "redirect to file", true, "redirected to 'file:///etc/passwd': the scheme 'file' is not allowed" },
        { "redirect to another port", false, "port 21 is neither the first request's" },
        { "redirect with a password", false, "redirected to 'http://***@127.0.0.1/': the address carries a user name or password" },
        { "redirect with a blank", false, "blanks or invisible" },
        { "redirect without a place", false, "without one place to go" },
        { "redirect loop", false, "redirected more than 5 times" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task EveryFaultEndsWithAnErrorTextAndNoResult(string fault, bool picture, string fragment)
    {
        var url = Arrange(fault);
        using var host = NetTestHost.Start(fault.StartsWith("stalled", StringComparison.Ordinal) ? NetTestHost.ShortTimeouts : null);
        HttpOperation op = picture ? host.Engine.Http.GetPicture(url) : host.Engine.Http.GetText(url);
        await host.Finish(op);

        Assert.NotEqual("", op.Error);
        Assert.Contains(fragment, op.Error, StringComparison.Ordinal);
        Assert.DoesNotContain(op.Error, Diagnostics.LogText.IsUnprintable);
        Assert.DoesNotContain("unexpected", op.Error, StringComparison.Ordinal);
        if (op is HttpTextOperation text) Assert.Equal("", text.Text);
        if (op is HttpPictureOperation pic) Assert.Null(pic.Picture);
        Assert.Equal(op.Error, host.Engine.Http.Records[^1].Error);
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("failed: " + op.Error, StringComparison.Ordinal));
        host.AssertNoExceptions();
    }

    private string Arrange(string fault)
    {
        var png = TestPictures.Png(40, 40);
        var jpeg = TestPictures.Jpeg(40, 40);
        LoopbackHttpServer.Responder? responder = fault switch
        {
            "status 500" => LoopbackHttpServer.Reply(500, "text/plain", "down"),
            "status 404" => LoopbackHttpServer.Reply(404, "text/html", "<p>gone</p>"),
            "reset before answering" => LoopbackHttpServer.Reset(),
            "reset inside the body" => LoopbackHttpServer.Reset("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: 100\r\n\r\nabc"),
            "stalled headers" => _server.Silent(),
            "stalled body" => _server.Stall("text/plain", 100, "abc"u8.ToArray()),
            "stalled picture body" => _server.Stall("image/png", png.Length, png[..20]),
            "declared oversized text" => _server.Stall("text/plain", HttpService.MaxTextBytes + 1, []),
            "streamed oversized text" => LoopbackHttpServer.Chunked("text/plain", (int)HttpService.MaxTextBytes + 1),
            "declared oversized picture" => _server.Stall("image/png", HttpService.MaxPictureBytes + 1, png[..20]),
            "body shorter than declared" => LoopbackHttpServer.CutShort("image/png", png.Length + 100, png),
            "picture type for text" => LoopbackHttpServer.Reply(200, "image/png", png),
            "html for picture" => LoopbackHttpServer.Reply(200, "text/html", png),
            "gif picture" => LoopbackHttpServer.Reply(200, "image/gif", "GIF89a\x01\x00\x01\x00"u8.ToArray()),
            "truncated png" => LoopbackHttpServer.Reply(200, "image/png", png[..(png.Length / 2)]),
            "truncated jpeg" => LoopbackHttpServer.Reply(200, "image/jpeg", jpeg[..(jpeg.Length / 2)]),
            "png over 4096 wide" => LoopbackHttpServer.Reply(200, "image/png", TestPictures.PngClaiming(5000, 10)),
            "png over 4096 high" => LoopbackHttpServer.Reply(200, "image/png", TestPictures.PngClaiming(10, 4097)),
            "stalled trickling body" => LoopbackHttpServer.Trickle("text/plain", 1000, TimeSpan.FromMilliseconds(50)),
            "redirect to ftp" => LoopbackHttpServer.Redirect(302, "ftp://127.0.0.1/x"),
            "redirect to file" => LoopbackHttpServer.Redirect(301, "file:///etc/passwd"),
            "redirect to another port" => LoopbackHttpServer.Redirect(307, "http://127.0.0.1:21/"),
            "redirect with a password" => LoopbackHttpServer.Redirect(302, "http://user:secret@127.0.0.1/"),
            "redirect with a blank" => LoopbackHttpServer.Redirect(302, "/a b"),
            "redirect without a place" => LoopbackHttpServer.Redirect(302, ""),
            "redirect loop" => LoopbackHttpServer.Redirect(302, "/fault"),
            _ => null,
        };
        if (responder is not null)
        {
            _server.Serve("/fault", responder);
            return _server.Url("/fault");
        }
        return fault switch
        {
            "closed port" => LoopbackHttpServer.ClosedPortUrl(),
            "file scheme" => "file:///etc/passwd",
            "blank in address" => _server.Url("/a b.png"),
            "empty address" => "",
            _ => throw new ArgumentException(fault),
        };
    }

    [Fact]
    public async Task RedirectsWithinTheRulesAreFollowedToAnotherHostAndTheDefaultPort()
    {
        _server.Serve("/end", LoopbackHttpServer.Reply(200, "text/plain", "arrived"));
        _server.Serve("/hop2", LoopbackHttpServer.Redirect(308, $"http://localhost:{_server.Port}/end"));
        _server.Serve("/hop1", LoopbackHttpServer.Redirect(301, "/hop2"));
        using var host = NetTestHost.Start();
        var op = await host.Finish(host.Engine.Http.GetText(_server.Url("/hop1")));
        Assert.Equal("", op.Error);
        Assert.Equal("arrived", op.Text);
        // Port 80 is http's own: allowed by the rules, refused here only because nothing listens.
        _server.Serve("/to80", LoopbackHttpServer.Redirect(302, "http://127.0.0.1/x"));
        var to80 = await host.Finish(host.Engine.Http.GetText(_server.Url("/to80")));
        Assert.StartsWith("the request failed", to80.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task APasswordInTheAddressIsHiddenInTheRecordAndTheLog()
    {
        using var host = NetTestHost.Start();
        var url = LoopbackHttpServer.ClosedPortUrl().Replace("http://", "http://user:hunter2@", StringComparison.Ordinal);
        await host.Finish(host.Engine.Http.GetText(url));
        Assert.StartsWith("http://***@127.0.0.1:", host.Engine.Http.Records[^1].Url, StringComparison.Ordinal);
        Assert.DoesNotContain(host.Engine.Log.Recent, l => l.Contains("hunter2", StringComparison.Ordinal));
    }

    [Fact]
    public async Task DisposingTheEngineCancelsADownloadInFlight()
    {
        _server.Serve("/slow", _server.Silent());
        var host = NetTestHost.Start(new() { HttpTimeout = TimeSpan.FromSeconds(60) });
        var op = host.Engine.Http.GetText(_server.Url("/slow"));
        host.Dispose();
        // Far below the 60 s deadline: only the shutdown can end it this soon.
        await op.Staged.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.False(op.IsDone);
    }
}
