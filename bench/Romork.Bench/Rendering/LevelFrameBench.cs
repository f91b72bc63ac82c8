using BenchmarkDotNet.Attributes;
using Romork.Engine.Desktop;
using Romork.Game.Scenes;

namespace Romork.Bench.Rendering;

/// <summary>
/// One frame of a level scene in the real window at 1280 x 720, uncapped, from the level's own
/// camera with its HUD (needs an X display; under Xvfb with vblank_mode=0, as WindowFrameBench).
/// Level 25 has the most objects of the shipped levels; level 5 is a plain cone course.
/// </summary>
[Config(typeof(WindowBenchConfig))]
public class LevelFrameBench : IDisposable
{
    private DesktopHost? _host;

    [Params(5, 25)]
    public int Level;

    [GlobalSetup]
    public void Setup()
    {
        var host = new DesktopHost(new DesktopOptions { FixedFrameDuration = 1f / 60f, LogToStderr = false });
        _host = host;
        GameScenes.Register(host.Engine);
        host.Load("level_" + Level);
        host.Engine.Time.TargetFrameRate = 100_000;
        for (var i = 0; i < 10; i++) host.Step();
    }

    [Benchmark]
    public void Frame() => _host!.Step();

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        _host = null;
        GC.SuppressFinalize(this);
    }
}
