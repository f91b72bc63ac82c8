using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;

namespace Romork.Game.Demo;

/// <summary>A GUI button that counts its presses into a text element: a smoke test of input, GUI and elements.</summary>
public sealed class GuiDemoPanel : Behaviour
{
    public TextElement? caption;
    public int presses;

    /// <summary>The button in GUI pixels, centred in the lower half of the screen.</summary>
    public Rect ButtonRect => new(Screen.Width / 2 - 100, Screen.Height * 0.75f - 40, 200, 80);

    protected override void OnGui()
    {
        Gui.Skin.Button.FontSize = 24;
        if (Gui.Button(ButtonRect, "Press")) presses++;
        if (caption is not null) caption.Text = $"presses: {presses}";
    }
}
