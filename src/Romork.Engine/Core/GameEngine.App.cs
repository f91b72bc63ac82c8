/*
 * Creates the application and HTTP services from one validated settings object and registers the
 * report sections that describe them. Both properties hold null until InitApplicationServices has
 * run, and that in turn needs Options and Log to be set.
 */
using System.Text.Json.Nodes;
using Romork.Engine.Application;
using Romork.Engine.Net;

namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>Links, quitting, the data path, frame rate and quality level.</summary>
    public ApplicationServices Application { get; private set; } = null!;

    /// <summary>Background downloads for the game, published at the start of a frame.</summary>
    public HttpService Http { get; private set; } = null!;

    private void InitApplicationServices()
    {
        var settings = Options.App.Validated(Log);
        Application = new ApplicationServices(this, settings);
        Http = new HttpService(settings, Log);
        // The section reads the links from the engine passed to it when the delegate runs, so
        // links recorded after this registration still appear.
        ReportSections.Add("links", static e => new JsonArray(e.Application.Links.Select(l => (JsonNode?)new JsonObject
        {
            ["url"] = l.Url,
            ["target"] = l.Target,
            ["opened"] = l.Opened,
            ["reason"] = l.Reason,
        }).ToArray()));
        ReportSections.Add("quit", static e => e.Application.QuitRequested);
        ReportSections.Add("http", static e => new JsonArray(e.Http.Records.Select(r => (JsonNode?)new JsonObject
        {
            ["url"] = r.Url,
            ["kind"] = r.Kind.ToString().ToLowerInvariant(),
            ["error"] = r.Error,
        }).ToArray()));
    }
}
