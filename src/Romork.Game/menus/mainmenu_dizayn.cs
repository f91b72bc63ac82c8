using Romork.Engine.Mathematics;

namespace Romork.Game.Menus;

/// <summary>
/// Sizes and places its object's texture element from the screen size, once at start: a level
/// button or strip of the grid, the next-page button in the grid's last cell, or an element of the
/// texture-button main page.
/// </summary>
public class mainmenu_dizayn : GridLayoutBehaviour<levelmy>
{
    public levelmy tipoBoton = levelmy.l1;

    protected override levelmy Key => tipoBoton;

    protected override Rect Place(levelmy key, int screenWidth, int screenHeight) => Placement(key, screenWidth, screenHeight);

    /// <summary>The pixel rectangle of a key on a screen of the given size.</summary>
    public static Rect Placement(levelmy key, int screenWidth, int screenHeight)
    {
        if (!Enum.IsDefined(key)) throw new ArgumentOutOfRangeException(nameof(key), key, "Not an element of the menu layout.");
        float w = screenWidth, h = screenHeight;
        if (key <= levelmy.lsonraki) return LayoutGrid.Button((int)key, screenWidth, screenHeight);
        if (key <= levelmy.y20) return LayoutGrid.Strip(key - levelmy.y1, screenWidth, screenHeight);
        return key switch
        {
            levelmy.anasayfaekran => new Rect(0, 0, h + h / 1.2f, h),
            levelmy.start => MainPageButton(w, h, h / 1.4f),
            levelmy.free => MainPageButton(w, h, h / 1.75f),
            levelmy.more => MainPageButton(w, h, h / 2.32f),
            levelmy.exit => MainPageButton(w, h, h / 3.5f),
            _ => throw new InvalidOperationException($"No placement for {key}."),
        };
    }

    private static Rect MainPageButton(float w, float h, float y) => new(w / 40f, y, h / 2.4f, h / 8.42f);
}
