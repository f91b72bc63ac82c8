using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Art;
using Romork.Game.Menus;

namespace Romork.Game.Scenes;

/// <summary>
/// The main page "anasayfaa", where the game goes when it starts offline: the title page with its
/// four picture buttons on the left (on screens up to 350 pixels high GUI text buttons on the right,
/// over the title page that has its title on the left),
/// the player button, and a promotion for another game over it all until it is closed.
/// </summary>
public static class FirstMainPageScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(SceneNames.FirstMainPage, Build);

    public static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        var background = MenuElements.Picture(scene, "Background", ArtNames.MainPageWide, new Vector3(0f, 0f, 0f), default);
        background.AddComponent<mainmenu_dizayn>(d => d.tipoBoton = levelmy.anasayfaekran);
        var banner = MenuElements.BannerHiding(scene);
        MenuElements.InterstitialPreparation(scene);

        var elements = scene.CreateObject("elemanlar");
        var large = scene.CreateObject("buyuk", elements);
        var start = Button(scene, large, "Start", ArtNames.MainStart, levelmy.start);
        var free = Button(scene, large, "Free", ArtNames.MainFree, levelmy.free);
        var more = Button(scene, large, "More", ArtNames.MainMore, levelmy.more);
        var exit = Button(scene, large, "Exit", ArtNames.MainExit, levelmy.exit);
        large.AddComponent<Menus.TextureButtons.anasayfa>(a =>
        {
            a.img_start = start.GetComponent<TextureElement>();
            a.img_free = free.GetComponent<TextureElement>();
            a.img_more = more.GetComponent<TextureElement>();
            a.img_exit = exit.GetComponent<TextureElement>();
            a.img_arka = background.GetComponent<TextureElement>();
            a.banergizle = banner;
        });
        var small = scene.CreateObject("kucuk", elements);
        small.AddComponent<Menus.TextButtons.anasayfa>();
        // The GUI column stands where the wide title page has its title: the small menu brings the
        // title page that keeps its right side free.
        var screen = scene.Engine.Screen;
        MenuElements.Picture(scene, "Background", ArtNames.MainPage, new Vector3(0f, 0f, 0.5f), new Rect(0, 0, screen.Width, screen.Height), small);
        MenuElements.PlayerButton(scene, elements, 2f);
        elements.AddComponent<telefonmenu>(t =>
        {
            t.buyuk = large;
            t.kucuk = small;
        });

        var overlay = scene.CreateObject("tanitim");
        var picture = MenuElements.Picture(scene, "Picture", ArtNames.IntroPoster, new Vector3(0f, 0f, 5f), default, overlay);
        var touch = scene.CreateObject("Touch", overlay, new Vector3(0f, 0f, 6f));
        touch.AddComponent<TextureElement>();
        overlay.AddComponent<tanitim>(t =>
        {
            t.btnTexture = resources.LoadTexture(ArtNames.ButtonExit);
            t.tanitimTexture = picture.GetComponent<TextureElement>();
            t.dokunTexture = touch.GetComponent<TextureElement>();
            t.elemanlar = elements;
        });
    }

    private static SceneObject Button(Scene scene, SceneObject parent, string name, string picture, levelmy key)
    {
        var button = MenuElements.Picture(scene, name, picture, new Vector3(0f, 0f, 2f), default, parent);
        button.AddComponent<mainmenu_dizayn>(d => d.tipoBoton = key);
        return button;
    }
}
