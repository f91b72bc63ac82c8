using Romork.Engine.Core;
using Romork.Engine.Input;
using Romork.Engine.Resources;
using Romork.Game.Play;

namespace Romork.Game.LevelSelect;

/// <summary>
/// Mirrors the saved lock state and stars of the 26 levels into class-wide tables, once at start and
/// again every frame, and holds the class-wide hand-off between scenes (the chosen level, the level count).
/// </summary>
public class GameManager : LevelStoreMirror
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

    /// <summary>Kept for the scene; no behaviour reads it.</summary>
    public Texture? btnTexture;

    /// <summary>Kept for the scene; no behaviour reads it.</summary>
    public SceneObject? reklamgizle;

    /// <summary>Set once the back key is held on Android; it is never cleared, and nothing acts on it.</summary>
    public bool karar;

    /// <summary>The lock-state text of a level (1-based); "locked" outside 1 to 26.</summary>
    public static string EstadoNivel(int level) => At(levels, level, "locked");

    /// <summary>The star text of a level (1-based); "" outside 1 to 26.</summary>
    public static string EstrellasNivel(int level) => At(levelStars, level, "");

    /// <summary>The tables as the class initialiser sets them: level 1 unlocked, the rest locked, stars "0".</summary>
    internal static string[] InitialLevels() => InitialLocks(LevelCount);

    internal static string[] InitialStars() => InitialStarTexts(LevelCount);

    protected override void OnStart() => Refresh();

    protected override void OnUpdate()
    {
        if (Engine.Platform == RuntimePlatform.Android && Input.GetKey(Key.Back)) karar = true;
        Refresh();
    }

    /// <summary>51 store reads: the lock keys of levels 2 to 26 and the star keys of levels 1 to 26.</summary>
    private void Refresh()
    {
        MirrorStore(levels, levelStars);
        totalLevels = levels.Length;
    }
}
