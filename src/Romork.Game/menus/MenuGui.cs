using Romork.Engine.Gui;
using Romork.Engine.Rendering;

namespace Romork.Game.Menus;

/// <summary>The two global GUI values the text-button menus set before drawing.</summary>
internal static class MenuGui
{
    /// <summary>int(W/800·25): 25 pixels on a screen 800 wide, the fraction dropped.</summary>
    public static int ButtonFontSize(int screenWidth) => (int)(screenWidth / 800f * 25f);

    /// <summary>
    /// y of button 0 to 3 of a main page's column: H/5, H/2.6, H/1.77, H/1.35, single precision except
    /// the first row of the pulsing page, which divides whole pixels.
    /// </summary>
    public static float ColumnY(int index, int screenHeight, bool wholeFirstRow = false)
    {
        float h = screenHeight;
        return index switch
        {
            0 => wholeFirstRow ? screenHeight / 5 : h / 5f,
            1 => h / 2.6f,
            2 => h / 1.77f,
            3 => h / 1.35f,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "The column has buttons 0 to 3."),
        };
    }

    /// <summary>Button font by the screen width, and black button faces.</summary>
    public static void Apply(ImmediateGui gui, int screenWidth)
    {
        gui.Skin.Button.FontSize = ButtonFontSize(screenWidth);
        gui.BackgroundColor = Color.Black;
    }
}
