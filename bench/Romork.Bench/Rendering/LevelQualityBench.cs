using BenchmarkDotNet.Attributes;
using Romork.Engine.Core;
using Romork.Game.Cameras;
using Romork.Game.Scenes;

namespace Romork.Bench.Rendering;

/// <summary>
/// A level frame in the real window at 1280 x 720, uncapped, at a quality level, against the bare
/// raylib loop that draws the same meshes and rear views with the same shaders and no effects
/// (<see cref="BareLevelLoop"/>), in the same window and the same run. The rear views are the
/// player's default (shown while reversing, so not on a standing truck) or always shown.
/// </summary>
[Config(typeof(WindowBenchConfig))]
public class LevelQualityBench : WindowBench
{
    private BareLevelLoop? _bare;

    [Params(5, 25)]
    public int Level;

    [Params(0, 3)]
    public int Quality;

    [Params(MirrorMode.Reverse, MirrorMode.Always)]
    public MirrorMode Mirrors;

    protected override string Register(GameEngine engine)
    {
        GameScenes.Register(engine);
        RearViewSettings.Install(engine, new RearViewSettings { Mirrors = Mirrors });
        engine.Application.QualityLevel = Quality;
        return "level_" + Level;
    }

    protected override void Ready() => _bare = new BareLevelLoop(Host.Engine);

    /// <summary>The bare loop's frame: what the game's frame is read against.</summary>
    [Benchmark(Baseline = true)]
    public void Bare() => _bare!.Frame();

    public override void Dispose()
    {
        _bare?.Dispose();
        _bare = null;
        base.Dispose();
    }
}
