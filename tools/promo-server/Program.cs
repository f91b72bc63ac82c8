/*
 * Runs the promotion server from the command line: it declares the options, turns them into
 * PromoServerOptions, starts PromoServer and waits until it is told to stop. An omitted --record
 * or --picture stays null, which leaves the choice to the server. The exit code is 2 for a missing
 * picture file and 0 after a normal stop.
 */
using System.CommandLine;
using Romork.PromoServer;

var port = new Option<int>("--port") { Description = "Port to listen on (0: a free one).", DefaultValueFactory = _ => 8080 };
var bind = new Option<string>("--bind") { Description = "Address to listen on.", DefaultValueFactory = _ => "127.0.0.1" };
var link = new Option<string?>("--link") { Description = "Field 1: the link a tap on the picture opens." };
var package = new Option<string?>("--package") { Description = "Field 3: the promoted package." };
var direct = new Option<string?>("--direct") { Description = "Field 4: evet opens the store page at once; hayir shows the picture." };
var record = new Option<string?>("--record") { Description = "The whole record as sent, instead of one built from the fields." };
var delay = new Option<double>("--delay") { Description = "Seconds the record's answer waits, as a slow network would." };
var picture = new Option<FileInfo?>("--picture") { Description = "PNG or JPEG file to serve as the promotion picture." };
var root = new RootCommand("Serves a promotion record and picture for the game's promotion panel.") { port, bind, link, package, direct, record, delay, picture };
root.SetAction(async (result, cancel) =>
{
    // Supplies the fallbacks for link, package and direct, so those defaults are kept in one
    // place; port and bind carry theirs in the options above.
    var defaults = new PromoServerOptions();
    var file = result.GetValue(picture);
    // Checked before the server starts, so a mistyped path ends with a message and not with an
    // exception from the read below.
    if (file is not null && !file.Exists)
    {
        Console.Error.WriteLine($"No picture file '{file.FullName}'.");
        return 2;
    }
    // A negative delay becomes 0, since Task.Delay rejects most negative times.
    var options = new PromoServerOptions
    {
        Port = result.GetValue(port),
        Bind = result.GetValue(bind)!,
        Link = result.GetValue(link) ?? defaults.Link,
        Package = result.GetValue(package) ?? defaults.Package,
        Direct = result.GetValue(direct) ?? defaults.Direct,
        Record = result.GetValue(record),
        RecordDelay = TimeSpan.FromSeconds(Math.Max(0, result.GetValue(delay))),
        Picture = file is null ? null : await File.ReadAllBytesAsync(file.FullName, cancel),
    };
    await using var server = await PromoServer.StartAsync(options);
    // Host is read after the start because only then is the port known when --port is 0.
    Console.WriteLine($"Serving the promotion at http://{server.Host}{PromoServer.RecordPath}; set \"promotionHost\": \"{server.Host}\". Ctrl+C stops.");
    // The command line and the web host can each report the stop, and whichever comes first ends
    // the wait.
    using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel, server.Stopping);
    try
    {
        // Ends only by cancellation; the return that follows then disposes the server.
        await Task.Delay(Timeout.Infinite, stop.Token);
    }
    catch (OperationCanceledException)
    {
        // Ctrl+C or SIGTERM: stop serving.
    }
    return 0;
});
return await root.Parse(args).InvokeAsync();
