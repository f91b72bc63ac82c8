using Romork.Engine.Mathematics;

namespace Romork.Game.Menus;

/// <summary>
/// The grid of three rows and seven columns that level buttons and the strips under them sit in.
/// Every value follows the screen: W and H are read at each use and divided in single precision, and
/// a subtraction such as W/2 − W/1.8 is W·0.5 plus W divided by −1.8 (the rounding differs otherwise).
/// </summary>
internal static class LayoutGrid
{
    public const int Columns = 7;

    /// <summary>x of a column, 1 to 7.</summary>
    public static float ColumnX(int column, int screenWidth)
    {
        float w = screenWidth;
        return column switch
        {
            1 => w * 0.5f + w / -1.8f,
            2 => w * 0.5f + w / -2.32f,
            3 => w * 0.5f + w / -3.2f,
            4 => w * 0.5f + w / -5.25f,
            5 => w * 0.5f + w / -14.5f,
            6 => w * 0.5f + w / 20.3f,
            7 => w * 0.5f + w / 5.9f,
            _ => throw new ArgumentOutOfRangeException(nameof(column), column, "Columns run from 1 to 7."),
        };
    }

    /// <summary>y of the buttons of a grid row, 1 to 3.</summary>
    public static float ButtonY(int row, int screenHeight)
    {
        float h = screenHeight;
        return row switch
        {
            1 => h * 0.5f + h / 1.9f,
            2 => h * 0.5f + h / 3.7f,
            3 => h * 0.5f + h / 60f,
            _ => throw new ArgumentOutOfRangeException(nameof(row), row, "Grid rows run from 1 to 3."),
        };
    }

    /// <summary>y of the strips of a grid row, 1 to 3.</summary>
    public static float StripY(int row, int screenHeight)
    {
        float h = screenHeight;
        return row switch
        {
            1 => h * 0.5f + h / 2.21f,
            2 => h * 0.5f + h / 5f,
            3 => h * 0.5f + h / -16.5f,
            _ => throw new ArgumentOutOfRangeException(nameof(row), row, "Grid rows run from 1 to 3."),
        };
    }

    /// <summary>The button of a grid cell counted from 0, row by row (cell 7 is row 2, column 1).</summary>
    public static Rect Button(int cell, int screenWidth, int screenHeight)
    {
        float side = screenWidth / 13f;
        return new Rect(ColumnX(cell % Columns + 1, screenWidth), ButtonY(cell / Columns + 1, screenHeight), side, side);
    }

    /// <summary>The strip under the button of a grid cell counted from 0.</summary>
    public static Rect Strip(int cell, int screenWidth, int screenHeight)
    {
        float w = screenWidth;
        return new Rect(ColumnX(cell % Columns + 1, screenWidth), StripY(cell / Columns + 1, screenHeight), w / 13f, w / 35f);
    }
}
