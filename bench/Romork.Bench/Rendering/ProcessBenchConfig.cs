using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Romork.Bench.Rendering;

/// <summary>
/// Runs of the game's own process, one per iteration and timed whole (no pilot or overhead runs:
/// each takes a second or more), with the median and 95th percentile and the peak resident memory.
/// </summary>
internal sealed class ProcessBenchConfig : ManualConfig
{
    public ProcessBenchConfig()
    {
        AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithStrategy(RunStrategy.Monitoring)
            .WithWarmupCount(1).WithIterationCount(12).WithInvocationCount(1).WithUnrollFactor(1));
        AddColumn(StatisticColumn.Median, StatisticColumn.P95, new PeakMemoryColumn());
    }
}
