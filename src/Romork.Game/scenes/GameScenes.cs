/*
 * Binds scene names to the builders that fill them, so that other code can open a scene with just
 * its name; a page with several names or its own setup registers itself through its class.
 */
using Romork.Engine.Core;
using Romork.Game.Art;
using Romork.Game.Common;
using Romork.Game.Demo;
using Romork.Game.Sound;

namespace Romork.Game.Scenes;

/// <summary>Registers every scene of the game with an engine.</summary>
public static class GameScenes
{
    /// <summary>The scene a fresh start of the game shows first: the connectivity check.</summary>
    public static string StartScene => SceneNames.Startup;

    public static void Register(GameEngine engine)
    {
        // The builder does nothing, so this name loads a scene with no objects of its own.
        engine.Scenes.Register(SceneNames.Empty, static _ => { });
        LevelSceneBuilder.Register(engine);
        ClassStateReport.Register(engine);
        engine.Scenes.Register(SceneNames.GuiDemo, GuiDemoScene.Build);
        engine.Scenes.Register(SceneNames.PhysicsDemo, PhysicsDemoScene.Build);
        GameArt.RegisterAll(engine.Resources);
        ButtonSounds.Install(engine);
        MainMenuScene.Register(engine);
        LoadingScene.Register(engine);
        StartupScene.Register(engine);
        FirstMainPageScene.Register(engine);
        MainPageScene.Register(engine);
        // Adds two names, English and Turkish, that share one builder and differ only in its
        // language flag.
        EntryPageScene.Register(engine);
        LanguagePageScene.Register(engine);
        NameEntryScene.Register(engine);
        engine.Scenes.Register(SceneNames.AdsDemo, AdsDemoScene.Build);
    }
}
