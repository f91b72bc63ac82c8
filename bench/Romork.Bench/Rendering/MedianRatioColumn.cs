/*
 * Fills a summary table column from the finished reports alone, keeping no state between calls:
 * both GetValue overloads end in one calculation, which finds the case's baseline and divides the
 * two medians.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Romork.Bench.Rendering;

/// <summary>A case's median over its baseline's median, in the same parameters: the ratio frame budgets are read against.</summary>
internal sealed class MedianRatioColumn : IColumn
{
    public string Id => nameof(MedianRatioColumn);
    public string ColumnName => "Median ratio";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Baseline;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Median of the case over the median of its baseline with the same parameters";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    /// <summary>
    /// Only a benchmark method marked as baseline brings the column up; without one there is
    /// nothing to divide by.
    /// </summary>
    public bool IsAvailable(Summary summary) => summary.BenchmarksCases.Any(c => c.Descriptor.Baseline);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // The group key keeps parameter sets apart, so a level 25 case is never divided by level
        // 5's baseline.
        var baseline = summary.GetBaseline(summary.GetLogicalGroupKey(benchmarkCase));
        var median = summary[benchmarkCase]?.ResultStatistics?.Median;
        var baseMedian = baseline is null ? null : summary[baseline]?.ResultStatistics?.Median;
        // Medians of 6 ms and 4 ms give "1.50x"; a missing result or a zero baseline median gives
        // "-" instead of a division.
        return median is { } m && baseMedian is > 0 ? (m / baseMedian.Value).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "x" : "-";
    }
}
