using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Romork.Bench;

/// <summary>Adds the median and the 95th percentile of the iterations, which step and frame budgets are read against.</summary>
internal sealed class MedianAndP95Config : ManualConfig
{
    public MedianAndP95Config() => AddColumn(StatisticColumn.Median, StatisticColumn.P95);
}
