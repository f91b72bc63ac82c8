using Romork.Engine.Core;
using Romork.Game.Play;

namespace Romork.Game.LevelSelect;

/// <summary>
/// A behaviour that mirrors the saved lock state and stars of levels 1 to 26 (or more, in a subclass)
/// into one field per level and into class-wide tables: the level selection's manager and its buttons.
/// </summary>
public abstract class LevelStoreMirror : Behaviour
{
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

    // Every mirror reads every key every frame: the keys are built once, for the largest selection.
    private static readonly string[] LockKeys = Enumerable.Range(0, LoadLevelButton1.LevelCount + 1).Select(PrefKeys.Level).ToArray();
    private static readonly string[] StarKeys = Enumerable.Range(0, LoadLevelButton1.LevelCount + 1).Select(PrefKeys.LevelStar).ToArray();

    /// <summary>A lock table as a class initialiser sets it: level 1 unlocked, the rest locked.</summary>
    protected static string[] InitialLocks(int count) =>
        Enumerable.Range(1, count).Select(n => n == 1 ? PrefKeys.Unlocked : "locked").ToArray();

    /// <summary>A star table as a class initialiser sets it: "0" for every level.</summary>
    protected static string[] InitialStarTexts(int count) => Enumerable.Repeat("0", count).ToArray();

    /// <summary>Level n's entry of a table (from 1), or the given text outside it.</summary>
    protected static string At(string[] table, int level, string outside) => level >= 1 && level <= table.Length ? table[level - 1] : outside;

    /// <summary>The per-level field that holds the lock state of level n, from 1.</summary>
    protected virtual ref string LevelReached(int n)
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
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "No lock field for this level.");
        }
    }

    /// <summary>The per-level field that holds the star text of level n, from 1.</summary>
    protected virtual ref string Star(int n)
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
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "No star field for this level.");
        }
    }

    /// <summary>
    /// Reads the store into the per-level fields, then copies them into the tables, one entry a level:
    /// the lock keys of levels 2 to N and the star keys of levels 1 to N (level 1 is always playable).
    /// </summary>
    protected void MirrorStore(string[] levels, string[] levelStars)
    {
        var count = levels.Length;
        LevelReached(1) = PrefKeys.Unlocked;
        for (var n = 2; n <= count; n++) LevelReached(n) = Prefs.GetText(LockKeys[n]);
        for (var n = 1; n <= count; n++) Star(n) = Prefs.GetText(StarKeys[n]);
        for (var n = 1; n <= count; n++)
        {
            levels[n - 1] = LevelReached(n);
            levelStars[n - 1] = Star(n);
        }
    }
}
