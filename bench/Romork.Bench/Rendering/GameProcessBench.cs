using BenchmarkDotNet.Attributes;

namespace Romork.Bench.Rendering;

/// <summary>
/// The game's own process in the window (needs an X display): from start to its first frame shown,
/// timed to the process's end (so its shutdown is in the figure too); and a level played for 300
/// frames, whose peak resident memory is the window's memory in a level.
/// </summary>
[Config(typeof(ProcessBenchConfig))]
public class GameProcessBench
{
    [Benchmark]
    public void StartToFirstFrame() => Record(nameof(StartToFirstFrame), GameProcess.Run("--frames", "1"));

    [Benchmark]
    public void Level5For300Frames() => Record(nameof(Level5For300Frames), GameProcess.Run("--scene", "level_5", "--frames", "300"));

    private static void Record(string name, long peak) => PeakMemoryColumn.Record(name, peak);
}
