using Romork.Engine.Application;
using Romork.Engine.Hosting;
using Romork.Engine.Net;

namespace Romork.Engine.Tests.Net;

internal static class NetTestHost
{
    /// <summary>Short deadlines, for the cases that test a stall; anything else would fail under load.</summary>
    public static readonly AppSettings ShortTimeouts = new()
    {
        HttpTimeout = TimeSpan.FromMilliseconds(300),
        ProbeTimeout = TimeSpan.FromMilliseconds(300),
    };

    /// <summary>Deadlines that a busy test machine never reaches on loopback.</summary>
    public static readonly AppSettings GenerousTimeouts = new()
    {
        HttpTimeout = TimeSpan.FromSeconds(15),
        ProbeTimeout = TimeSpan.FromSeconds(15),
    };

    public static HeadlessHost Start(AppSettings? app = null)
    {
        var host = new HeadlessHost(new HeadlessOptions { App = app ?? GenerousTimeouts });
        host.Engine.Scenes.Register("net", _ => { });
        host.Load("net");
        return host;
    }

    /// <summary>Waits (bounded) for the background work, then steps the frame that publishes the outcome.</summary>
    public static async Task<T> Finish<T>(this HeadlessHost host, T op) where T : HttpOperation
    {
        await op.Staged.WaitAsync(TimeSpan.FromSeconds(20));
        host.Step();
        Assert.True(op.IsDone);
        return op;
    }
}
