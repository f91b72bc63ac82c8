using System.Globalization;

namespace Romork.Game.Scenes;

/// <summary>The name of every scene the game registers; registrations and loads both take them from here.</summary>
public static class SceneNames
{
    /// <summary>A scene with nothing in it, for runs that want no game content.</summary>
    public const string Empty = "empty";

    /// <summary>A picture, a caption and a counting GUI button, for smoke tests of input and drawing.</summary>
    public const string GuiDemo = "gui_demo";

    public const string PhysicsDemo = "physics_demo";
    public const string AdsDemo = "ads_demo";

    /// <summary>The connectivity check a fresh start shows first.</summary>
    public const string Startup = "startup";

    /// <summary>The level selection.</summary>
    public const string LevelSelection = "main_menu";

    /// <summary>Shown while the chosen level replaces it.</summary>
    public const string Loading = "loading";

    /// <summary>The main page reached from the connectivity screen.</summary>
    public const string FirstMainPage = "anasayfaa";

    /// <summary>The main page reached from the pause menu and the back buttons.</summary>
    public const string MainPage = "anasayfa";

    public const string EntryPageEnglish = "girissayfasieng";
    public const string EntryPageTurkish = "girissayfasitr";
    public const string LanguagePageEnglish = "dilseceng";
    public const string LanguagePageTurkish = "dilsectr";
    public const string NameEntry = "yaziyaz";

    /// <summary>Level scenes are named "level_" and the number; both the level manager and the loader read it back.</summary>
    public const string LevelPrefix = "level_";

    public static string Level(int level) => LevelPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text after the first underscore up to the next one or the end ("level_12" gives "12"); "" without an underscore.</summary>
    public static string LevelId(string sceneName)
    {
        var pieces = sceneName.Split('_');
        return pieces.Length > 1 ? pieces[1] : "";
    }

    /// <summary>The English page when the stored language is exactly "eng", else the Turkish one.</summary>
    public static string ByLanguage(string storedLanguage, string english, string turkish) =>
        storedLanguage == "eng" ? english : turkish;
}
