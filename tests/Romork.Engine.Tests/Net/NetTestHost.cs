using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Net;

namespace Romork.Engine.Tests.Net;

internal static class NetTestHost
{
    /// <summary>Short deadlines so that stalls fail fast; a frame is stepped so the scene runs.</summary>
    public static readonly AppSettings ShortTimeouts = new()
    {
        HttpTimeout = TimeSpan.FromMilliseconds(300),
        ProbeTimeout = TimeSpan.FromMilliseconds(300),
    };

    public static HeadlessHost Start(AppSettings? app = null, RuntimePlatform platform = RuntimePlatform.Android)
    {
        var host = new HeadlessHost(new HeadlessOptions { App = app ?? ShortTimeouts, Platform = platform });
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
