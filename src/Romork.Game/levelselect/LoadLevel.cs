using Romork.Engine.Core;
using Romork.Game.Play;
using Romork.Game.Scenes;

namespace Romork.Game.LevelSelect;

/// <summary>
/// The loading scene's one behaviour: at start it resets the attempt counter to 1 and loads the level
/// chosen in <see cref="GameManager.levelToLoad"/>. With no level chosen it loads nothing, and the
/// loading screen stays.
/// </summary>
public class LoadLevel : Behaviour
{
    /// <summary>Kept for the scene; the level to open comes from <see cref="GameManager.levelToLoad"/>.</summary>
    public string? levelToLoad;

    /// <summary>Kept for the scene; no behaviour reads it.</summary>
    public SceneObject? reklam;

    protected override void OnStart()
    {
        Prefs.SetInt(PrefKeys.Attempt, 1);
        var chosen = GameManager.levelToLoad;
        if (chosen is not null) Scenes.Load(chosen);
    }

    /// <summary>The level identifier of a scene name: the piece after the first "_" up to the next ("level_12" gives "12"); empty when there is no "_".</summary>
    public static string LevelId(string sceneName) => SceneNames.LevelId(sceneName);
}
