namespace Romork.Game.LevelSelect;

/// <summary>
/// The level button of a 29-level selection. Presses load the level and activate nothing; levels 27
/// to 29 stay locked in normal play, since no win writes their lock keys.
/// </summary>
public class LoadLevelButton1 : LevelButtonFamily<LoadLevelButton1>, ILevelButtonClass
{
    public static int LevelCount => 29;

    public string levelReached27 = "locked", levelReached28 = "locked", levelReached29 = "locked";

    public string star27 = "0", star28 = "0", star29 = "0";

    protected override ref string LevelReached(int n)
    {
        switch (n)
        {
            case 27: return ref levelReached27;
            case 28: return ref levelReached28;
            case 29: return ref levelReached29;
            default: return ref base.LevelReached(n);
        }
    }

    protected override ref string Star(int n)
    {
        switch (n)
        {
            case 27: return ref star27;
            case 28: return ref star28;
            case 29: return ref star29;
            default: return ref base.Star(n);
        }
    }
}
