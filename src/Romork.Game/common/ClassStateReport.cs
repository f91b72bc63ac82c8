/*
 * Copies the game's static fields into a JSON tree for the engine's report. Register only stores a
 * callback; Build runs when that callback is invoked, so the values are those of that moment, not
 * of registration. Nothing is cached, and each run makes new nodes.
 */
using System.Text.Json.Nodes;
using Romork.Engine.Core;
using Romork.Game.LevelSelect;
using Romork.Game.Play;
using Romork.Game.Services;
using Romork.Game.Vehicle;

namespace Romork.Game.Common;

/// <summary>The "classState" section of the headless report: every class-wide field of the game, by class.</summary>
public static class ClassStateReport
{
    public const string Key = "classState";

    public static void Register(GameEngine engine) => engine.ReportSections.Add(Key, _ => Build());

    /// <summary>
    /// Keys made with nameof follow the code, so renaming one of these classes or fields also
    /// renames its key in the report.
    /// </summary>
    public static JsonObject Build() => new()
    {
        [nameof(LevelManager)] = new JsonObject
        {
            [nameof(LevelManager.gameEnded)] = LevelManager.gameEnded,
            [nameof(LevelManager.nextLevel)] = LevelManager.nextLevel,
            [nameof(LevelManager.requireTrailerToWin)] = LevelManager.requireTrailerToWin,
        },
        [nameof(GameManager)] = new JsonObject
        {
            [nameof(GameManager.levelToLoad)] = GameManager.levelToLoad,
            [nameof(GameManager.totalLevels)] = GameManager.totalLevels,
            [nameof(GameManager.levels)] = Texts(GameManager.levels),
            [nameof(GameManager.levelStars)] = Texts(GameManager.levelStars),
        },
        [nameof(LoadLevelButton)] = LevelButtonTables(LoadLevelButton.totalLevels, LoadLevelButton.levels, LoadLevelButton.levelStars),
        [nameof(LoadLevelButton1)] = LevelButtonTables(LoadLevelButton1.totalLevels, LoadLevelButton1.levels, LoadLevelButton1.levelStars),
        [nameof(r_reklamiste)] = new JsonObject
        {
            // The handle itself is no scalar: its state stands for it (null when none was prepared).
            [nameof(r_reklamiste.reklamObjesi)] = r_reklamiste.reklamObjesi?.State.ToString().ToLowerInvariant(),
        },
        [nameof(debe)] = new JsonObject { [nameof(debe.goster)] = debe.goster },
        [nameof(elfreni)] = new JsonObject { [nameof(elfreni.durum)] = elfreni.durum },
    };

    /// <summary>
    /// The keys here are literals, so unlike the nameof keys they stay the same when a button class
    /// renames its fields.
    /// </summary>
    private static JsonObject LevelButtonTables(int totalLevels, string[] levels, string[] levelStars) => new()
    {
        ["totalLevels"] = totalLevels,
        ["levels"] = Texts(levels),
        ["levelStars"] = Texts(levelStars),
    };

    /// <summary>
    /// Order and length are kept, and a null entry becomes a JSON null: "3", null gives ["3",
    /// null]. A null array throws in Select.
    /// </summary>
    private static JsonArray Texts(string[] values) => new(values.Select(v => (JsonNode?)JsonValue.Create(v)).ToArray());
}
