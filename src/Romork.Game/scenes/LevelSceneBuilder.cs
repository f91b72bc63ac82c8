using Romork.Engine.Core;
using Romork.Game.LevelSelect;
using Romork.Game.Play;

namespace Romork.Game.Scenes;

/// <summary>Builds a level scene from its level file: the world, the screen elements and the level manager.</summary>
public static class LevelSceneBuilder
{
    /// <summary>Level files shipped with the game: levels/level_01.json to level_26.json.</summary>
    public const int LevelCount = GameManager.LevelCount;

    public static void Register(GameEngine engine)
    {
        for (var n = 1; n <= LevelCount; n++)
        {
            var level = n;
            // The file is read on every load, so a broken file is reported when its level is opened.
            engine.Scenes.Register(LevelSceneName.Of(level), scene => Build(scene, LevelFileReader.Load(level)));
        }
    }

    public static void Build(Scene scene, LevelDefinition level)
    {
        var goal = LevelWorld.Build(scene, level);
        var hud = LevelHud.Build(scene, scene.CreateObject("HUD"), level.Time);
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
        LevelVehicles.Build(scene, level, hud.Driving, manager.GetComponent<LevelManager>()!, goal);
        var pause = scene.CreateObject("PauseMenu");
        var menu = pause.AddComponent<pausemenu>(p => p.guitexture_pause = hud.PauseButton.GetComponent<Engine.Elements.TextureElement>());
        pause.AddComponent<Effects.PauseShade>(s => s.menu = menu);
        LevelDashboard.Add(scene, hud.Controls);
        scene.CreateObject("screen_shot").AddComponent<Services.screen_shot>();
    }
}
