using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Art;
using Romork.Game.Menus;

namespace Romork.Game.Scenes;

/// <summary>
/// The entry pages "girissayfasieng" and "girissayfasitr": the truck on the left and a column of
/// buttons on the right (play, language, the maker's store page, the name entry) labelled in the
/// page's language, and the loading picture that play and language show as they leave.
/// </summary>
public static class EntryPageScene
{
    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(SceneNames.EntryPageEnglish, s => Build(s, english: true));
        engine.Scenes.Register(SceneNames.EntryPageTurkish, s => Build(s, english: false));
    }

    public static void Build(Scene scene, bool english)
    {
        var screen = scene.Engine.Screen;
        float w = screen.Width, h = screen.Height;
        MenuChrome.Background(scene);
        MenuChrome.Title(scene, english ? "WELCOME" : "HOŞ GELDİN");

        var truckWidth = w * 0.42f;
        var truck = MenuElements.Centred(scene, "kamyon", ArtNames.Truck, new Vector3(0.3f, 0.42f, 1f), truckWidth, MenuElements.HeightFor(scene, ArtNames.Truck, truckWidth));
        var loading = MenuElements.Centred(scene, "yuklen", ArtNames.Loading, new Vector3(0.5f, 0.5f, 3f), h * 0.42f, h * 0.42f)
            .GetComponent<TextureElement>()!;
        loading.Enabled = false;

        var menu = scene.CreateObject("menu");
        (Botonn Key, string English, string Turkish)[] buttons =
        [
            (Botonn.oyna, ArtNames.EntryPlayEnglish, ArtNames.EntryPlayTurkish),
            (Botonn.ayar, ArtNames.EntryLanguageEnglish, ArtNames.EntryLanguageTurkish),
            (Botonn.market, ArtNames.EntryMarketEnglish, ArtNames.EntryMarketTurkish),
            (Botonn.arka, ArtNames.EntryNameEnglish, ArtNames.EntryNameTurkish),
        ];
        var (buttonWidth, buttonHeight) = (h / 2.1f, h / 2.1f * MenuButtonArt.Height / MenuButtonArt.Width);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (key, englishPicture, turkishPicture) = buttons[i];
            var button = MenuElements.Centred(scene, key.ToString(), english ? englishPicture : turkishPicture,
                new Vector3(0.74f, 0.66f - i * 0.165f, 2f), buttonWidth, buttonHeight, menu);
            button.AddComponent<girissayfasi>(g =>
            {
                g.tipoBotonn = key;
                g.kamyon = truck;
                g.menu = menu;
                g.yuklen = loading;
            });
        }
    }
}
