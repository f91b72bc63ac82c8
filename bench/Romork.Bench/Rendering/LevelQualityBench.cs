using BenchmarkDotNet.Attributes;
using Romork.Game.Cameras;

namespace Romork.Bench.Rendering;

/// <summary>
/// A level frame at 1280 x 720, uncapped, at a quality level, against the bare raylib loop that
/// draws the same meshes and rear views with the same shaders and no effects
/// (<see cref="BareLevelLoop"/>), in the same window and the same run. The rear views are the
/// player's default (shown while reversing, so not on a standing truck) or always shown.
/// </summary>
[Config(typeof(WindowBenchConfig))]
public class LevelQualityBench : LevelWindowBench
{
    private BareLevelLoop? _bare;

    [Params(0, 3)]
    public int Quality;

    [Params(MirrorMode.Reverse, MirrorMode.Always)]
    public MirrorMode Views;

    protected override int QualityLevel => Quality;

    protected override MirrorMode Mirrors => Views;

    protected override void Ready() => _bare = new BareLevelLoop(Host.Engine);

    /// <summary>The bare loop's frame: what the game's frame is read against.</summary>
    [Benchmark(Baseline = true)]
    public void Bare() => _bare!.Frame();

    protected override void Release()
    {
        _bare?.Dispose();
        _bare = null;
    }
}
