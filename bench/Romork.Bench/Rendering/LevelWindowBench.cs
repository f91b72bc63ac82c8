using BenchmarkDotNet.Attributes;
using Romork.Engine.Core;
using Romork.Game.Cameras;
using Romork.Game.Scenes;

namespace Romork.Bench.Rendering;

/// <summary>
/// A level scene in the real window as the player sees it (world, truck and trailer with their
/// physics, HUD and dashboard, from the level's own camera) at a quality level. Level 25 has the most
/// objects of the shipped levels; level 5 is a plain cone course.
/// </summary>
public abstract class LevelWindowBench : WindowBench
{
    [Params(5, 25)]
    public int Level;

    protected abstract int QualityLevel { get; }

    /// <summary>When the rear-view mirrors show; the player's default unless a benchmark says otherwise.</summary>
    protected virtual MirrorMode Mirrors => new RearViewSettings().Mirrors;

    protected override string Register(GameEngine engine)
    {
        GameScenes.Register(engine);
        RearViewSettings.Install(engine, new RearViewSettings { Mirrors = Mirrors });
        engine.Application.QualityLevel = QualityLevel;
        return "level_" + Level;
    }
}
