/*
 * Gives the generated pictures one shared spelling, so that the code registering a picture and the
 * code asking for it can agree on a string. Most names are fixed constants; numbered level buttons
 * and star ratings are instead composed from a prefix and a suffix by two methods. Those methods
 * answer the usual inputs from arrays filled once at type initialisation and concatenate a new
 * string for anything else. Neither checks that a picture exists under the name it returns.
 * Nothing here changes after initialisation, so calls need no particular order.
 */
namespace Romork.Game.Art;

/// <summary>Names under which the generated pictures are registered (listed in docs/art.md).</summary>
public static class ArtNames
{
    /// <summary>Highest level number that has a button picture.</summary>
    public const int LevelButtonCount = 29;

    /// <summary>
    /// As a constant this is already usable while the static array of button names is being filled,
    /// wherever the two stand in the class. Changing it renames every numbered button at once, but
    /// not the locked one, which spells its name out.
    /// </summary>
    public const string LevelButtonPrefix = "BotonLevel";
    /// <summary>
    /// Begins with the same text as the numbered buttons, so a test for the prefix alone matches
    /// this name too; only a number after the prefix marks a level button.
    /// </summary>
    public const string LockedLevel = "BotonLevelCandado";
    public const string StarsPrefix = "Stars_";

    // Level selection and loading.
    public const string PageNext = "PageNext";
    public const string PagePrevious = "PagePrevious";
    public const string LevelStrip = "LevelStrip";
    public const string MenuBackground = "MenuBackground";
    public const string TitleBanner = "TitleBanner";
    public const string Loading = "Loading";

    // Main pages, entry pages, language pages and the start-up panel.
    public const string MainPageWide = "AnasayfaEkran";
    public const string MainPage = "AnasayfaArka";
    public const string MainStart = "BotonStart";
    public const string MainFree = "BotonFree";
    public const string MainMore = "BotonMore";
    public const string MainExit = "BotonExit";
    /// <summary>
    /// The entry names come in pairs that differ only in the ending, Eng or Tr. Nothing in this
    /// class picks the language, so the caller has to choose the constant.
    /// </summary>
    public const string EntryPlayEnglish = "BotonOynaEng";
    public const string EntryPlayTurkish = "BotonOynaTr";
    public const string EntryLanguageEnglish = "BotonAyarEng";
    public const string EntryLanguageTurkish = "BotonAyarTr";
    public const string EntryMarketEnglish = "BotonMarketEng";
    public const string EntryMarketTurkish = "BotonMarketTr";
    public const string EntryNameEnglish = "BotonArkaEng";
    public const string EntryNameTurkish = "BotonArkaTr";
    public const string Download = "BotonIndir";
    public const string Continue = "BotonKapat";
    public const string ButtonPlayer = "BotonOyuncu";
    public const string Truck = "Kamyon";
    public const string KorvantaIcon = "KorvantaIcon";
    public const string IntroPoster = "Tanitim";
    public const string StartupPoster = "SulvanetPoster";
    public const string FlagEnglish = "BayrakEng";
    public const string FlagTurkish = "BayrakTr";

    // Round icon buttons.
    public const string ButtonHome = "BotonAnasayfa";
    public const string ButtonRetry = "BotonRepetir";
    public const string ButtonNext = "BotonSiguiente";
    public const string ButtonMenu = "BotonMenu";
    public const string ButtonPause = "BotonPause";
    public const string ButtonCamera = "BotonCamera";
    /// <summary>
    /// Distinct from the main page's "BotonExit": the two names stand for separate entries and
    /// cannot replace each other.
    /// </summary>
    public const string ButtonExit = "BotonCikis";
    public const string ButtonParkingView = "BotonParkingView";

    // Level play panels.
    public const string ResultPanel = "ResultPanel";
    public const string TimerBox = "TimerBox";
    public const string TaskBox = "TaskBox";

    // Rear views and guidance.
    public const string MirrorHousing = "MirrorHousing";
    public const string GoalArrow = "GoalArrow";

    // Driving controls.
    public const string Throttle = "BotonGaz";
    public const string Brake = "BotonFren";
    public const string Gear = "BotonVites";
    public const string GearUp = "BotonVitesUp";
    public const string GearDown = "BotonVitesDown";
    public const string GearHintGlow = "GearHintGlow";
    /// <summary>
    /// The bare name is the off state and the suffix marks on. The dashboard lights do the reverse:
    /// there the bare name is paired with one ending in "Off".
    /// </summary>
    public const string HandbrakeOff = "BotonElfreni";
    public const string HandbrakeOn = "BotonElfreniOn";
    public const string SteeringWheel = "SteeringWheel";

    // Dashboard.
    public const string Tachometer = "DashTachometer";
    public const string Speedometer = "DashSpeedometer";
    public const string Needle = "DashNeedle";
    public const string LightTcs = "DashLightTcs";
    public const string LightAbs = "DashLightAbs";
    public const string LightEsp = "DashLightEsp";
    public const string LightTcsOff = "DashLightTcsOff";
    public const string LightAbsOff = "DashLightAbsOff";
    public const string LightEspOff = "DashLightEspOff";
    public const string BarThrottle = "DashBarThrottle";
    public const string BarBrake = "DashBarBrake";
    public const string BarClutch = "DashBarClutch";
    public const string BarTrack = "DashBarTrack";
    public const string DashPanel = "DashPanel";

    // Level world surfaces.
    public const string WorldAsphalt = "WorldAsphalt";
    public const string WorldGrass = "WorldGrass";
    public const string WorldConcrete = "WorldConcrete";
    public const string WorldCorrugated = "WorldCorrugated";
    public const string WorldFacade = "WorldFacade";
    public const string WorldStripesRedWhite = "WorldStripesRedWhite";
    public const string WorldStripesYellowBlack = "WorldStripesYellowBlack";
    public const string WorldGoalZone = "WorldGoalZone";
    public const string WorldConeBands = "WorldConeBands";
    public const string WorldDrumBands = "WorldDrumBands";
    public const string WorldSoftShade = "WorldSoftShade";
    public const string WorldSky = "WorldSky";

    /// <summary>The side panels of the trailer's van body.</summary>
    public const string VehicleLivery = "VehicleLivery";

    /// <summary>
    /// One more than the highest level, because the range starts at 0: 30 names, "BotonLevel0" to
    /// "BotonLevel29", so that the index equals the level number. Level 29 is therefore read from
    /// the array, while 30 is concatenated to "BotonLevel30".
    /// </summary>
    private static readonly string[] LevelButtonNames =
        Enumerable.Range(0, LevelButtonCount + 1).Select(n => LevelButtonPrefix + n).ToArray();

    /// <summary>
    /// Written out rather than built from the prefix, so a change to StarsPrefix must be repeated
    /// here; otherwise "0" to "3" would keep the old prefix while other texts got the new one. The
    /// position equals the star count.
    /// </summary>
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
