using Romork.Engine.Mathematics;

namespace Romork.Game.Menus;

/// <summary>
/// Sizes and places its object's texture element from the screen size, once at start: one of 21
/// level buttons or strips of the grid, a small next-page button above its right end, or a banner strip.
/// </summary>
public class f_mainmenu_dizayn : GridLayoutBehaviour<level>
{
    public level tipoBoton = level.l1;

    protected override level Key => tipoBoton;

    protected override Rect Place(level key, int screenWidth, int screenHeight) => Placement(key, screenWidth, screenHeight);

    /// <summary>The pixel rectangle of a key on a screen of the given size.</summary>
    public static Rect Placement(level key, int screenWidth, int screenHeight)
    {
        if (!Enum.IsDefined(key)) throw new ArgumentOutOfRangeException(nameof(key), key, "Not an element of the menu layout.");
        float w = screenWidth, h = screenHeight;
        if (key <= level.l21) return LayoutGrid.Button((int)key, screenWidth, screenHeight);
        if (key >= level.y1) return LayoutGrid.Strip(key - level.y1, screenWidth, screenHeight);
        return key switch
        {
            level.lsonraki => new Rect(w * 0.5f + w / 3.55f, h * 0.5f + h / 1.57f, w * 0.0625f, w * 0.0625f),
            level.reklam => new Rect(w / 28f, h + h / -1.5f, w / 1.5f, w / 13f),
            _ => throw new InvalidOperationException($"No placement for {key}."),
        };
    }
}
