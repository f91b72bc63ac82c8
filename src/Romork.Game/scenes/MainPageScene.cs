using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Game.Art;
using Romork.Game.Menus;

namespace Romork.Game.Scenes;

/// <summary>
/// The main page "anasayfa", reached from the start-up panel, the level selection and the pause
/// menu: the title page with the GUI buttons PLAY, BELMIRO, MORE and EXIT on the right, the pulsing
/// KORVANTA store button in the top left corner, the player button, and the promotion panel's object.
/// </summary>
public static class MainPageScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(SceneNames.MainPage, Build);

    public static void Build(Scene scene)
    {
        var screen = scene.Engine.Screen;
        var resources = scene.Engine.Resources;
        MenuElements.Picture(scene, "Background", ArtNames.MainPage, new Vector3(0f, 0f, 0f), new Rect(0, 0, screen.Width, screen.Height));
        MenuElements.InterstitialPreparation(scene);

        var elements = scene.CreateObject("elemanlar");
        elements.AddComponent<anasayfaasil>(a => a.iconn = resources.LoadTexture(ArtNames.KorvantaIcon));
        MenuElements.PlayerButton(scene, elements, 2f);

        // The remote promotion panel: a full-screen picture over the page that hides "elemanlar" while
        // it shows, and takes itself away when there is nothing to show.
        var promotion = MenuElements.Picture(scene, "debe", ArtNames.StartupPoster, new Vector3(0f, 0f, 5f), default);
        AdsObjects.Promotion(promotion, elements, resources.LoadTexture(ArtNames.ButtonExit));
    }
}
