namespace Romork.Game.Menus;

/// <summary>Names of the scenes the menu buttons load.</summary>
public static class MainPageScenes
{
    /// <summary>The level selection.</summary>
    public const string LevelSelection = "main_menu";

    /// <summary>The main page reached from the connectivity screen.</summary>
    public const string FirstMainPage = "anasayfaa";

    /// <summary>The main page reached from the pause menu and the back buttons.</summary>
    public const string MainPage = "anasayfa";

    public const string EntryPageEnglish = "girissayfasieng";
    public const string EntryPageTurkish = "girissayfasitr";
    public const string LanguagePageEnglish = "dilseceng";
    public const string LanguagePageTurkish = "dilsectr";
    public const string NameEntry = "yaziyaz";

    /// <summary>The English page when the stored language is exactly "eng", else the Turkish one.</summary>
    public static string ByLanguage(string storedLanguage, string english, string turkish) =>
        storedLanguage == "eng" ? english : turkish;
}
