using Romork.Engine.Gui;
using Romork.Engine.Rendering;

namespace Romork.Game.Menus;

/// <summary>The two global GUI values the text-button menus set before drawing.</summary>
internal static class MenuGui
{
    /// <summary>int(W/800·25): 25 pixels on a screen 800 wide, the fraction dropped.</summary>
    public static int ButtonFontSize(int screenWidth) => (int)(screenWidth / 800f * 25f);

    /// <summary>Button font by the screen width, and black button faces.</summary>
    public static void Apply(ImmediateGui gui, int screenWidth)
    {
        gui.Skin.Button.FontSize = ButtonFontSize(screenWidth);
        gui.BackgroundColor = Color.Black;
    }
}
