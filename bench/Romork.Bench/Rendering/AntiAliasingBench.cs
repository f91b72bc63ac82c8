using BenchmarkDotNet.Attributes;
using Romork.Game.Effects;

namespace Romork.Bench.Rendering;

/// <summary>
/// What the level's anti-aliasing costs a frame at 1280 x 720, uncapped, at quality levels where it
/// could be on: with the switch holding it on and holding it off.
/// </summary>
[Config(typeof(WindowBenchConfig))]
public class AntiAliasingBench : LevelWindowBench
{
    [Params(2, 3)]
    public int Quality;

    [Params(false, true)]
    public bool AntiAliasing;

    protected override int QualityLevel => Quality;

    protected override void Ready()
    {
        foreach (var s in Host.Engine.Scenes.Current.ComponentsOfType<AntiAliasingSwitch>())
            s.fromQuality = AntiAliasing ? 0 : int.MaxValue;
        Host.Step();
    }
}
