using BenchmarkDotNet.Attributes;
using Romork.Engine.Core;
using Romork.Engine.Desktop;

namespace Romork.Bench.Rendering;

/// <summary>
/// One frame of the real window on a scene of the derived benchmark, after ten frames of warming
/// up (needs an X display; under Xvfb with vblank_mode=0, so that Mesa does not wait for a pretend
/// vertical blank). In process: the window's GL context belongs to this thread.
/// </summary>
public abstract class WindowBench : IDisposable
{
    private DesktopHost? _host;

    /// <summary>Held to the window's 60 frames per second, or uncapped, when the time is the cost of a frame.</summary>
    protected virtual bool FrameCapped => false;

    /// <summary>Registers the scenes the benchmark needs and names the one it loads.</summary>
    protected abstract string Register(GameEngine engine);

    /// <summary>The window, once set up.</summary>
    protected DesktopHost Host => _host ?? throw new InvalidOperationException("The window is not set up.");

    /// <summary>Called after the warm-up frames, before the measured ones.</summary>
    protected virtual void Ready()
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        var host = new DesktopHost(new DesktopOptions { FrameDuration = 1f / 60f, LogToStderr = false });
        _host = host;
        host.Load(Register(host.Engine));
        // Uncapped: far above what the window can reach, so frames are not held back.
        host.Engine.Time.TargetFrameRate = FrameCapped ? DesktopHost.DefaultFrameRate : 100_000;
        for (var i = 0; i < 10; i++) host.Step();
        Ready();
    }

    [Benchmark]
    public virtual void Frame() => _host!.Step();

    /// <summary>Frees what the derived benchmark made, before the window closes.</summary>
    protected virtual void Release()
    {
    }

    [GlobalCleanup]
    public void Dispose()
    {
        Release();
        _host?.Dispose();
        _host = null;
        GC.SuppressFinalize(this);
    }
}
