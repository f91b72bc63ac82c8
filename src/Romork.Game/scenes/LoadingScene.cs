using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Art;
using Romork.Game.LevelSelect;

namespace Romork.Game.Scenes;

/// <summary>
/// The scene "loading": an emblem and a loading text over the menu backdrop, shown until the chosen
/// level replaces them, and the behaviour that resets the attempt counter and opens that level.
/// </summary>
public static class LoadingScene
{
    public const string LoadingText = "LOADING...";

    public static void Register(GameEngine engine) => engine.Scenes.Register(SceneNames.Loading, Build);

    public static void Build(Scene scene)
    {
        var screen = scene.Engine.Screen;
        MenuChrome.Background(scene);
        var side = screen.Height * 0.42f;
        MenuElements.Centred(scene, "LoadingPicture", ArtNames.Loading, new Vector3(0.5f, 0.55f, 1f), side, side);
        MenuElements.LoadingCaption(scene, "LoadingText", new Vector3(0.5f, 0.2f, 2f));
        scene.CreateObject("LoadLevel").AddComponent<LoadLevel>();
    }
}
