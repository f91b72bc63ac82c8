using System.Numerics;
using Romork.Engine.Core;
using Romork.Game.Art;
using Romork.Game.Menus;

namespace Romork.Game.Scenes;

/// <summary>
/// The language pages "dilseceng" and "dilsectr": two flags, English and Turkish; a tap keeps the
/// choice and opens the entry page in that language.
/// </summary>
public static class LanguagePageScene
{
    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(SceneNames.LanguagePageEnglish, s => Build(s, english: true));
        engine.Scenes.Register(SceneNames.LanguagePageTurkish, s => Build(s, english: false));
    }

    public static void Build(Scene scene, bool english)
    {
        var h = scene.Engine.Screen.Height;
        MenuChrome.Background(scene);
        MenuChrome.Title(scene, english ? "LANGUAGE" : "DİL SEÇİMİ");
        var (width, height) = (h * 0.5f, MenuElements.HeightFor(scene, ArtNames.FlagEnglish, h * 0.5f));
        Flag(scene, "English", ArtNames.FlagEnglish, 0.34f, width, height, LanguageButton.English);
        Flag(scene, "Turkish", ArtNames.FlagTurkish, 0.66f, width, height, LanguageButton.Turkish);
    }

    private static void Flag(Scene scene, string name, string picture, float x, float width, float height, string language) =>
        MenuElements.Centred(scene, name, picture, new Vector3(x, 0.45f, 2f), width, height)
            .AddComponent<LanguageButton>(b => b.language = language);
}
