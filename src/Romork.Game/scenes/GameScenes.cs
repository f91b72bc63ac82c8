using Romork.Engine.Core;
using Romork.Game.Art;
using Romork.Game.Common;
using Romork.Game.Demo;
using Romork.Game.Sound;

namespace Romork.Game.Scenes;

/// <summary>Registers every scene of the game with an engine.</summary>
public static class GameScenes
{
    /// <summary>A scene with nothing in it, for runs that want no game content.</summary>
    public const string Empty = "empty";

    /// <summary>A picture, a caption and a counting GUI button, for smoke tests of input and drawing.</summary>
    public const string GuiDemo = "gui_demo";

    /// <summary>The scene a fresh start of the game shows first: the connectivity check.</summary>
    public static string StartScene => StartupScene.Name;

    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(Empty, static _ => { });
        LevelSceneBuilder.Register(engine);
        ClassStateReport.Register(engine);
        engine.Scenes.Register(GuiDemo, GuiDemoScene.Build);
        engine.Scenes.Register(PhysicsDemoScene.Name, PhysicsDemoScene.Build);
        GameArt.RegisterAll(engine.Resources);
        ButtonSounds.Install(engine);
        MainMenuScene.Register(engine);
        LoadingScene.Register(engine);
        StartupScene.Register(engine);
        FirstMainPageScene.Register(engine);
        MainPageScene.Register(engine);
        EntryPageScene.Register(engine);
        LanguagePageScene.Register(engine);
        NameEntryScene.Register(engine);
        engine.Scenes.Register(AdsDemoScene.Name, AdsDemoScene.Build);
    }
}
