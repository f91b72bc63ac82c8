using System.Collections.Concurrent;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Romork.Bench.Rendering;

/// <summary>The median of the peak resident memory that the game's runs of a case reached (the runs are in this process: in-process toolchain).</summary>
internal sealed class PeakMemoryColumn : IColumn
{
    private static readonly ConcurrentDictionary<string, ConcurrentBag<long>> Peaks = new();

    /// <summary>Notes a run's peak under the benchmark's method and parameters.</summary>
    public static void Record(string key, long bytes) => Peaks.GetOrAdd(key, _ => new()).Add(bytes);

    public string Id => nameof(PeakMemoryColumn);
    public string ColumnName => "Peak RSS";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Size;
    public string Legend => "Median over the runs of the game process's highest resident memory (VmHWM)";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        if (!Peaks.TryGetValue(benchmarkCase.Descriptor.WorkloadMethod.Name, out var bag) || bag.IsEmpty) return "-";
        var sorted = bag.Order().ToArray();
        return $"{sorted[sorted.Length / 2] / 1e6:0} MB";
    }
}
