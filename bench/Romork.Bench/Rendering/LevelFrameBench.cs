using BenchmarkDotNet.Attributes;
using Romork.Engine.Core;
using Romork.Game.Cameras;
using Romork.Game.Scenes;

namespace Romork.Bench.Rendering;

/// <summary>
/// One frame of a level scene in the real window at 1280 x 720, uncapped, from the level's own
/// camera with its HUD.
/// Level 25 has the most objects of the shipped levels; level 5 is a plain cone course. The rear-view
/// mirrors cost two more small drawings of the scene, taking turns: off, or shown as they are in reverse.
/// </summary>
[Config(typeof(WindowBenchConfig))]
public class LevelFrameBench : WindowBench
{
    [Params(5, 25)]
    public int Level;

    [Params(MirrorMode.Off, MirrorMode.Always)]
    public MirrorMode Mirrors;

    protected override string Register(GameEngine engine)
    {
        GameScenes.Register(engine);
        RearViewSettings.Install(engine, new RearViewSettings { Mirrors = Mirrors });
        return "level_" + Level;
    }
}
