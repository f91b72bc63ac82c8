using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Game.Common;
using Romork.Game.Scenes;

namespace Romork.Game.Play;

/// <summary>
/// The pause menu: a touch on the pause button freezes game time and shows three buttons that
/// resume, restart the level or leave for the main page.
/// </summary>
public class pausemenu : Behaviour
{
    /// <summary>The pause button.</summary>
    public TextureElement? guitexture_pause;

    private bool pausemi;

    /// <summary>The game is paused and the menu shows.</summary>
    public bool IsPaused => pausemi;

    protected override void OnUpdate()
    {
        // Touch only: a desktop without touches never pauses through this button.
        if (TapTest.Presses(guitexture_pause, TapVariant.TouchOnly) == 0) return;
        // The level is being left in this frame (the exit button was pressed too): pausing would freeze the next scene.
        if (Scenes.PendingLoad is not null) return;
        pausemi = true;
        Time.TimeScale = 0f;
    }

    protected override void OnGui()
    {
        if (pausemi) DrawMenu();
        // Left transparent for everything drawn after this pass, paused or not.
        Gui.BackgroundColor = Color.Clear;
    }

    private void DrawMenu()
    {
        int w = Screen.Width, h = Screen.Height;
        Gui.Skin.Button.FontSize = (int)(w / 800f * 25f);
        var screen = new Rect(0, 0, w, h);
        // Three empty boxes over the whole screen; under the clear background colour they draw
        // nothing, so the level behind stays in view (the scene's own shade darkens it).
        Gui.Box(screen);
        Gui.Box(screen);
        Gui.Box(screen);

        float x = w / 3.4f, width = w / 2.5f, height = h / 6;
        if (Gui.Button(new Rect(x, h / 6, width, height), "Resume Game"))
        {
            Resume();
        }
        if (Gui.Button(new Rect(x, h / 12 * 4.2f, width, height), "Restart Game"))
        {
            Prefs.SetInt(PrefKeys.PauseExit, PrefKeys.PauseExitRestart);
            Scenes.Load(Scenes.CurrentName);
            Resume();
        }
        if (Gui.Button(new Rect(x, h / 12 * 6.4f, width, height), "Main Menu"))
        {
            Prefs.SetInt(PrefKeys.PauseExit, PrefKeys.PauseExitMainMenu);
            Scenes.Load(SceneNames.MainPage);
            Resume();
        }
    }

    private void Resume()
    {
        Time.TimeScale = 1f;
        pausemi = false;
    }
}
