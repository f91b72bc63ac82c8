/*
 * Pins the numbers of the pure layout functions, which turn a key and a screen size into a
 * rectangle or a font size without a running scene. The two Placement functions work on separate
 * enumerations, levelmy and level, which share most names but not their integer values. The tests
 * therefore check each table, the agreement between them, and the integers that stored scenes
 * depend on.
 */
using Romork.Engine.Mathematics;
using Romork.Game.Menus;

namespace Romork.Game.Tests.Menus;

public class MenuLayoutTests
{
    private const int W = 1280, H = 720;

    /// <summary>
    /// The rows below hold rounded decimals, hence the tolerance. Some expected rectangles start
    /// left of the screen or above its 720 height, such as -71.111 and 738.947, so clamping
    /// Placement to the screen would break them.
    /// </summary>
    private static void AssertRect(Rect actual, float x, float y, float width, float height, float tolerance = 0.01f)
    {
        Assert.Equal(x, actual.X, tolerance);
        Assert.Equal(y, actual.Y, tolerance);
        Assert.Equal(width, actual.Width, tolerance);
        Assert.Equal(height, actual.Height, tolerance);
    }

    // (x, y, width, height) at 1280 x 720.
    [Theory]
    [InlineData(levelmy.l1, -71.111f, 738.947f, 98.4615f, 98.4615f)]
    [InlineData(levelmy.y1, -71.111f, 685.792f, 98.4615f, 36.5714f)]
    [InlineData(levelmy.l7, 856.949f, 738.947f, 98.4615f, 98.4615f)]
    [InlineData(levelmy.l8, -71.111f, 554.595f, 98.4615f, 98.4615f)]
    [InlineData(levelmy.y14, 856.949f, 504f, 98.4615f, 36.5714f)]
    [InlineData(levelmy.l20, 703.054f, 372f, 98.4615f, 98.4615f)]
    [InlineData(levelmy.lsonraki, 856.949f, 372f, 98.4615f, 98.4615f)]
    [InlineData(levelmy.y15, -71.111f, 316.364f, 98.4615f, 36.5714f)]
    [InlineData(levelmy.anasayfaekran, 0f, 0f, 1320f, 720f)]
    [InlineData(levelmy.start, 32f, 514.286f, 300f, 85.5107f)]
    [InlineData(levelmy.free, 32f, 411.429f, 300f, 85.5107f)]
    [InlineData(levelmy.more, 32f, 310.345f, 300f, 85.5107f)]
    [InlineData(levelmy.exit, 32f, 205.714f, 300f, 85.5107f)]
    public void MainMenuKeysAt1280By720(levelmy key, float x, float y, float width, float height) =>
        AssertRect(mainmenu_dizayn.Placement(key, W, H), x, y, width, height);

    /// <summary>
    /// Here l21 takes the place that lsonraki has in the first layout, X = 856.949 and Y = 372,
    /// while lsonraki itself moves to X = 1000.56 and shrinks to 80 x 80.
    /// </summary>
    [Theory]
    [InlineData(level.l1, -71.111f, 738.947f, 98.4615f, 98.4615f)]
    [InlineData(level.l21, 856.949f, 372f, 98.4615f, 98.4615f)]
    [InlineData(level.y21, 856.949f, 316.364f, 98.4615f, 36.5714f)]
    [InlineData(level.lsonraki, 1000.56f, 818.599f, 80f, 80f)]
    [InlineData(level.reklam, 45.7143f, 240f, 853.333f, 98.4615f)]
    public void SecondLayoutKeysAt1280By720(level key, float x, float y, float width, float height) =>
        AssertRect(f_mainmenu_dizayn.Placement(key, W, H), x, y, width, height);

