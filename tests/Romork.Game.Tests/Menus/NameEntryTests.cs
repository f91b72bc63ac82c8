/*
 * Drives the name entry form, the two entry pages and the language pages through a headless host,
 * checking stored preferences, drawn controls and the scene reached. Preferences are seeded in the
 * before callback, ahead of the scene, and one step then gives the page its first frame. The
 * form's controls are read from the last GUI pass, so a changed name shows only after another
 * step. The entry and language pages are made of scene elements, pressed at their centres. The
 * language preference links the two halves: it picks the page reached after saving a name and the
 * one the language button opens.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Game.Menus;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Services;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Menus;

public class NameEntryTests
{
    /// <summary>
    /// The step is needed before anything is read: the helpers below search the last GUI pass,
    /// which has the form only once a frame has drawn it.
    /// </summary>
    private static HeadlessHost Entry(Action<GameEngine>? before = null, int width = 1280, int height = 720)
    {
        var host = MenuHost.Start(SceneNames.NameEntry, width, height, before: before);
        host.Step();
        return host;
    }

    private static GuiDrawCommand Field(HeadlessHost host) => host.Engine.Gui.LastPass.Single(c => c.Kind == GuiDrawKind.TextField);

    /// <summary>
    /// Relies on the counter being the form's only label; a second label would make Single throw
    /// here and fail the tests that read it.
    /// </summary>
    private static string Counter(HeadlessHost host) => host.Engine.Gui.LastPass.Single(c => c.Kind == GuiDrawKind.Label).Text!;

    private static WorldTextElement Board(HeadlessHost host) => host.Component<WorldTextElement>("pano");

    /// <summary>
    /// The size follows the height at first, as 480 x 0.0375 = 18 and 720 x 0.0375 = 27, but 1080
    /// gives 28 rather than 40.5, so growth stops near there.
    /// </summary>
    [Theory]
    [InlineData(800, 480, 18)]
    [InlineData(1280, 720, 27)]
    [InlineData(1920, 1080, 28)]
    public void TheFormsTextFollowsTheScreenAndTheSharedSkinComesBackOnLeaving(int width, int height, int size)
    {
        // A label size of 11 marks the shared skin, while the text field keeps its 0, so both a
        // changed and an untouched style must be restored on leaving.
        using var host = Entry(e => e.Gui.Skin.Label.FontSize = 11, width, height);
        Assert.All(host.Engine.Gui.LastPass.Where(c => c.Kind is GuiDrawKind.TextField or GuiDrawKind.Label or GuiDrawKind.Button),
            c => Assert.Equal(size, c.FontSize));
        host.Engine.Scenes.Load(SceneNames.MainPage);
        host.Step(2);
        Assert.Equal(11, host.Engine.Gui.Skin.Label.FontSize);
        Assert.Equal(0, host.Engine.Gui.Skin.TextField.FontSize);
        host.AssertNoExceptions();
    }

    [Fact]
    public void AnEmptyStoreOffersTheDefaultNameAndSavingItGoesToTheTurkishEntryPage()
    {
        using var host = Entry();
        Assert.Equal("Baba Yorgun", Field(host).Text);
        // "Baba Yorgun" has 11 characters, the space included.
        Assert.Equal("11/13", Counter(host));
        var board = Board(host);
        // The default name fills only the field; the board keeps the scene's own text until the
        // name is saved.
        Assert.Equal(Romork.Game.Scenes.NameEntryScene.BoardText, board.Text);

        host.Press(host.Button(yaziyaz.SaveLabel));
        Assert.Equal("Baba Yorgun", host.Engine.Prefs.GetText(PrefKeys.PlayerName));
        Assert.Equal("Baba Yorgun", board.Text);
        Assert.Equal(SceneNames.EntryPageTurkish, host.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void WithEnglishStoredSavingReturnsToTheEnglishEntryPage()
    {
        using var host = Entry(e => e.Prefs.SetText(PrefKeys.EntryLanguage, "eng"));
        host.Press(host.Button(yaziyaz.SaveLabel));
        Assert.Equal(SceneNames.EntryPageEnglish, host.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void TheStoredNameShowsInTheFieldAndOnTheBoard()
    {
        using var host = Entry(e => e.Prefs.SetText(PrefKeys.PlayerName, "Kaptan"));
        Assert.Equal("Kaptan", Field(host).Text);
        Assert.Equal("Kaptan", Board(host).Text);
        Assert.Equal("6/13", Counter(host));
    }

    [Fact]
    public void AnEmptyNameIsSavedAndTheNextVisitStartsFromTheDefaultAgain()
    {
        using var host = Entry(e => e.Prefs.SetText(PrefKeys.PlayerName, "Kaptan"));
        // Sets the script's name directly instead of typing; the step after it redraws the
        // counter.
        host.Component<yaziyaz>("yaziyaz").login = "";
        host.Step();
        Assert.Equal("0/13", Counter(host));
        host.Press(host.Button(yaziyaz.SaveLabel));
        // GetText gives an empty string for a missing key as well, so only HasKey proves that the
        // empty name was really written.
        Assert.True(host.Engine.Prefs.HasKey(PrefKeys.PlayerName));
        Assert.Equal("", host.Engine.Prefs.GetText(PrefKeys.PlayerName));

        host.Load(SceneNames.NameEntry);
        host.Step();
        // A stored empty name counts as no name: the field falls back to the default and the board
        // to the scene's text.
        Assert.Equal("Baba Yorgun", Field(host).Text);
        Assert.Equal(Romork.Game.Scenes.NameEntryScene.BoardText, Board(host).Text);
    }

    /// <summary>
    /// The count is of UTF-16 units, not bytes: the Turkish name has 7 + 1 + 5 = 13 and passes,
    /// though its accented letters take two bytes each in UTF-8. 13 is the last length accepted.
    /// </summary>
    [Theory]
    [InlineData("Thirteen char", "13/13", true)]
    [InlineData("Fourteen chars", "14/13  En fazla 13 Karekter !", false)]
    [InlineData("Çiçekli Şoför", "13/13", true)]
    // One emoji is two UTF-16 code units: 12 letters and it make 14.
    [InlineData("Twelve chars\U0001F69A", "14/13  En fazla 13 Karekter !", false)]
    public void OnlyNamesOfAtMostThirteenCharactersAreKept(string name, string counter, bool saved)
    {
        using var host = Entry();
        host.Component<yaziyaz>("yaziyaz").login = name;
        host.Step();
        Assert.Equal(counter, Counter(host));
        host.Press(host.Button(yaziyaz.SaveLabel));
        // For a refused name the preference was never set, hence the empty string, and the page
        // stays open.
        Assert.Equal(saved ? name : "", host.Engine.Prefs.GetText(PrefKeys.PlayerName));
        Assert.Equal(saved ? SceneNames.EntryPageTurkish : SceneNames.NameEntry, host.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void TypingIntoTheFieldEditsTheName()
    {
        using var host = Entry();
        // The press gives the field the focus; without it the typed text would have no control to
        // go to.
        host.Press(Field(host));
        host.Input.Text(host.Engine.Time.FrameCount, "!!!");
        host.Step(2);
        // The field accepts a 14th character (11 + 3): the limit is applied on saving, not while
        // typing.
        Assert.Equal("Baba Yorgun!!!", Field(host).Text);
        Assert.Equal("14/13  En fazla 13 Karekter !", Counter(host));
        Assert.Equal(yaziyaz.FieldName, host.Engine.Gui.GetNameOfFocusedControl());
    }

    [Fact]
    public void TheFormIsAColumnLeftOfTheMiddle()
    {
        using var host = Entry();
        var pass = host.Engine.Gui.LastPass;
        var box = pass.Single(c => c.Kind == GuiDrawKind.Box).Rect;
        var field = Field(host).Rect;
        var save = host.Button(yaziyaz.SaveLabel).Rect;
        Assert.Equal(640 - 1280 / 2.5f, box.X, 0.001f);
        Assert.Equal(360 - 144f, box.Y, 0.001f);
        // On a 1280 by 720 screen 165.9259 is 640 - 1280/2.7 and the width 365.7143 is 1280/3.5,
        // so the field ends near 531.6, short of the middle at 640. The save button shares its
        // left edge and starts below the field's bottom at 285.
        Assert.Equal(165.9259f, field.X, 0.001f);
        Assert.Equal(240f, field.Y);
        Assert.Equal(365.7143f, field.Width, 0.001f);
        Assert.Equal(45f, field.Height);
        Assert.Equal(165.9259f, save.X, 0.001f);
        Assert.Equal(342.8571f, save.Y, 0.001f);
        Assert.Equal(40f, save.Height);
    }
}

/// <summary>
/// Covers the entry pages and the language pages, where buttons are texture elements found by path,
/// such as "menu/oyna", and pressed by touch or mouse.
/// </summary>
public class EntryPageTests : ClassStateTest
{
    private static HeadlessHost Page(string scene, RuntimePlatform platform = RuntimePlatform.Android, Action<GameEngine>? before = null)
    {
        var host = MenuHost.Start(scene, 1280, 720, platform, before: before);
        host.Step();
        return host;
    }

    private static Vector2 Centre(HeadlessHost host, string path) => host.Component<TextureElement>(path).ScreenRect.Center;

    private static void Press(HeadlessHost host, string path, Pointer pointer) => host.PressAt(Centre(host, path), pointer);

    /// <summary>
    /// Only the exact text "eng" selects English: an empty value and "ENG" both lead to the Turkish
    /// page. The back button ignores the language.
    /// </summary>
    [Theory]
    [InlineData("oyna", "", SceneNames.LevelSelection)]
    [InlineData("ayar", "", SceneNames.LanguagePageTurkish)]
    [InlineData("ayar", "tr", SceneNames.LanguagePageTurkish)]
    [InlineData("ayar", "eng", SceneNames.LanguagePageEnglish)]
    [InlineData("ayar", "ENG", SceneNames.LanguagePageTurkish)]
    [InlineData("arka", "eng", SceneNames.NameEntry)]
    public void ButtonsLeadWhereTheStoredLanguageSays(string button, string language, string destination)
    {
        // The page opened is the English one throughout, so a Turkish destination shows that the
        // stored value decides, not the page.
        using var host = Page(SceneNames.EntryPageEnglish, before: e => e.Prefs.SetText(PrefKeys.EntryLanguage, language));
        // Taken before the press, since their state is checked after the scene has changed.
        var truck = host.Object("kamyon");
        var menu = host.Object("menu");
        var loading = host.Component<TextureElement>("yuklen");
        Assert.False(loading.Enabled);
        Press(host, "menu/" + button, Pointer.Touch);
        Assert.Equal(destination, host.Engine.Scenes.CurrentName);
        // Play and language give way to the loading picture as they leave; the name entry does not.
        var leaves = button != "arka";
        Assert.Equal(!leaves, truck.ActiveSelf);
        Assert.Equal(!leaves, menu.ActiveSelf);
        Assert.Equal(leaves, loading.Enabled);
    }

    /// <summary>
    /// With no settings installed the default host is used; a configured host replaces only that
    /// part of the link, and the path and query stay the same.
    /// </summary>
    [Theory]
    [InlineData(null, "https://www.microsoft.com/tr-TR/store/publishers?publisherId=mirevolt")]
    [InlineData("phone.example.org", "https://phone.example.org/tr-TR/store/publishers?publisherId=mirevolt")]
    public void MarketOpensTheMakersPhoneStorePageAndStays(string? storeHost, string link)
    {
        using var host = MenuHost.Start(SceneNames.EntryPageTurkish,
            before: storeHost is null ? null : e => OnlineSettings.Install(e, new OnlineSettings { PhoneStoreWebHost = storeHost }));
        host.Step();
        Press(host, "menu/market", Pointer.Touch);
        Assert.Equal([link], host.Opened());
        Assert.Equal(SceneNames.EntryPageTurkish, host.Engine.Scenes.CurrentName);
        Assert.True(host.Object("menu").ActiveSelf);
    }

    /// <summary>
    /// The editor takes the mouse and ignores touches; on the desktop it is the other way round, so
    /// a desktop mouse click does nothing here.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Editor, Pointer.Mouse, true)]
    [InlineData(RuntimePlatform.Editor, Pointer.Touch, false)]
    [InlineData(RuntimePlatform.Desktop, Pointer.Mouse, false)]
    [InlineData(RuntimePlatform.Desktop, Pointer.Touch, true)]
    [InlineData(RuntimePlatform.Android, Pointer.Touch, true)]
    public void TheMouseWorksOnlyInTheEditorAndTouchesEverywhereElse(RuntimePlatform platform, Pointer pointer, bool loads)
    {
        using var host = Page(SceneNames.EntryPageEnglish, platform);
        Press(host, "menu/oyna", pointer);
        Assert.Equal(loads ? SceneNames.LevelSelection : SceneNames.EntryPageEnglish, host.Engine.Scenes.CurrentName);
    }

    [Theory]
    [InlineData(SceneNames.LanguagePageTurkish, "English", "eng", SceneNames.EntryPageEnglish)]
    [InlineData(SceneNames.LanguagePageEnglish, "Turkish", "tr", SceneNames.EntryPageTurkish)]
    public void AFlagKeepsItsLanguageAndOpensTheEntryPageInIt(string page, string flag, string stored, string destination)
    {
        using var host = Page(page);
        Press(host, flag, Pointer.Touch);
        Assert.Equal(stored, host.Engine.Prefs.GetText(PrefKeys.EntryLanguage));
        Assert.Equal(destination, host.Engine.Scenes.CurrentName);

        // The stored choice now steers the entry page's language button.
        Press(host, "menu/ayar", Pointer.Touch);
        // The same host has gone through the flag press, so this checks the value the page itself
        // stored rather than a seeded one.
        Assert.Equal(stored == "eng" ? SceneNames.LanguagePageEnglish : SceneNames.LanguagePageTurkish, host.Engine.Scenes.CurrentName);
    }
}
