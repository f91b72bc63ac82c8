using Romork.Engine.Core;

namespace Romork.Game.Menus;

/// <summary>
/// The name entry's text in a size that follows the screen: the field, the counter and the save
/// button take a twenty-sixth of the screen height, within the rows' fixed heights (a 40 px button
/// holds at most 28 px). The skin is shared by every page, so the sizes found at start come back
/// when the page goes.
/// </summary>
public class NameEntrySkin : Behaviour
{
    public const int MinFontSize = 16;
    public const int MaxFontSize = 28;

    private (int Field, int Label, int Button) _before;

    /// <summary>Pixels for a screen of that height.</summary>
    public static int FontSize(int screenHeight) => Math.Clamp(screenHeight / 26, MinFontSize, MaxFontSize);

    protected override void OnStart()
    {
        var skin = Gui.Skin;
        _before = (skin.TextField.FontSize, skin.Label.FontSize, skin.Button.FontSize);
    }

    protected override void OnGui()
    {
        var size = FontSize(Screen.Height);
        var skin = Gui.Skin;
        skin.TextField.FontSize = size;
        skin.Label.FontSize = size;
        skin.Button.FontSize = size;
    }

    protected override void OnDestroy()
    {
        var skin = Gui.Skin;
        (skin.TextField.FontSize, skin.Label.FontSize, skin.Button.FontSize) = _before;
    }
}
