namespace Romork.Game.Play;

/// <summary>Level scenes are named "level_" and the number; both the level manager and the loader read it back.</summary>
public static class LevelSceneName
{
    public const string Prefix = "level_";

    public static string Of(int level) => Prefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The text after the first underscore up to the next one or the end ("level_12" gives "12"); "" without an underscore.</summary>
    public static string LevelId(string sceneName)
    {
        var pieces = sceneName.Split('_');
        return pieces.Length > 1 ? pieces[1] : "";
    }
}
