using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Game.Levels;
using Romork.Game.Scenes;

namespace Romork.Game.Tests.Support;

/// <summary>Headless hosts for game tests: a fixed 60 fps frame, a chosen screen and platform, an in-memory store.</summary>
internal static class GameHost
{
    /// <summary>Scenes the level screens leave for; empty stand-ins so that loads are carried out.</summary>
    public static readonly string[] Destinations = ["main_menu", "loading", "anasayfa"];

    public static HeadlessHost Start(string sceneName, Action<Scene> build, RuntimePlatform platform = RuntimePlatform.Android,
        int width = 800, int height = 480, Action<GameEngine>? before = null)
    {
        var host = new HeadlessHost(new HeadlessOptions { Platform = platform, ScreenWidth = width, ScreenHeight = height });
        foreach (var name in Destinations) host.Engine.Scenes.Register(name, static _ => { });
        host.Engine.Scenes.Register(sceneName, build);
        before?.Invoke(host.Engine);
        host.Load(sceneName);
        return host;
    }

    /// <summary>A level scene built from a level's file (level 1's unless told), changed by edit, under the given scene name.</summary>
    public static HeadlessHost StartLevel(string sceneName = "level_1", Func<LevelDefinition, LevelDefinition>? edit = null,
        RuntimePlatform platform = RuntimePlatform.Android, Action<GameEngine>? before = null, int file = 1)
    {
        var definition = LevelFileReader.Load(file);
        if (edit is not null) definition = edit(definition);
        var host = new HeadlessHost(new HeadlessOptions { Platform = platform, ScreenWidth = 800, ScreenHeight = 480 });
        foreach (var name in Destinations) host.Engine.Scenes.Register(name, static _ => { });
        host.Engine.Scenes.Register(sceneName, scene => LevelSceneBuilder.Build(scene, definition));
        before?.Invoke(host.Engine);
        host.Load(sceneName);
        return host;
    }

    public static SceneObject Object(this HeadlessHost host, string path) =>
        host.Engine.Scenes.Current.Find(path) ?? throw new InvalidOperationException($"No object '{path}' in '{host.Engine.Scenes.CurrentName}'.");

    public static T Component<T>(this HeadlessHost host, string path) where T : class =>
        host.Object(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");

    public static void AssertNoExceptions(this HeadlessHost host) => Assert.Empty(host.Engine.Log.Exceptions);
}
