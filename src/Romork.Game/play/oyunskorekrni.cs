using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Common;
using Romork.Game.LevelSelect;
using Romork.Game.Scenes;

namespace Romork.Game.Play;

/// <summary>
/// A score screen button: places its element like the result buttons and, for every touch that
/// begins on it, switches on the interstitial object and leaves for the menu, a retry or the next level.
/// </summary>
public class oyunskorekrni : Behaviour
{
    public Botton tipoBotton;

    /// <summary>The object whose component shows the interstitial; switched on before every action.</summary>
    public SceneObject? reklamgosterr;

    private TextureElement? _element;

    protected override void OnStart()
    {
        _element = GetComponent<TextureElement>();
        if (_element is not null) ButtonLayout.Apply(_element, (Boton)(int)tipoBotton, Screen.Width, Screen.Height);
    }

    protected override void OnUpdate()
    {
        // Touch only: the score screen has no mouse path on any platform.
        var presses = TapTest.Presses(_element, TapVariant.TouchOnly);
        for (var i = 0; i < presses; i++) Act();
    }

    private void Act()
    {
        reklamgosterr?.SetActive(true);
        switch (tipoBotton)
        {
            case Botton.menu:
                Prefs.SetInt(PrefKeys.Attempt, 1);
                Scenes.Load(SceneNames.LevelSelection);
                break;
            case Botton.repetir:
                LevelManager.gameEnded = false;
                Prefs.SetInt(PrefKeys.Attempt, Prefs.GetInt(PrefKeys.Attempt, PrefKeys.AttemptDefault) + 1);
                Scenes.Load(Scenes.CurrentName);
                break;
            case Botton.siguiente:
                LevelManager.gameEnded = false;
                GameManager.levelToLoad = SceneNames.Level(LevelManager.nextLevel);
                Prefs.SetInt(PrefKeys.Attempt, 1);
                Scenes.Load(SceneNames.Loading);
                break;
        }
    }
}
