using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Common;
using Romork.Game.Play;
using Romork.Game.Scenes;

namespace Romork.Game.Menus;

/// <summary>
/// A flag on the language pages: a press keeps its language under "dil" and opens the entry page
/// in that language. Presses as the entry pages' own buttons do: touches, or the mouse in the editor.
/// </summary>
public class LanguageButton : Behaviour
{
    public const string English = "eng";
    public const string Turkish = "tr";

    /// <summary>"eng" or "tr"; the entry pages know only these two.</summary>
    public string language = English;

    protected override void OnUpdate()
    {
        if (TapTest.Presses(GetComponent<TextureElement>(), TapVariant.EditorMouse) == 0) return;
        Prefs.SetText(PrefKeys.EntryLanguage, language);
        Scenes.Load(SceneNames.ByLanguage(language, SceneNames.EntryPageEnglish, SceneNames.EntryPageTurkish));
    }
}
