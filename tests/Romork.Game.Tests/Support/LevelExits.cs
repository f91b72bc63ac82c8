using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;
using Romork.Game.Play;
using Romork.Game.Scenes;

namespace Romork.Game.Tests.Support;

/// <summary>Every way a player leaves (or returns to) a running level.</summary>
public enum LevelExit
{
    PauseResume,
    PauseRestart,
    PauseMainMenu,
    ResultMenu,
    ResultRetry,
    ResultNext,
    ExitButton,
    ExitButtonWhilePaused,
}

/// <summary>
/// Drives level 1 through the controls a player touches, for any host: the caller steps one frame
/// however its host does. Shared by the headless and the window tests.
/// </summary>
internal sealed class LevelExits(GameEngine engine, ScriptedInput input, Action step)
{
    /// <summary>The scene the way ends in.</summary>
    public static string Destination(LevelExit way) => way switch
    {
        LevelExit.PauseMainMenu or LevelExit.ExitButton or LevelExit.ExitButtonWhilePaused => SceneNames.MainPage,
        LevelExit.ResultMenu => "main_menu",
        LevelExit.ResultNext => "level_2",
        _ => "level_1",
    };

    /// <summary>Into level 1 through the level selection's first button and the loading scene.</summary>
    public void EnterFromLevelSelection()
    {
        engine.Scenes.LoadNow("main_menu");
        Steps(2);
        input.TapElement(engine.Time.FrameCount, "Page1/Level1");
        StepUntilScene("level_1");
    }

    /// <summary>Drives a little, then leaves the running level by the given way.</summary>
    public void Leave(LevelExit way)
    {
        Hold("HUD/GUIGameControls/Gear", 2);
        Hold("HUD/GUIGameControls/Throttle", 25);
        Steps(30);
        var loads = engine.Scenes.LoadHistory.Count;
        switch (way)
        {
            case LevelExit.PauseResume:
                Pause();
                PressGuiButton("Resume Game");
                break;
            case LevelExit.PauseRestart:
                Pause();
                PressGuiButton("Restart Game");
                break;
            case LevelExit.PauseMainMenu:
                Pause();
                PressGuiButton("Main Menu");
                break;
            case LevelExit.ResultMenu or LevelExit.ResultRetry or LevelExit.ResultNext:
                engine.Scenes.Current.Find("LevelManager")!.GetComponent<LevelManager>()!.Win();
                Steps(2);
                Tap(way switch
                {
                    LevelExit.ResultMenu => "HUD/GUIResults/MenuButton",
                    LevelExit.ResultRetry => "HUD/GUIResults/RetryButton",
                    _ => "HUD/GUIResults/NextButton",
                });
                break;
            case LevelExit.ExitButton:
                Tap("HUD/GUIGameControls/Exit");
                break;
            case LevelExit.ExitButtonWhilePaused:
                Pause();
                Tap("HUD/GUIGameControls/Exit");
                break;
        }
        if (way != LevelExit.PauseResume)
            Assert.True(StepUntil(() => engine.Scenes.LoadHistory.Count > loads && engine.Scenes.CurrentName == Destination(way), 10),
                $"{way} ended in '{engine.Scenes.CurrentName}'");
    }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) step();
    }

    private void Pause()
    {
        Tap("HUD/PauseButton");
        Assert.Equal(0f, engine.Time.TimeScale);
    }

    private void Tap(string path)
    {
        input.TapElement(engine.Time.FrameCount, path);
        Steps(2);
    }

    private void Hold(string path, int frames)
    {
        var element = engine.Scenes.Current.Find(path)!.GetComponent<Engine.Elements.TextureElement>()!;
        input.Hold(engine.Time.FrameCount, element.ScreenRect.Center, frames);
    }

    /// <summary>A GUI button by its text; the GUI's y runs down, a touch's up.</summary>
    private void PressGuiButton(string text)
    {
        var rect = engine.Gui.LastPass.Single(c => c.Kind == GuiDrawKind.Button && c.Text == text).Rect;
        input.Tap(engine.Time.FrameCount, new Vector2(rect.Center.X, engine.Screen.Height - rect.Center.Y));
        Steps(2);
    }

    private void StepUntilScene(string name) =>
        Assert.True(StepUntil(() => engine.Scenes.CurrentName == name, 20), $"stuck in '{engine.Scenes.CurrentName}'");

    private bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            step();
            if (condition()) return true;
        }
        return false;
    }
}
