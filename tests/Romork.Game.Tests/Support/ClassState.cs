using Romork.Game.LevelSelect;
using Romork.Game.Play;
using Romork.Game.Services;

namespace Romork.Game.Tests.Support;

/// <summary>Tests that read or write the game's class-wide fields run one at a time, in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassStateCollection
{
    public const string Name = "class-wide state";
}

/// <summary>Puts every class-wide field of the game back to its value at the start of a run.</summary>
internal static class ClassState
{
    public static void Reset()
    {
        LevelManager.gameEnded = false;
        LevelManager.nextLevel = 0;
        LevelManager.requireTrailerToWin = false;
        GameManager.levelToLoad = null;
        GameManager.totalLevels = 0;
        GameManager.levels = GameManager.InitialLevels();
        GameManager.levelStars = GameManager.InitialStars();
        LoadLevelButton.levels = LoadLevelButton.InitialLevels();
        LoadLevelButton.levelStars = LoadLevelButton.InitialStars();
        LoadLevelButton.totalLevels = 0;
        LoadLevelButton1.levels = LoadLevelButton1.InitialLevels();
        LoadLevelButton1.levelStars = LoadLevelButton1.InitialStars();
        LoadLevelButton1.totalLevels = 0;
        r_reklamiste.reklamObjesi = null;
        debe.goster = 1;
        Game.Vehicle.elfreni.durum = 0;
    }
}

/// <summary>Base of tests in the class-wide collection: each test starts from fresh class-wide fields.</summary>
[Collection(ClassStateCollection.Name)]
public abstract class ClassStateTest
{
    protected ClassStateTest() => ClassState.Reset();
}
