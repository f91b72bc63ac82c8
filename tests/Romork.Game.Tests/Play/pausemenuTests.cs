/*
 * Opens the in-game pause menu by touch and checks the frozen time scale, the drawn buttons and
 * what each choice leaves behind. Paused brings a level to the open menu; Buttons reads the draw
 * commands of the last GUI pass, and Press finds a button among them by its text and taps it.
 * Frames still run while the time scale is 0, which is how the menu can be drawn and answer taps.
 * Resuming or leaving must set the scale back to 1.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Game.Play;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Play;

public class pausemenuTests : ClassStateTest
{
    private const string PauseButton = "HUD/PauseButton";

    private static HeadlessHost Paused(RuntimePlatform platform = RuntimePlatform.Android)
    {
        var host = GameHost.StartLevel(platform: platform);
        host.Step();
        host.Input.TapElement(host.Engine.Time.FrameCount, PauseButton);
        // Two steps let the tap take effect and the menu be drawn, since Press and Buttons depend
        // on a finished pass.
        host.Step(2);
        return host;
    }

    private static pausemenu Menu(HeadlessHost host) => host.Component<pausemenu>("PauseMenu");

    private static List<GuiDrawCommand> Buttons(HeadlessHost host) =>
        host.Engine.Gui.LastPass.Where(c => c.Kind == GuiDrawKind.Button).ToList();

    /// <summary>Taps a GUI button by its text: the GUI's y runs down, the touch's up.</summary>
    private static void Press(HeadlessHost host, string text)
    {
        // Single throws unless exactly one button has this text, so the menu must be open when
        // Press is called.
        var rect = Buttons(host).Single(b => b.Text == text).Rect;
        // With a screen height of 480, the first button covers y 80 to 160 in GUI space; its
        // centre 120 becomes touch y 360.
        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(rect.Center.X, host.Engine.Screen.Height - rect.Center.Y));
        host.Step(2);
    }

    [Fact]
    public void ATouchOnThePauseButtonFreezesTimeAndShowsTheMenuAtItsRectangles()
    {
        using var host = Paused();
        Assert.True(Menu(host).IsPaused);
        Assert.Equal(0f, host.Engine.Time.TimeScale);

        var buttons = Buttons(host);
        Assert.Equal(["Resume Game", "Restart Game", "Main Menu"], buttons.Select(b => b.Text));
        // Each button is 80 high and the next starts 88 lower, which leaves a gap of 8.
        var ys = new[] { 80f, 168f, 256f };
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(800 / 3.4f, buttons[i].Rect.X, 0.001f);
            Assert.Equal(ys[i], buttons[i].Rect.Y, 0.001f);
            Assert.Equal(320f, buttons[i].Rect.Width, 0.001f);
            Assert.Equal(80f, buttons[i].Rect.Height);
            Assert.Equal(25, buttons[i].FontSize);
        }
        var boxes = host.Engine.Gui.LastPass.Where(c => c.Kind == GuiDrawKind.Box).ToList();
        // Three boxes cover the same full 800 by 480 screen, so their number matters as well as
        // their size.
        Assert.Equal(3, boxes.Count);
        Assert.All(boxes, b => Assert.Equal(new Rect(0, 0, 800, 480), b.Rect));

        // Paused game time: the clock does not move.
        host.Step(120);
        Assert.Equal(30, host.Component<LevelManager>("LevelManager").time);
        host.AssertNoExceptions();
    }

    [Fact]
    public void ResumeRestoresTimeAndHidesTheMenu()
    {
        using var host = Paused();
        Press(host, "Resume Game");
        Assert.False(Menu(host).IsPaused);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        // LastPass describes a pass already drawn, so one more frame runs before the buttons are
        // looked for.
        host.Step();
        Assert.DoesNotContain(host.Engine.Gui.LastPass, c => c.Kind == GuiDrawKind.Button);
    }

    [Theory]
    [InlineData("Restart Game", 2, "level_1")]
    [InlineData("Main Menu", 1, "anasayfa")]
    public void LeavingRecordsHowAndRunsTheNextSceneAtFullSpeed(string button, int carxx, string scene)
    {
        using var host = Paused();
        host.Engine.Prefs.SetInt("carpmak", 3);
        Press(host, button);
        Assert.Equal(carxx, host.Engine.Prefs.GetInt("carxx", 0));
        Assert.Equal(scene, host.Engine.Scenes.CurrentName);
        // The starting level and one further load: a choice must not request its scene twice.
        Assert.Equal(2, host.Engine.Scenes.LoadHistory.Count);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        // Restarting through the menu is not a new attempt.
        Assert.Equal(3, host.Engine.Prefs.GetInt("carpmak", 1));
    }

    [Fact]
    public void TappingPauseAgainKeepsTheGamePaused()
    {
        using var host = Paused();
        // The pause button acts as a one-way switch: a second tap while paused does not toggle the
        // menu off.
        host.Input.TapElement(host.Engine.Time.FrameCount, PauseButton);
        host.Step(2);
        Assert.True(Menu(host).IsPaused);
        Assert.Equal(0f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheMouseNeverPauses()
    {
        using var host = GameHost.StartLevel(platform: RuntimePlatform.Desktop);
        host.Step();
        var centre = host.Component<TextureElement>(PauseButton).ScreenRect.Center;
        host.Input.Mouse(host.Engine.Time.FrameCount, centre, down: true);
        // The button is held down over three frames on a desktop host, so neither the press nor
        // the holding may pause.
        host.Step(3);
        Assert.False(Menu(host).IsPaused);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void EveryPassEndsWithATransparentBackground()
    {
        using var host = GameHost.StartLevel();
        // White is set beforehand so that the clear colour can only come from the pass itself; the
        // menu is not open here.
        host.Engine.Gui.BackgroundColor = Color.White;
        host.Step();
        Assert.Equal(Color.Clear, host.Engine.Gui.BackgroundColor);
    }
}
