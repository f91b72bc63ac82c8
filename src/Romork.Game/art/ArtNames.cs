namespace Romork.Game.Art;

/// <summary>Names under which the generated pictures are registered (listed in docs/art.md).</summary>
public static class ArtNames
{
    /// <summary>Highest level number that has a button picture.</summary>
    public const int LevelButtonCount = 29;

    public const string LevelButtonPrefix = "BotonLevel";
    public const string LockedLevel = "BotonLevelCandado";
    public const string StarsPrefix = "Stars_";

    // Level selection and loading.
    public const string PageNext = "PageNext";
    public const string PagePrevious = "PagePrevious";
    public const string LevelStrip = "LevelStrip";
    public const string MenuBackground = "MenuBackground";
    public const string TitleBanner = "TitleBanner";
    public const string Loading = "Loading";

    // Round icon buttons.
    public const string ButtonHome = "ButtonHome";
    public const string ButtonRetry = "ButtonRetry";
    public const string ButtonNext = "ButtonNext";
    public const string ButtonMenu = "ButtonMenu";
    public const string ButtonPause = "ButtonPause";
    public const string ButtonCamera = "ButtonCamera";
    public const string ButtonExit = "ButtonExit";

    // Level play panels.
    public const string ResultPanel = "ResultPanel";
    public const string ClockBox = "ClockBox";
    public const string TaskBox = "TaskBox";

    // Driving controls.
    public const string PedalThrottle = "PedalThrottle";
    public const string PedalBrake = "PedalBrake";
    public const string SteeringWheel = "SteeringWheel";
    public const string GearUp = "GearUp";
    public const string GearDown = "GearDown";
    public const string HandbrakeOn = "HandbrakeOn";
    public const string HandbrakeOff = "HandbrakeOff";

    private static readonly string[] LevelButtonNames =
        Enumerable.Range(0, LevelButtonCount + 1).Select(n => LevelButtonPrefix + n).ToArray();

    private static readonly string[] StarNames = ["Stars_0", "Stars_1", "Stars_2", "Stars_3"];

    /// <summary>"BotonLevel" followed by the number; the level selection asks for these every frame, so common ones are not rebuilt.</summary>
    public static string LevelButton(int level) =>
        level >= 0 && level < LevelButtonNames.Length ? LevelButtonNames[level] : LevelButtonPrefix + level;

    /// <summary>"Stars_" followed by the star text as stored ("Stars_" alone for an empty text).</summary>
    public static string Stars(string starText) => starText switch
    {
        "0" => StarNames[0],
        "1" => StarNames[1],
        "2" => StarNames[2],
        "3" => StarNames[3],
        "" => StarsPrefix,
        _ => StarsPrefix + starText,
    };
}
