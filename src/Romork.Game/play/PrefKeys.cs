namespace Romork.Game.Play;

/// <summary>
/// Every key of the preference store the game uses, in one place, so that writers and readers agree.
/// Each key is always read and written with one type: the level and star keys and "dil" and "yazi"
/// are texts; "carpmak", "carxx" and "grgr42" are integers.
/// </summary>
public static class PrefKeys
{
    /// <summary>Highest level whose keys the game writes.</summary>
    public const int RecordedLevels = 26;

    /// <summary>The one value of a lock key that means unlocked; anything else is locked.</summary>
    public const string Unlocked = "unlocked";

    /// <summary>Attempt counter of the level being played, from 1 (integer; absent reads as 1).</summary>
    public const string Attempt = "carpmak";

    public const int AttemptDefault = 1;

    /// <summary>How a level was last left through the pause menu: 2 restart, 1 main menu (integer).</summary>
    public const string PauseExit = "carxx";

    public const int PauseExitRestart = 2;
    public const int PauseExitMainMenu = 1;

    /// <summary>Language of the entry scenes: "eng" selects English, anything else Turkish (text).</summary>
    public const string EntryLanguage = "dil";

    /// <summary>The player's name, at most 13 characters (text).</summary>
    public const string PlayerName = "yazi";

    /// <summary>Gate of the intro screen's touch element (integer; absent reads as 1).</summary>
    public const string IntroGate = "grgr42";

    public const int IntroGateDefault = 1;

    /// <summary>Lock key of level N: "level" and N in decimal, no leading zeros ("level7").</summary>
    public static string Level(int level) => "level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Star key of level N: "level", N and "star" ("level7star"); holds "1", "2" or "3".</summary>
    public static string LevelStar(int level) => Level(level) + "star";

    /// <summary>True for the level numbers whose lock and star keys the game records (1 to 26).</summary>
    public static bool IsRecorded(int level) => level is >= 1 and <= RecordedLevels;
}
