/*
 * Taps the pause button in a running level and watches the darkening of the graphics settings
 * rise, then return to zero on resume or restart. The menu buttons are found by their text in the
 * last GUI pass, so the menu must have been drawn before a test can tap one.
 */
using System.Numerics;
using Romork.Engine.Gui;
using Romork.Game.Effects;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Effects;

public class PauseShadeTests : ClassStateTest
{
    [Fact]
    public void TheLevelDarkensWithinAFadeOfPausingAndClearsAgainOnResume()
    {
        using var host = GameHost.StartLevel();
        host.Step();
        Assert.Equal(0f, host.Engine.Graphics.Settings.Darkening);
        host.Input.TapElement(host.Engine.Time.FrameCount, "HUD/PauseButton");
        host.Step(2);
        var early = host.Engine.Graphics.Settings.Darkening;
        // Both ends are left out, to prove that the shade is part way and has not jumped.
        Assert.InRange(early, 0.01f, PauseShade.Darkness - 0.01f);
        // Game time stands still while paused; the fade runs on real time.
        host.Step((int)(PauseShade.FadeSeconds * 60f) + 1);
        Assert.Equal(PauseShade.Darkness, host.Engine.Graphics.Settings.Darkening);

        var resume = host.Engine.Gui.LastPass.Single(c => c.Kind == GuiDrawKind.Button && c.Text == "Resume Game").Rect;
        // GUI rectangles measure y from the top and input from the bottom, hence the flip.
        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(resume.Center.X, host.Engine.Screen.Height - resume.Center.Y));
        // A few frames more than the fade itself, since the tap has to be handled before the fade
        // back can begin.
        host.Step((int)(PauseShade.FadeSeconds * 60f) + 3);
        Assert.Equal(0f, host.Engine.Graphics.Settings.Darkening);
        host.AssertNoExceptions();
    }

    [Fact]
    public void RestartingFromThePauseMenuStartsTheLevelUndarkened()
    {
        using var host = GameHost.StartLevel();
        host.Step();
        host.Input.TapElement(host.Engine.Time.FrameCount, "HUD/PauseButton");
        // Leaves time for the pause menu to appear, so that its restart button is in the last
        // pass.
        host.Step(20);
        var restart = host.Engine.Gui.LastPass.Single(c => c.Kind == GuiDrawKind.Button && c.Text == "Restart Game").Rect;
        host.Input.Tap(host.Engine.Time.FrameCount, new Vector2(restart.Center.X, host.Engine.Screen.Height - restart.Center.Y));
        host.Step(3);
        Assert.Equal(0f, host.Engine.Graphics.Settings.Darkening);
        host.AssertNoExceptions();
    }
}
