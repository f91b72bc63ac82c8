using System.Numerics;
using Romork.Ads;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Art;

namespace Romork.Game.Scenes;

/// <summary>
/// "promo_demo": a menu with the promotion panel over it, for trying the promotion server
/// (the promotionHost setting). Until a picture arrives the panel shows one of our own house ads.
/// </summary>
public static class PromoDemoScene
{
    public const string Name = "promo_demo";

    public static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        var screen = scene.Engine.Screen;
        MenuChrome.Background(scene);
        var menu = scene.CreateObject("Menu");
        var side = screen.Width / 8f;
        var play = scene.CreateObject("Play", menu, new Vector3(0.5f, 0.45f, 2f));
        play.AddComponent<TextureElement>(e =>
        {
            e.Texture = resources.LoadTexture(ArtNames.ButtonNext);
            e.PixelRect = new Rect(-side / 2, -side / 2, side, side);
        });
        var panel = scene.CreateObject("Promo", null, new Vector3(0f, 0f, 10f));
        panel.AddComponent<TextureElement>(e => e.Texture = resources.LoadTexture(HouseAdInventory.TrailerPicture));
        AdsObjects.Promotion(panel, menu, resources.LoadTexture(ArtNames.ButtonExit));
    }
}
