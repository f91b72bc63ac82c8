using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Common;
using Romork.Game.Scenes;

namespace Romork.Game.Play;

/// <summary>
/// The red exit button of the level's controls: leaves for the main page as the pause menu's
/// "Main Menu" does, also while paused, but writes no preference of its own.
/// </summary>
public class LevelExitButton : Behaviour
{
    public TextureElement? button;

    protected override void OnUpdate()
    {
        if (TapTest.Presses(button, TapVariant.Full) == 0) return;
        Scenes.Load(SceneNames.MainPage);
        // Paused, the next scene would otherwise start frozen.
        Time.TimeScale = 1f;
    }
}
