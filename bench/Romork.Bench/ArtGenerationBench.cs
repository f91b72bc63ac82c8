using BenchmarkDotNet.Attributes;
using Romork.Game.Art;

namespace Romork.Bench;

/// <summary>
/// Drawing every picture of the game, on one thread and on every core. Start-up draws none of them:
/// each is drawn when first shown, so this is what showing them all would cost.
/// </summary>
[MemoryDiagnoser]
public class ArtGenerationBench
{
    [Benchmark(Baseline = true)]
    public int OneThread() => GameArt.Draw(threads: 1).Count;

    [Benchmark]
    public int EveryCore() => GameArt.Draw(threads: Environment.ProcessorCount).Count;
}