    [Fact]
    public void ColumnThreeAndGridRowThreeComeOutExact()
    {
        // 1280·0.5 + 1280/−3.2 is exactly 240, 720·0.5 + 720/60 exactly 372; the rounding order matters elsewhere.
        Assert.Equal(240f, mainmenu_dizayn.Placement(levelmy.l3, W, H).X);
        Assert.Equal(372f, mainmenu_dizayn.Placement(levelmy.l15, W, H).Y);
        // Rows hold seven keys, so l1, l8 and l15 begin a row and share the same X.
        Assert.Equal(mainmenu_dizayn.Placement(levelmy.l15, W, H).X, mainmenu_dizayn.Placement(levelmy.l1, W, H).X);
    }

    [Fact]
    public void SharedKeysAgreeExceptTheNextPageButton()
    {
        // Keys are paired by name, because equal names can carry different integers: y1 is 21 in
        // levelmy and 23 in level. The rectangles are then compared without a tolerance, so both
        // functions have to round alike.
        var shared = Enum.GetNames<levelmy>().Intersect(Enum.GetNames<level>()).ToList();
        Assert.Equal(41, shared.Count); // l1..l20, y1..y20 and lsonraki
        foreach (var name in shared)
        {
            var first = mainmenu_dizayn.Placement(Enum.Parse<levelmy>(name), W, H);
            var second = f_mainmenu_dizayn.Placement(Enum.Parse<level>(name), W, H);
            if (name == "lsonraki") Assert.NotEqual(first, second);
            else Assert.Equal(first, second);
        }
        Assert.False(Enum.IsDefined(typeof(levelmy), "l21"));
        Assert.False(Enum.IsDefined(typeof(level), "anasayfaekran"));
    }

    // The stored value is the enumeration's integer, and the two enumerations part from 20 on.
    [Theory]
    [InlineData(19, levelmy.l20, level.l20)]
    [InlineData(20, levelmy.lsonraki, level.l21)]
    [InlineData(21, levelmy.y1, level.lsonraki)]
    [InlineData(22, levelmy.y2, level.reklam)]
    [InlineData(23, levelmy.y3, level.y1)]
    [InlineData(43, levelmy.free, level.y21)]
    public void OneStoredValueNamesDifferentKeys(int stored, levelmy first, level second)
    {
        // Inserting or reordering a member in either enumeration shifts the integers after it, and
        // every stored value from there on would then select a different key.
        Assert.Equal(first, (levelmy)stored);
        Assert.Equal(second, (level)stored);
    }

    [Fact]
    public void UndefinedKeysAreRefused()
    {
        // A cast from an integer to an enumeration is not checked at run time, so Placement itself
        // has to reject values outside its table, above as well as below.
        Assert.Throws<ArgumentOutOfRangeException>(() => mainmenu_dizayn.Placement((levelmy)46, W, H));
        Assert.Throws<ArgumentOutOfRangeException>(() => f_mainmenu_dizayn.Placement((level)(-1), W, H));
    }

    /// <summary>
    /// Dividing by 36 reproduces all four rows: 1000 / 36 is 27.8 and gives 27, 1280 / 36 is 35.6
    /// and gives 35. Rounding to the nearest integer would fail both.
    /// </summary>
    [Theory]
    [InlineData(800, 22)]
    [InlineData(1000, 27)]
    [InlineData(1280, 35)]
    [InlineData(400, 11)]
    public void TextFontSizeScalesWithTheWidthAndDropsTheFraction(int width, int size) =>
        Assert.Equal(size, Romork.Game.Menus.Text.yazicozunurluk.FontSize(width));

    /// <summary>
    /// The current width decides X while the returned width is 310 regardless. For a screen of 801
    /// the half is 400, so X = 400 - 155 = 245; a fractional half would give 245.5.
    /// </summary>
    [Theory]
    [InlineData(100f, 1280, 590f)]
    [InlineData(310f, 1280, 485f)]
    [InlineData(310f, 1281, 485f)]
    [InlineData(310f, 801, 245f)]
    public void OrtalaCentresOnTheIntegerHalfWidth(float currentWidth, int width, float x) =>
        Assert.Equal(new Rect(x, 720 - 70, 310, 50), ORTALA.Recentred(currentWidth, width, 720));
}
