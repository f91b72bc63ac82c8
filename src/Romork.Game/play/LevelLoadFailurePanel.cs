using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Game.Scenes;

namespace Romork.Game.Play;

/// <summary>The way back from a level whose file could not be loaded: one button to the level selection.</summary>
public sealed class LevelLoadFailurePanel : Behaviour
{
    public const string BackText = "Back to the levels";

    /// <summary>The button in GUI pixels, centred below the message.</summary>
    public Rect ButtonRect => new(Screen.Width / 2f - Screen.Width / 8f, Screen.Height * 0.62f, Screen.Width / 4f, Screen.Height / 9f);

    protected override void OnStart() => Time.TimeScale = 1f;

    protected override void OnGui()
    {
        Gui.Skin.Button.FontSize = Math.Max(12, Screen.Height / 30);
        if (Gui.Button(ButtonRect, BackText)) Scenes.Load(SceneNames.LevelSelection);
    }
}
