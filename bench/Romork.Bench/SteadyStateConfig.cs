using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace Romork.Bench;

/// <summary>
/// Times code as it runs once a game has been going for a while. The runtime holds back its
/// optimising recompilation until no new method has been compiled for 100 ms; benches that build a
/// world or load a level before every iteration keep compiling, so without this their methods stay
/// half-optimised for dozens of iterations and one run differs from the next by up to two times.
/// Shows the median and the 95th percentile, which step and frame budgets are read against.
/// </summary>
internal sealed class SteadyStateConfig : ManualConfig
{
    public SteadyStateConfig()
    {
        AddJob(Job.Default.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0")));
        AddColumn(StatisticColumn.Median, StatisticColumn.P95);
    }
}
