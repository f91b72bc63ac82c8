using Romork.Engine.Core;
using Romork.Game.Play;

namespace Romork.Game.LevelSelect;

/// <summary>
/// The level button of a 26-level selection. A touch press on an unlocked button first activates
/// the banner-hiding object, then loads the level; a mouse press only loads it.
/// </summary>
public class LoadLevelButton : LevelButtonFamily<LoadLevelButton>, ILevelButtonClass
{
    public static int LevelCount => 26;

    /// <summary>Carries the banner-hiding component; activated before a touch loads a level.</summary>
    public SceneObject? banergizle;

    protected override void BeforeTouchLoad() => banergizle?.SetActive(true);
}
