using System.Numerics;
using Romork.Engine.Diagnostics;
using Romork.Engine.Elements;
using Romork.Engine.Core;
using Romork.Game.Play;
using Romork.Game.Levels;

namespace Romork.Game.Scenes;

/// <summary>What a level scene shows when its file cannot be used: what went wrong, and the way back.</summary>
public static class LevelLoadFailureScene
{
    /// <summary>Characters of the file's reason shown on the screen.</summary>
    private const int ShownReason = 120;

    public static string Title(int level) => $"Level {level} could not be loaded";

    public static void Build(Scene scene, int level, LevelFileException fault)
    {
        var h = scene.Engine.Screen.Height;
        var panel = scene.CreateObject("LoadFailure");
        Text(scene, panel, "Title", 0.62f, Title(level), Math.Max(14, h / 18));
        Text(scene, panel, "Reason", 0.52f, LogText.Quote(fault.Message, ShownReason), Math.Max(10, h / 36));
        panel.AddComponent<LevelLoadFailurePanel>();
    }

    private static void Text(Scene scene, SceneObject panel, string name, float y, string text, int size) =>
        scene.CreateObject(name, panel, new Vector3(0.5f, y, 0f)).AddComponent<TextElement>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Anchor = TextAnchor.MiddleCenter;
        });
}
