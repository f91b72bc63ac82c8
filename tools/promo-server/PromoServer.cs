using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Romork.Game.Art;
using Romork.Game.Product;

namespace Romork.PromoServer;

/// <summary>
/// A small stand-in for the publisher's promotion server: the record at the game's path (any query
/// is accepted, as the game adds an anti-cache one) and the promotion picture. For playing and tests.
/// </summary>
public sealed class PromoServer : IAsyncDisposable
{
    public const string RecordPath = "/reklamlar/vostrel/plondar.php";
    public const string PicturePath = "/promo.png";

    private readonly WebApplication _app;
    private readonly ConcurrentQueue<string> _requests = new();

    private PromoServer(WebApplication app) => _app = app;

    /// <summary>Port the server listens on.</summary>
    public int Port { get; private set; }

    /// <summary>"host:port" as the game's promotionHost setting wants it.</summary>
    public string Host => $"{BindHost}:{Port}";

    private string BindHost { get; init; } = "";

    /// <summary>Cancelled when the host is asked to stop (Ctrl+C, SIGTERM).</summary>
    public CancellationToken Stopping => _app.Lifetime.ApplicationStopping;

    /// <summary>Path and query of every request, in the order they came.</summary>
    public IReadOnlyCollection<string> Requests => _requests;

    public static async Task<PromoServer> StartAsync(PromoServerOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://{options.Bind}:{options.Port}");
        var app = builder.Build();
        var server = new PromoServer(app) { BindHost = options.Bind };
        var picture = options.Picture ?? DefaultPicture();
        var type = picture.Length > 2 && picture[0] == 0xFF && picture[1] == 0xD8 ? "image/jpeg" : "image/png";
        app.Use(async (context, next) =>
        {
            server._requests.Enqueue(context.Request.Path + context.Request.QueryString);
            await next(context);
        });
        app.MapGet(RecordPath, async (CancellationToken aborted) =>
        {
            await Task.Delay(options.RecordDelay, aborted);
            return Results.Text(options.Record ?? server.RecordOf(options), "text/plain");
        });
        app.MapGet(PicturePath, () => Results.Bytes(picture, type));
        await app.StartAsync();
        server.Port = new Uri(app.Urls.First()).Port;
        return server;
    }

    private string RecordOf(PromoServerOptions o) => $"{o.Link},http://{Host}{PicturePath},{o.Package},{o.Direct}";

    private static byte[] DefaultPicture() =>
        GameArt.EncodePng(GameArt.All.First(p => p.Name == HouseAds.SulvanetPicture));

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
