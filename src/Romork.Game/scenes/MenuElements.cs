using System.Numerics;
using Romork.Ads;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Art;

namespace Romork.Game.Scenes;

/// <summary>Pieces the menu scenes build the same way: picture elements, the player button and the objects the ads live on.</summary>
internal static class MenuElements
{
    /// <summary>An object with a picture element at a placement point and a pixel rectangle relative to it.</summary>
    public static SceneObject Picture(Scene scene, string name, string picture, Vector3 placement, Rect rect, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent, placement);
        o.AddComponent<TextureElement>(e =>
        {
            e.Texture = scene.Engine.Resources.LoadTexture(picture);
            e.PixelRect = rect;
        });
        return o;
    }

    /// <summary>The height that keeps a picture's proportions at the given width; 0 for a missing picture.</summary>
    public static float HeightFor(Scene scene, string picture, float width) =>
        scene.Engine.Resources.LoadTexture(picture) is { Width: > 0 } t ? width * t.Height / t.Width : 0f;

    /// <summary>A picture centred on its placement point.</summary>
    public static SceneObject Centred(Scene scene, string name, string picture, Vector3 placement, float width, float height, SceneObject? parent = null) =>
        Picture(scene, name, picture, placement, new Rect(-width / 2, -height / 2, width, height), parent);

    /// <summary>"LOADING..." centred on its placement point, in a size that reads on any screen.</summary>
    public static TextElement LoadingCaption(Scene scene, string name, Vector3 placement) =>
        scene.CreateObject(name, null, placement).AddComponent<TextElement>(t =>
        {
            t.Text = LoadingScene.LoadingText;
            t.FontSize = Math.Max(12, scene.Engine.Screen.Height / 14);
            t.Anchor = TextAnchor.MiddleCenter;
        });

    /// <summary>The round button in the top right corner that opens the name entry.</summary>
    public static SceneObject PlayerButton(Scene scene, SceneObject parent, float depth)
    {
        var side = scene.Engine.Screen.Height / 7f;
        var button = Picture(scene, "Player", ArtNames.ButtonPlayer, new Vector3(1f, 1f, depth), new Rect(-side * 1.15f, -side * 1.15f, side, side), parent);
        button.AddComponent<Menus.girissayfasi>(g => g.tipoBotonn = Menus.Botonn.arka);
        return button;
    }

    /// <summary>
    /// The inactive object that carries the banner-hiding component: the buttons that leave a page
    /// switch it on in the frame in which they ask for the next scene. The page puts the banner up,
    /// at the edge where it covers none of the page's buttons.
    /// </summary>
    public static SceneObject BannerHiding(Scene scene, BannerPosition position = BannerPosition.Bottom)
    {
        var banner = scene.CreateObject("banergizle");
        AdsObjects.Banner(scene, banner, position);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>The object that carries the interstitial preparation, which acts whenever its scene starts.</summary>
    public static SceneObject InterstitialPreparation(Scene scene) => AdsObjects.Preparation(scene.CreateObject("reklamiste"));
}
