using Romork.Engine.Audio;
using Romork.Engine.Core;

namespace Romork.Game.Sound;

/// <summary>The click of a pressed button: on-screen buttons call it where they take a press, GUI buttons through the GUI's own signal.</summary>
public static class ButtonSounds
{
    public const float ClickGain = 0.35f;

    /// <summary>Clicks of the menus are heard while the game is paused and across scene loads.</summary>
    public static void Click(GameEngine engine) => engine.Audio.Play(SoundBank.Click, ClickGain, AudioBus.Interface);

    /// <summary>Clicks for every GUI button and grid cell pressed in this engine from now on.</summary>
    public static void Install(GameEngine engine) => engine.Gui.ControlPressed += () => Click(engine);
}
