using BenchmarkDotNet.Attributes;
using Romork.Engine.Core;
using Romork.Game.Effects;
using Romork.Game.Scenes;

namespace Romork.Bench.Rendering;

/// <summary>
/// What the level's anti-aliasing costs a frame at the quality levels where it can be on: the same
/// level at 1280 x 720, uncapped, with the switch as the game sets it and with it held off.
/// </summary>
[Config(typeof(WindowBenchConfig))]
public class AntiAliasingBench : WindowBench
{
    [Params(5, 25)]
    public int Level;

    [Params(2, 3)]
    public int Quality;

    [Params(false, true)]
    public bool AntiAliasing;

    protected override string Register(GameEngine engine)
    {
        GameScenes.Register(engine);
        engine.Application.QualityLevel = Quality;
        return "level_" + Level;
    }

    protected override void Ready()
    {
        foreach (var s in Host.Engine.Scenes.Current.ComponentsOfType<AntiAliasingSwitch>())
            s.fromQuality = AntiAliasing ? 0 : int.MaxValue;
        Host.Step();
    }
}
