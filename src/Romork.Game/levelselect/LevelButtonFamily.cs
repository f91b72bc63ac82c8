using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Resources;
using Romork.Game.Art;
using Romork.Game.Common;
using Romork.Game.Play;
using Romork.Game.Scenes;

namespace Romork.Game.LevelSelect;

/// <summary>What tells the members of the level-button family apart: how many levels a class knows.</summary>
public interface ILevelButtonClass
{
    static abstract int LevelCount { get; }
}

/// <summary>
/// A level button of the level selection: mirrors the saved lock state and stars of every level of
/// its class each frame, shows its own level's picture (or the padlock) and stars, and loads the
/// chosen level through the loading scene when an unlocked button is pressed. The class-wide tables
/// belong to each concrete class (a static field of a generic class exists once per class argument).
/// </summary>
public abstract class LevelButtonFamily<TSelf> : LevelStoreMirror where TSelf : LevelButtonFamily<TSelf>, ILevelButtonClass
{
    /// <summary>Lock state of level N at index N − 1, shared by all buttons of the class.</summary>
    public static string[] levels = InitialLevels();

    /// <summary>Star text of level N at index N − 1, shared by all buttons of the class.</summary>
    public static string[] levelStars = InitialStars();

    /// <summary>Length of <see cref="levels"/> once a button of the class has refreshed; 0 before.</summary>
    public static int totalLevels;

    /// <summary>Kept for the scene; no behaviour reads it.</summary>
    public Texture? btnTexture;

    /// <summary>The level this button stands for, from 1.</summary>
    public int levelToLoad;

    /// <summary>Whether this button's level is unlocked, as of the last refresh.</summary>
    public bool nivelDesbloqueado;

    private TextureElement? levelStarss;

    /// <summary>The lock-state text of a level of this class; "locked" outside its range.</summary>
    public static string EstadoNivel(int level) => At(levels, level, "locked");

    /// <summary>The star text of a level of this class; empty outside its range.</summary>
    public static string EstrellasNivel(int level) => At(levelStars, level, "");

    /// <summary>The tables as the class initialiser sets them: level 1 unlocked, the rest locked, stars "0".</summary>
    internal static string[] InitialLevels() => InitialLocks(TSelf.LevelCount);

    internal static string[] InitialStars() => InitialStarTexts(TSelf.LevelCount);

    /// <summary>Hands the level over: "level_" and the number go to <see cref="GameManager.levelToLoad"/>, then "loading" loads.</summary>
    public virtual void CargarNivel(string levelToLoad)
    {
        GameManager.levelToLoad = SceneNames.LevelPrefix + levelToLoad;
        Scenes.Load(SceneNames.Loading);
    }

    /// <summary>Runs before each touch press on an unlocked button loads the level.</summary>
    protected virtual void BeforeTouchLoad() { }

    protected override void OnStart() => Refresh();

    protected override void OnUpdate()
    {
        var own = Refresh();
        var presses = TapTest.Presses(own, TapVariant.Full);
        if (presses == 0 || !nivelDesbloqueado) return;
        var touch = !TapTest.UsesMouse(TapVariant.Full, Engine.Platform);
        var number = levelToLoad.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < presses; i++)
        {
            if (touch) BeforeTouchLoad();
            CargarNivel(number);
        }
    }

    /// <summary>Reads the store into the tables and gives the two elements their pictures; returns the button's own element.</summary>
    private TextureElement? Refresh()
    {
        MirrorStore(levels, levelStars);
        totalLevels = levels.Length;

        nivelDesbloqueado = EstadoNivel(levelToLoad) == PrefKeys.Unlocked;
        TextureElement? own = null;
        levelStarss = null;
        FindElements(Object, ref own, ref levelStarss);
        if (nivelDesbloqueado)
        {
            SetPicture(own, ArtNames.LevelButton(levelToLoad));
            SetPicture(levelStarss, ArtNames.Stars(EstrellasNivel(levelToLoad)));
        }
        else
        {
            SetPicture(own, ArtNames.LockedLevel);
            SetPicture(levelStarss, ArtNames.Stars("0"));
        }
        return own;
    }

    private void SetPicture(TextureElement? element, string name)
    {
        if (element is not null) element.Texture = Resources.LoadTexture(name);
    }

    /// <summary>
    /// The first two texture elements on the object and its active descendants, in hierarchy order,
    /// without building a list: the button's own element and its star element.
    /// </summary>
    private static void FindElements(SceneObject o, ref TextureElement? first, ref TextureElement? second)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var e in o.GetComponents<TextureElement>())
        {
            if (first is null) first = e;
            else
            {
                second = e;
                return;
            }
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            FindElements(children[i].Object, ref first, ref second);
            if (second is not null) return;
        }
    }
}
