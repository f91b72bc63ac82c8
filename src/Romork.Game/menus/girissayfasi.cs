using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Common;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Services;

namespace Romork.Game.Menus;

/// <summary>
/// A button of the entry pages: play, language, the maker's phone-store page, or the name entry.
/// Play and language first hide the truck and the menu and show the loading picture. Touches press
/// it everywhere but in the Windows editor, where the mouse does.
/// </summary>
public class girissayfasi : Behaviour
{
    public Botonn tipoBotonn = Botonn.oyna;
    public SceneObject? kamyon;
    public SceneObject? menu;
    public TextureElement? yuklen;

    /// <summary>Kept for the scene, not read.</summary>
    public bool yazial;

    protected override void OnUpdate()
    {
        var presses = TapTest.Presses(GetComponent<TextureElement>(), TapVariant.EditorMouse);
        for (var i = 0; i < presses; i++) Press();
    }

    /// <summary>The leaving step of play and language: the page gives way to its loading picture.</summary>
    public void calis()
    {
        kamyon?.SetActive(false);
        menu?.SetActive(false);
        if (yuklen is not null) yuklen.Enabled = true;
    }

    private void Press()
    {
        switch (tipoBotonn)
        {
            case Botonn.oyna:
                calis();
                Scenes.Load(SceneNames.LevelSelection);
                break;
            case Botonn.ayar:
                calis();
                Scenes.Load(SceneNames.ByLanguage(Prefs.GetText(PrefKeys.EntryLanguage),
                    SceneNames.LanguagePageEnglish, SceneNames.LanguagePageTurkish));
                break;
            case Botonn.market:
                Application.OpenUrl(StoreLinks.PhoneStorePublisherPage(OnlineSettings.Of(Engine).PhoneStoreWebHost));
                break;
            case Botonn.arka:
                Scenes.Load(SceneNames.NameEntry);
                break;
            default:
                Log.Error($"{Object.Path}: {(int)tipoBotonn} names no button of the entry page.");
                break;
        }
    }
}
