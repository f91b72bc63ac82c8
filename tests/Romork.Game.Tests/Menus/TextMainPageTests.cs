/*
 * Checks two forms of the main menu, a page of plain text buttons and one with a pulsing store
 * icon, and the table of labels by language code. Page puts the chosen component alone in a scene;
 * the tests then read the drawn buttons, press them, and look at the links, the scene name or the
 * quit request. The layout tests pin down which sizes come from whole-number division and which
 * from fractions. The language tests call MainPageTexts directly and need no host.
 */
using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Game.Menus;
using Romork.Game.Product;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using TextButtonPage = Romork.Game.Menus.TextButtons.anasayfa;

namespace Romork.Game.Tests.Menus;

public class TextMainPageTests : ClassStateTest
{
    /// <summary>
    /// Builds a scene with one object, "Page", carrying the component under test. Only the pulsing
    /// page takes an icon, and tests find its button as the one with a texture and no text.
    /// </summary>
    private static Engine.Hosting.HeadlessHost Page<T>(int width = 1280, int height = 720, AppSettings? app = null) where T : Behaviour, new() =>
        MenuHost.StartPage(s => s.CreateObject("Page").AddComponent<T>(c =>
        {
            if (c is anasayfaasil pulsing) pulsing.iconn = s.Engine.Resources.LoadTexture(Romork.Game.Art.ArtNames.KorvantaIcon);
        }), width, height, app: app);

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.001f);
        Assert.Equal(expected.Y, actual.Y, 0.001f);
        Assert.Equal(expected.Width, actual.Width, 0.001f);
        Assert.Equal(expected.Height, actual.Height, 0.001f);
    }

    /// <summary>
    /// The size is the width divided by 32 with the fraction cut off: 1000 / 32 = 31.25 gives 31,
    /// while 800 and 1280 divide evenly.
    /// </summary>
    [Theory]
    [InlineData(800, 25)]
    [InlineData(1280, 40)]
    [InlineData(1000, 31)]
    public void ButtonFontFollowsTheScreenWidthWithTheFractionDropped(int width, int fontSize)
    {
        using var host = Page<TextButtonPage>(width, 600);
        Assert.All(host.Buttons(), b => Assert.Equal(fontSize, b.FontSize));
        using var other = Page<anasayfaasil>(width, 600);
        Assert.All(other.Buttons().Where(b => b.Text is not null), b => Assert.Equal(fontSize, b.FontSize));
    }

    [Fact]
    public void TextButtonPageShowsTheEnglishLabelsInAColumnOnBlack()
    {
        using var host = Page<TextButtonPage>();
        var buttons = host.Buttons();
        Assert.Equal(["PLAY", "KORVANTA", "MORE", "EXIT"], buttons.Select(b => b.Text));
        AssertRect(new Rect(800, 144, 378.9474f, 90), buttons[0].Rect);
        // Tops are fractions of the height: 144 is 720 / 5, and the others come to about 276.9,
        // 406.8 and 533.3. The comparison is exact, so the page must do the same float divisions.
        Assert.Equal([144f, 720 / 2.6f, 720 / 1.77f, 720 / 1.35f], buttons.Select(b => b.Rect.Y));
        Assert.All(buttons, b => Assert.Equal(Engine.Rendering.Color.Black, b.BackgroundColor));
    }

    [Fact]
    public void PlayTurnsIntoTheLoadingTextAndLoadsTheLevelSelection()
    {
        using var host = Page<TextButtonPage>();
        // The component is fetched before the press, because the press replaces the scene; its
        // label is then read from the kept reference.
        var page = host.Component<TextButtonPage>("Page");
        host.Press(host.Button("PLAY"));
        Assert.Equal("LOADING..", page.PlayLabel);
        Assert.Equal(SceneNames.LevelSelection, host.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void PulsingPageDrawsItsColumnWithIntegerDivisionsWhereTheyBelong()
    {
        using var host = Page<anasayfaasil>();
        var buttons = host.Buttons().Where(b => b.Text is not null).ToList();
        Assert.Equal(["PLAY", "BELMIRO", "MORE", "EXIT"], buttons.Select(b => b.Text));
        AssertRect(new Rect(825.8064f, 144, 378.9474f, 90), buttons[0].Rect);

        // A height of 723 tells the divisions apart, which 720 cannot: 723 / 5 = 144.6 is cut to
        // 144 and 723 / 8 = 90.375 to 90, while the top of BELMIRO keeps its fraction at about
        // 278.08.
        using var odd = Page<anasayfaasil>(1280, 723);
        var play = odd.Button("PLAY").Rect;
        Assert.Equal(144f, play.Y);
        Assert.All(odd.Buttons().Where(b => b.Text is not null), b => Assert.Equal(90f, b.Rect.Height));
        Assert.Equal(723 / 2.6f, odd.Button("BELMIRO").Rect.Y);
    }

    /// <summary>
    /// The size moves 0.4 a frame, so 14 pixels take 35 frames. Frame 35 reaches the top still
    /// marked as growing, and frame 36 only flips the direction. Frames 37 to 71 shrink back to the
    /// start, frame 72 flips again, and frame 73 grows, which makes the cycle 72 frames.
    /// </summary>
    [Fact]
    public void StoreButtonPulsesFourteenPixelsOverSeventyTwoFrames()
    {
        using var host = Page<anasayfaasil>();
        var page = host.Component<anasayfaasil>("Page");
        var start = 1280 / 6.5f;
        var sizes = new List<float> { page.genislik };
        var growing = new List<bool> { page.durum };
        for (var frame = 2; frame <= 74; frame++)
        {
            host.Step();
            sizes.Add(page.genislik);
            growing.Add(page.durum);
        }
        // sizes[i] is the size after frame i + 1; the first frame already grew once.
        Assert.Equal(start + 0.4f, sizes[0], 0.001f);
        Assert.Equal(start + 14f, sizes[34], 0.001f);
        Assert.True(growing[34]);
        Assert.Equal(start + 14f, sizes[35], 0.001f);
        Assert.False(growing[35]);
        Assert.Equal(start, sizes[70], 0.001f);
        Assert.Equal(start, sizes[71], 0.001f);
        Assert.True(growing[71]);
        Assert.Equal(start + 0.4f, sizes[72], 0.001f);
        var icon = host.Buttons().Single(b => b.Texture is not null);
        Assert.Equal(new Rect(10, 10, page.genislik, page.genislik), icon.Rect);
        Assert.Equal(Engine.Rendering.Color.Clear, icon.BackgroundColor);
    }

    /// <summary>
    /// Each row gives the page, the button and its link; "icon" stands for the button without text.
    /// MORE differs by page: a web address on the text page, a market search on the pulsing one.
    /// </summary>
    public static TheoryData<string, string, string> Links => new()
    {
        { "text", "KORVANTA", "market://details?id=com.quentaro.korvanta" },
        { "text", "MORE", "https://store.example.org/store/apps/developer?id=mirevolt" },
        { "pulsing", "BELMIRO", "market://details?id=com.quentaro.belmiro" },
        { "pulsing", "MORE", "market://search?q=pub:\"mirevolt\"" },
        { "pulsing", "icon", "market://details?id=com.quentaro.korvanta" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void StoreButtonsOpenTheirLinksAndStayOnThePage(string page, string button, string link)
    {
        // The web host is replaced on a copy of the product settings, so the expected MORE link
        // does not depend on the configured host.
        var app = RomorkProduct.App with { StoreWeb = RomorkProduct.StoreWeb with { Host = "store.example.org" } };
        using var host = page == "text" ? Page<TextButtonPage>(app: app) : Page<anasayfaasil>(app: app);
        var control = button == "icon" ? host.Buttons().Single(b => b.Texture is not null) : host.Button(button);
        host.Press(control);
        Assert.Equal([link], host.Opened());
        Assert.Equal("page", host.Engine.Scenes.CurrentName);
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData("text")]
    [InlineData("pulsing")]
    public void ExitQuits(string page)
    {
        using var host = page == "text" ? Page<TextButtonPage>() : Page<anasayfaasil>();
        host.Press(host.Button("EXIT"));
        Assert.True(host.Engine.Application.QuitRequested);
    }

    [Theory]
    [InlineData("eng", "PLAY", "KORVANTA", "MORE", "EXIT", "LOADING..")]
    [InlineData("tr", "OYNA", "KORVANTA", "MORE", "CIKIS", "YUKLENIYOR..")]
    [InlineData("ru", "играть", "ЯЗЫК", "MORE", "ВЫХОД", "НАГРУЗКА..")]
    [InlineData("alman", "PLAY", "SPRACHE", "MORE", "AUSFAHRT", "LADEN..")]
    public void LabelsAndLoadingTextByLanguage(string code, string play, string store, string more, string exit, string loading)
    {
        Assert.Equal((play, store, more, exit), MainPageTexts.Labels(code));
        Assert.Equal(loading, MainPageTexts.Loading(code));
    }

    /// <summary>
    /// Codes must match exactly: capitals fail, "de" does not stand for "alman", and nothing falls
    /// back to English. Callers get null and have to handle it.
    /// </summary>
    [Theory]
    [InlineData("ENG")]
    [InlineData("de")]
    [InlineData("")]
    [InlineData(null)]
    public void OtherCodesHaveNoTexts(string? code)
    {
        Assert.Null(MainPageTexts.Labels(code));
        Assert.Null(MainPageTexts.Loading(code));
    }
}
