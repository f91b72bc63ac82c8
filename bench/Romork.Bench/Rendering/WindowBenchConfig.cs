using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Romork.Bench.Rendering;

/// <summary>
/// Runs of one window frame each, in process (the window's GL context belongs to this thread), with
/// the median and 95th percentile that frame budgets are read against, and for benchmarks with a
/// baseline the ratio of medians.
/// </summary>
internal sealed class WindowBenchConfig : ManualConfig
{
    public WindowBenchConfig()
    {
        AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance)
            .WithWarmupCount(3).WithIterationCount(20).WithInvocationCount(60).WithUnrollFactor(1));
        AddColumn(StatisticColumn.Median, StatisticColumn.P95, new MedianRatioColumn());
    }
}
