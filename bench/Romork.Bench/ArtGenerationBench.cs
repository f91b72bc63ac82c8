using BenchmarkDotNet.Attributes;
using Romork.Game.Art;

namespace Romork.Bench;

/// <summary>Loading the font and drawing every picture of the game, as start-up does. Target: well under half a second.</summary>
[MemoryDiagnoser]
public class ArtGenerationBench
{
    [Benchmark]
    public int AllPictures() => GameArt.Draw().Count;
}
