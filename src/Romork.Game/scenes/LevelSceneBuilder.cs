using Romork.Engine.Core;
using Romork.Game.LevelSelect;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Sound;

namespace Romork.Game.Scenes;

/// <summary>Builds a level scene from its level file: the world, the screen elements and the level manager.</summary>
public static class LevelSceneBuilder
{
    /// <summary>Level files shipped with the game: levels/level_01.json to level_26.json.</summary>
    public const int LevelCount = GameManager.LevelCount;

    public static void Register(GameEngine engine) => Register(engine, LevelFileReader.Folder);

    /// <summary>The level scenes with their files read from <paramref name="folder"/>.</summary>
    public static void Register(GameEngine engine, string folder)
    {
        for (var n = 1; n <= LevelCount; n++)
        {
            var level = n;
            // The file is read on every load, so a broken file is reported when its level is opened.
            engine.Scenes.Register(SceneNames.Level(level), scene => BuildOrExplain(scene, level, Path.Combine(folder, LevelDefinition.FileName(level))));
        }
    }

    /// <summary>A file that cannot be used is one line in the log and a message with a way back on the screen.</summary>
    private static void BuildOrExplain(Scene scene, int level, string file)
    {
        LevelDefinition definition;
        try
        {
            definition = LevelFileReader.Load(file);
        }
        catch (LevelFileException fault)
        {
            scene.Engine.Log.Error($"{LevelLoadFailureScene.Title(level)}: {fault.Message}");
            LevelLoadFailureScene.Build(scene, level, fault);
            return;
        }
        Build(scene, definition);
    }

    public static void Build(Scene scene, LevelDefinition level)
    {
        var goal = LevelWorld.Build(scene, level);
        var hudRoot = scene.CreateObject("HUD");
        var hud = LevelHud.Build(scene, hudRoot, level.Time);
        LevelEffects.Attach(LevelCameras.Build(scene, level, hud.CameraButton));
        var manager = scene.CreateObject("LevelManager");
        manager.AddComponent<LevelManager>(m =>
        {
            m.time = level.Time;
            m.timeFor3Stars = level.TimeFor3Stars;
            m.timeFor2Stars = level.TimeFor2Stars;
            m.romorkgereklimi = level.Romorkgereklimi;
            m.GUIGameControls = hud.Controls;
            m.GUIResults = hud.Results;
            m.tcamera = hud.CameraButton;
            m.tpause = hud.PauseButton;
            m.GUIButtonNextLevel = hud.NextButton;
            m.TimerLabel = hud.TimerLabel;
            m.GUITask = hud.Task;
            m.starsResult = hud.Stars;
            m.resultLabel = hud.ResultLabel;
        });
        var truck = LevelVehicles.Build(scene, level, hud.Driving, manager.GetComponent<LevelManager>()!, goal);
        LevelControls.WaitForShifts(hud.Driving, truck);
        LevelControls.AddGearHint(scene, hud.Driving, truck);
        manager.AddComponent<OutcomeSounds>(o => o.levelManager = manager.GetComponent<LevelManager>());
        LevelViews.Build(scene, hudRoot, hud.Controls, hud.CameraButton, truck);
        LevelGuidance.Build(scene, level.Goal, goal, hudRoot, hud.Controls);
        var pause = scene.CreateObject("PauseMenu");
        var menu = pause.AddComponent<pausemenu>(p => p.guitexture_pause = hud.PauseButton.GetComponent<Engine.Elements.TextureElement>());
        pause.AddComponent<Effects.PauseShade>(s => s.menu = menu);
        LevelDashboard.Add(scene, hud.Controls);
        scene.CreateObject("screen_shot").AddComponent<Services.screen_shot>();
    }
}
