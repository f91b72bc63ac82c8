using Romork.Engine.Core;
using Romork.Engine.Input;
using Romork.Engine.Resources;
using Romork.Game.Play;

namespace Romork.Game.LevelSelect;

/// <summary>
/// Mirrors the saved lock state and stars of the 26 levels into class-wide tables, once at start and
/// again every frame, and holds the class-wide hand-off between scenes (the chosen level, the level count).
/// </summary>
public class GameManager : Behaviour
{
    public const int LevelCount = 26;

    /// <summary>Lock state of level N at index N − 1: "unlocked" means playable, any other text locked.</summary>
    public static string[] levels = InitialLevels();

    /// <summary>Star text of level N at index N − 1, as stored ("1" to "3", "" when never won).</summary>
    public static string[] levelStars = InitialStars();

    /// <summary>Scene name of the level the loading scene opens ("level_" and the number); null until chosen.</summary>
    public static string? levelToLoad;

    /// <summary>Number of levels: 0 until a GameManager has refreshed in this run of the game, then 26.</summary>
    public static int totalLevels;

    public string levelReached1 = PrefKeys.Unlocked, levelReached2 = "locked", levelReached3 = "locked", levelReached4 = "locked",
        levelReached5 = "locked", levelReached6 = "locked", levelReached7 = "locked", levelReached8 = "locked", levelReached9 = "locked",
        levelReached10 = "locked", levelReached11 = "locked", levelReached12 = "locked", levelReached13 = "locked",
        levelReached14 = "locked", levelReached15 = "locked", levelReached16 = "locked", levelReached17 = "locked",
        levelReached18 = "locked", levelReached19 = "locked", levelReached20 = "locked", levelReached21 = "locked",
        levelReached22 = "locked", levelReached23 = "locked", levelReached24 = "locked", levelReached25 = "locked",
        levelReached26 = "locked";

    public string star1 = "0", star2 = "0", star3 = "0", star4 = "0", star5 = "0", star6 = "0", star7 = "0", star8 = "0",
        star9 = "0", star10 = "0", star11 = "0", star12 = "0", star13 = "0", star14 = "0", star15 = "0", star16 = "0",
        star17 = "0", star18 = "0", star19 = "0", star20 = "0", star21 = "0", star22 = "0", star23 = "0", star24 = "0",
        star25 = "0", star26 = "0";

    /// <summary>Kept for the scene; no behaviour reads it.</summary>
    public Texture? btnTexture;

    /// <summary>Kept for the scene; no behaviour reads it.</summary>
    public SceneObject? reklamgizle;

    /// <summary>Set once the back key is held on Android; it is never cleared, and nothing acts on it.</summary>
    public bool karar;

    /// <summary>The lock-state text of a level (1-based); "locked" outside 1 to 26.</summary>
    public static string EstadoNivel(int level) => level is >= 1 and <= LevelCount ? levels[level - 1] : "locked";

    /// <summary>The star text of a level (1-based); "" outside 1 to 26.</summary>
    public static string EstrellasNivel(int level) => level is >= 1 and <= LevelCount ? levelStars[level - 1] : "";

    /// <summary>The tables as the class initialiser sets them: level 1 unlocked, the rest locked, stars "0".</summary>
    internal static string[] InitialLevels() =>
        Enumerable.Range(1, LevelCount).Select(n => n == 1 ? PrefKeys.Unlocked : "locked").ToArray();

    internal static string[] InitialStars() => Enumerable.Repeat("0", LevelCount).ToArray();

    protected override void OnStart() => Refresh();

    protected override void OnUpdate()
    {
        if (Engine.Platform == RuntimePlatform.Android && Input.GetKey(Key.Back)) karar = true;
        Refresh();
    }

    /// <summary>51 store reads: the lock keys of levels 2 to 26 and the star keys of levels 1 to 26.</summary>
    private void Refresh()
    {
        // Level 1 is always playable; its lock key is never read.
        levelReached1 = PrefKeys.Unlocked;
        for (var n = 2; n <= LevelCount; n++) LevelReached(n) = Prefs.GetText(PrefKeys.Level(n));
        for (var n = 1; n <= LevelCount; n++) Star(n) = Prefs.GetText(PrefKeys.LevelStar(n));
        totalLevels = levels.Length;
        for (var n = 1; n <= LevelCount; n++)
        {
            levels[n - 1] = LevelReached(n);
            levelStars[n - 1] = Star(n);
        }
    }

    private ref string LevelReached(int n)
    {
        switch (n)
        {
            case 1: return ref levelReached1;
            case 2: return ref levelReached2;
            case 3: return ref levelReached3;
            case 4: return ref levelReached4;
            case 5: return ref levelReached5;
            case 6: return ref levelReached6;
            case 7: return ref levelReached7;
            case 8: return ref levelReached8;
            case 9: return ref levelReached9;
            case 10: return ref levelReached10;
            case 11: return ref levelReached11;
            case 12: return ref levelReached12;
            case 13: return ref levelReached13;
            case 14: return ref levelReached14;
            case 15: return ref levelReached15;
            case 16: return ref levelReached16;
            case 17: return ref levelReached17;
            case 18: return ref levelReached18;
            case 19: return ref levelReached19;
            case 20: return ref levelReached20;
            case 21: return ref levelReached21;
            case 22: return ref levelReached22;
            case 23: return ref levelReached23;
            case 24: return ref levelReached24;
            case 25: return ref levelReached25;
            case 26: return ref levelReached26;
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "Levels run from 1 to 26.");
        }
    }

    private ref string Star(int n)
    {
        switch (n)
        {
            case 1: return ref star1;
            case 2: return ref star2;
            case 3: return ref star3;
            case 4: return ref star4;
            case 5: return ref star5;
            case 6: return ref star6;
            case 7: return ref star7;
            case 8: return ref star8;
            case 9: return ref star9;
            case 10: return ref star10;
            case 11: return ref star11;
            case 12: return ref star12;
            case 13: return ref star13;
            case 14: return ref star14;
            case 15: return ref star15;
            case 16: return ref star16;
            case 17: return ref star17;
            case 18: return ref star18;
            case 19: return ref star19;
            case 20: return ref star20;
            case 21: return ref star21;
            case 22: return ref star22;
            case 23: return ref star23;
            case 24: return ref star24;
            case 25: return ref star25;
            case 26: return ref star26;
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "Levels run from 1 to 26.");
        }
    }
}
